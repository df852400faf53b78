using System.Numerics;
using BenchmarkDotNet.Attributes;
using Terminus.Bench.Level;
using Terminus.Game;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;

namespace Terminus.Bench.Rendering;

/// <summary>
/// What keeping the follow camera clear of the scenery costs a frame: one placement through the clearance (a
/// ball swept against the static colliders of a whole town) beside the same placement with no world to sweep.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CameraClearanceBenchmarks
{
    private GameSession _session = null!;
    private PhysicsWorld _world = null!;
    private readonly CameraClearance _clearance = new();
    private Vector3 _lookedAt, _wanted;

    [GlobalSetup]
    public void Setup()
    {
        _session = RunningLevel.Open("Level3");
        var runtime = _session.Runtime;
        for (var i = 0; i < 60; i++) runtime.RunFrame(1f / 60f);
        _world = PhysicsWorld.Of(runtime);
        var camera = runtime.ActiveScene.FindShownOfType<VehicleCamera>()!;
        _lookedAt = camera.target!.Position + new Vector3(0f, camera.smoothFollow.lookHeight, 0f);
        _wanted = camera.Transform.Position;
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Baseline = true, Description = "placement, nothing swept")]
    public Vector3 Bare() => _clearance.Place(null, _lookedAt, _wanted, 1f / 60f);

    [Benchmark(Description = "placement kept clear of Level3's scenery")]
    public Vector3 Clear() => _clearance.Place(_world, _lookedAt, _wanted, 1f / 60f);
}
