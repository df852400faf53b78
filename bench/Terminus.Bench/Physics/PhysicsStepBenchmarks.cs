using BenchmarkDotNet.Attributes;
using Jitter2;
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;
using Terminus.Platform.Vehicles;

namespace Terminus.Bench.Physics;

/// <summary>
/// One physics step of our world (pose sync, vehicle and character pre-steps, the Jitter2 step, zones
/// and events) beside a bare Jitter2 world holding the same bodies. The ratio column is ours over bare.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private GameRuntime _runtime = null!;
    private PhysicsWorld _ours = null!;
    private World _bare = null!;

    [Params("TestDrive", "Props200")]
    public string Scene { get; set; } = "TestDrive";

    /// <summary>Off keeps every prop awake (the whole pile is solved every step); on lets resting bodies sleep as in play.</summary>
    [Params(false, true)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Scene == "TestDrive")
        {
            _runtime = new GameRuntime(GameScenes.CreateRegistry(), new MemorySettingsStore(), new GameLog());
            GameSession.InstallSubsystems(_runtime);
            _runtime.Start(TestDriveScene.Name);
            var bus = _runtime.ActiveScene.FindShown("Bus")!.GetBehaviour<VehicleController>()!;
            bus.throttleInput = 0.6f;
            bus.steerInput = 0.3f;
        }
        else
        {
            var registry = new SceneRegistry().Add("Props", LoosePropsScene.Build);
            _runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
            PhysicsWorld.Install(_runtime);
            _runtime.Start(0);
        }
        _ours = PhysicsWorld.Of(_runtime);
        _ours.Jitter.AllowDeactivation = Sleeping;
        for (var i = 0; i < 200; i++) _runtime.RunFrame(GameClock.PhysicsStep);
        _bare = BareWorldMirror.Copy(_ours.Jitter);
    }

    [Benchmark(Baseline = true)]
    public void BareJitter2() => _bare.Step(GameClock.PhysicsStep, false);

    [Benchmark]
    public void Ours() => _ours.Step(GameClock.PhysicsStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _runtime.Dispose();
    }
}
