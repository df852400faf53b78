using System.Numerics;
using BenchmarkDotNet.Attributes;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Bench.Level;

/// <summary>
/// One headless frame of a city block with 30 traffic cars driving round two lanes through two signalled
/// crossings, beside the same block with its lanes and crossings and no cars: the cost of the traffic itself.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TrafficBenchmarks
{
    private static readonly TrafficCarModel[] Models = Enum.GetValues<TrafficCarModel>();

    private GameRuntime _runtime = null!;

    [Params(0, 30)]
    public int Cars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Add("Traffic", Build);
        _runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        _runtime.Start("Traffic");
        // Past the collider switch and into steady traffic, queues at the signals included.
        for (var i = 0; i < 600; i++) _runtime.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark(Description = "frame of a block with traffic")]
    public void Frame() => _runtime.RunFrame(1f / 60f);

    private void Build(Scene scene)
    {
        scene.CreateObject("Ground").AddBehaviour<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 300f)).Transform.Position = new Vector3(100f, -0.5f, -60f);
        var inner = TrafficLane.Loop(scene, null, "InnerLane", [new(3f, 0f, -117f), new(197f, 0f, -117f), new(197f, 0f, -3f), new(3f, 0f, -3f)], 7.5f);
        var outer = TrafficLane.Loop(scene, null, "OuterLane", [new(-3f, 0f, -123f), new(-3f, 0f, 3f), new(203f, 0f, 3f), new(203f, 0f, -123f)], 13.5f);
        var half = Cars / 2;
        for (var i = 0; i < half; i++)
            LaneCarPrefab.Create(scene, inner, "Inner" + i, Models[i % Models.Length], Color.White, i * inner.Length / half, 7f);
        for (var i = 0; i < Cars - half; i++)
            LaneCarPrefab.Create(scene, outer, "Outer" + i, Models[(i + 2) % Models.Length], Color.White, i * outer.Length / (Cars - half), 8.5f);
        SignalledCrossingPrefab.Create(scene, null, "North", new Vector3(100f, 0f, -120f), Vector3.UnitX, 6f, [inner, outer]);
        SignalledCrossingPrefab.Create(scene, null, "South", new Vector3(100f, 0f, 0f), Vector3.UnitX, 6f, [inner, outer], 12f);
        TrafficPrefab.Finish(scene, [inner, outer]);
    }
}
