using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;

namespace Terminus.Bench.Physics;

/// <summary>
/// One physics step of 100 awake props among 10, 100 or 1,000 static zones (a grid over the ground, some
/// of them nested) and one zone carried by a moving body, beside a bare Jitter2 world holding the same
/// bodies. The ratio column is ours over bare: zones should cost by the pairs that touch.
/// </summary>
[MemoryDiagnoser]
public class ZoneStepBenchmarks
{
    private const int Props = 100;
    private GameRuntime _runtime = null!;
    private PhysicsWorld _ours = null!;
    private World _bare = null!;

    [Params(10, 100, 1000)]
    public int Zones { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Add("Zones", Build);
        _runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        PhysicsWorld.Install(_runtime);
        _runtime.Start(0);
        _ours = PhysicsWorld.Of(_runtime);
        _ours.Jitter.AllowDeactivation = false;
        for (var i = 0; i < 200; i++) _runtime.RunFrame(GameClock.PhysicsStep);
        _bare = BareWorldMirror.Copy(_ours.Jitter);
    }

    private void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));
        for (var i = 0; i < Props; i++)
        {
            var prop = scene.CreateObject($"Prop{i}");
            prop.Transform.Position = new Vector3(i % 10 * 1.5f - 7.5f, 0.6f, i / 10 * 1.5f - 7.5f);
            prop.AddBehaviour<RigidBody>(b => b.Mass = 20f);
            if (i % 3 == 0) prop.AddBehaviour<SphereCollider>(c => c.Radius = 0.4f);
            else prop.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(0.8f));
        }
        // Zones on a grid over the props' square and beyond; every fourth one holds a smaller one.
        var side = (int)MathF.Ceiling(MathF.Sqrt(Zones));
        var spacing = 60f / side;
        for (var i = 0; i < Zones; i++)
        {
            var zone = scene.CreateObject($"Zone{i}");
            var nested = i % 4 == 3;
            var cell = nested ? i - 1 : i;
            zone.Transform.Position = new Vector3(cell % side * spacing - 20f, 1f, cell / side * spacing - 20f);
            var size = nested ? spacing * 0.4f : spacing * 0.9f;
            zone.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(size, 2f, size); });
        }
        var carrier = scene.CreateObject("Carrier");
        carrier.Transform.Position = new Vector3(-20f, 1f, 0f);
        carrier.AddBehaviour<RigidBody>(b => { b.IsKinematic = true; b.Velocity = new Vector3(2f, 0, 0); });
        carrier.AddBehaviour<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.5f; });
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
