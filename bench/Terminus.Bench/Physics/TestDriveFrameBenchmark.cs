using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Vehicles;

namespace Terminus.Bench.Physics;

/// <summary>One whole headless frame (1/60 s: behaviours, physics when due, cameras) of the test drive with the bus driving.</summary>
[MemoryDiagnoser]
public class TestDriveFrameBenchmark
{
    private GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(GameScenes.CreateRegistry(), new MemorySettingsStore(), new GameLog());
        GameSession.InstallSubsystems(_runtime);
        _runtime.Start(TestDriveScene.Name);
        var bus = _runtime.ActiveScene.FindShown("Bus")!.GetBehaviour<VehicleController>()!;
        bus.throttleInput = 0.4f;
        bus.steerInput = 0.5f; // circles on the straight, clear of the props
        for (var i = 0; i < 600; i++) _runtime.RunFrame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _runtime.RunFrame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
