using BenchmarkDotNet.Attributes;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;

namespace Terminus.Bench.Scaling;

/// <summary>
/// A headless frame (logic and physics, no drawing) of 1×, 4× and 16× a town's static shapes with 0, 8, 32
/// or 128 traffic cars driving. The baseline is the 1× town without cars, so the ratio column is what more
/// scenery or more cars cost. <c>dotnet run -c Release --project bench/Terminus.Bench -- window-scaling</c>
/// measures the same scenes drawn in a window.
/// </summary>
[MemoryDiagnoser]
public class ScalingBenchmarks
{
    private GameRuntime _runtime = null!;

    [Params(1, 4, 16)]
    public int Towns { get; set; }

    [Params(0, 8, 32, 128)]
    public int Cars { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new SceneRegistry().Add("Scaling", ScalingScene.Build(Towns, Cars)), new MemorySettingsStore(), new GameLog());
        Subsystems.Install(_runtime);
        _runtime.Start(0);
        for (var i = 0; i < 120; i++) _runtime.RunFrame(GameClock.PhysicsStep);
    }

    [Benchmark]
    public void Frame() => _runtime.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
