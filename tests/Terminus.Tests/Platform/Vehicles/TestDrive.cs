using System.Numerics;
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;
using Terminus.Platform.Vehicles;

namespace Terminus.Tests.Platform.Vehicles;

/// <summary>The test-drive scene run headless, one physics step per frame, with the bus's inputs set directly.</summary>
internal sealed class TestDrive : IDisposable
{
    public const float Dt = GameClock.PhysicsStep;

    /// <param name="bus">Which of the twelve buses to drive (the garage's choice, as the scene reads it).</param>
    public TestDrive(int bus = 1)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("SelectedBus", bus);
        Layout = Terminus.Game.Prefabs.Vehicles.BusCatalogue.Layout(bus);
        Runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, new GameLog());
        GameSession.InstallSubsystems(Runtime);
        Runtime.Start(TestDriveScene.Name);
        Bus = Runtime.ActiveScene.FindShown("Bus")!.GetBehaviour<VehicleController>()!;
        World = PhysicsWorld.Of(Runtime);
        Steps(100); // settle on the springs
    }

    public GameRuntime Runtime { get; }

    public Terminus.Game.Prefabs.Vehicles.BusLayout Layout { get; }

    public PhysicsWorld World { get; }

    public VehicleController Bus { get; }

    public RigidBody Body => Bus.Body!;

    public Vector3 Position => Bus.Transform.Position;

    public float Speed => Bus.ForwardSpeed;

    public double Time => Runtime.Clock.PhysicsTime;

    /// <summary>Roll and pitch away from upright, degrees.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Vector3.Dot(Bus.Transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;

    public void Steps(int count, Action? everyStep = null)
    {
        for (var i = 0; i < count; i++)
        {
            everyStep?.Invoke();
            Runtime.RunFrame(Dt);
        }
    }

    /// <summary>Runs until the condition holds or the time runs out; returns the seconds taken (or −1).</summary>
    public float Until(Func<bool> done, float maxSeconds, Action? everyStep = null)
    {
        var start = Time;
        while (Time - start < maxSeconds)
        {
            if (done()) return (float)(Time - start);
            Steps(1, everyStep);
        }
        return done() ? (float)(Time - start) : -1f;
    }

    public void Drive(float throttle, float brake = 0f, float steer = 0f)
    {
        Bus.throttleInput = throttle;
        Bus.brakeInput = brake;
        Bus.steerInput = steer;
    }

    /// <summary>Puts the bus on the ground at a place, heading along a yaw from −Z (degrees, to the left positive), at rest.</summary>
    public void Place(Vector3 ground, float yawDegrees = 0f, float lift = 0f)
    {
        Bus.Transform.SetPositionAndRotation(ground + new Vector3(0f, Layout.RideHeight + lift, 0f),
            EulerAngles.Yaw(yawDegrees));
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Drive(0f, 1f);
        Steps(lift > 0f ? 0 : 60);
    }

    public void Dispose() => Runtime.Dispose();
}
