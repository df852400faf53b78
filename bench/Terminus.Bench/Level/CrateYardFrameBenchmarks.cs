using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;

namespace Terminus.Bench.Level;

/// <summary>
/// One headless frame of the crate yard ("Level4") after the bus has ploughed through the piles: the
/// level with the most loose bodies, many of them awake and touching.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CrateYardFrameBenchmarks
{
    private GameSession _session = null!;
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _session = RunningLevel.Open(Level4Scene.Name);
        _runtime = _session.Runtime;
        var scene = _runtime.ActiveScene;
        // Up the west row of piles and round in a wide circle through the crates it scattered.
        var input = scene.FindIncludingHidden("Vehicles")!.GetBehaviour<VehicleStandardInput>()!;
        input.SetRaceInput(0.7f);
        for (var i = 0; i < 360; i++) _runtime.RunFrame(1f / 60f);
        input.SetSteerInput(0.5f);
        for (var i = 0; i < 120; i++) _runtime.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Description = "frame of the crate yard, bus among the scattered crates")]
    public void Frame() => _runtime.RunFrame(1f / 60f);
}
