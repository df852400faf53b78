using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Level;

/// <summary>One headless frame (logic, physics, interface) of the test drive played as a level, with the bus driving.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmarks
{
    private GameSession _session = null!;
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _session = RunningLevel.Open(TestDriveLevelScene.Name);
        _runtime = _session.Runtime;
        var scene = _runtime.ActiveScene;
        // Round and round on the test ground, so that however long the run the bus stays on its wheels.
        var input = scene.FindIncludingHidden("Bus")!.GetBehaviour<VehicleStandardInput>()!;
        input.SetRaceInput(0.6f);
        input.SetSteerInput(1f);
        for (var i = 0; i < 120; i++) _runtime.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Description = "frame of the test-drive level, bus circling")]
    public void Frame() => _runtime.RunFrame(1f / 60f);
}
