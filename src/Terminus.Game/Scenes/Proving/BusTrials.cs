using System.Numerics;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Time;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// The proving ground's trials of one bus, driven headless on the test drive's open ground one physics step a
/// frame: a standing start to 50 km/h and on to top speed, an emergency stop from 50 km/h, full lock at walking
/// pace, and a 30 m circle taken ever faster until the tyres give (the roll is read on the way, at 0.3 g).
/// </summary>
public sealed class BusTrials
{
    public const float Fifty = 50f / 3.6f, Walking = 1.5f, CircleRadius = 30f, G = 9.81f;
    private const float Dt = GameClock.PhysicsStep;

    private static readonly Vector3 Straight = TestDriveScene.BusStart;
    private static readonly Vector3 Pad = new(0f, 0f, -250f);

    private readonly GameRuntime _runtime;
    private readonly VehicleController _bus;
    private readonly BusLayout _layout;

    public BusTrials(GameRuntime runtime, VehicleController bus, BusLayout layout)
    {
        _runtime = runtime;
        _bus = bus;
        _layout = layout;
    }

    private RigidBody Body => _bus.Body!;
    private float Speed => _bus.ForwardSpeed;

    public BusFigures All()
    {
        var (zeroToFifty, top) = Acceleration();
        var (distance, deceleration) = Braking();
        var circle = TurningCircle();
        var (limit, roll) = LateralLimit();
        return new BusFigures(zeroToFifty, top, distance, deceleration, circle, limit, roll);
    }

    /// <summary>Seconds from rest to 50 km/h under full throttle, and the speed it then runs up to (m/s).</summary>
    public (float ZeroToFifty, float TopSpeed) Acceleration()
    {
        Place(Straight);
        var toFifty = Until(() => Speed >= Fifty, 60f, () => Drive(1f, 0f, 0f));
        float last = 0f, top = 0f;
        for (var second = 0; second < 80 && Straight.Z - _bus.Transform.Position.Z < 1150f; second++)
        {
            Steps(50, () => Drive(1f, 0f, 0f));
            top = MathF.Max(top, Speed);
            if (Speed - last < 0.02f) break;
            last = Speed;
        }
        return (toFifty, top);
    }

    /// <summary>The distance and mean deceleration of a full stop from 50 km/h.</summary>
    public (float Distance, float Deceleration) Braking()
    {
        Place(Straight);
        Until(() => Speed >= Fifty, 60f, () => Drive(1f, 0f, 0f));
        var from = _bus.Transform.Position;
        var v = Speed;
        var time = Until(() => Speed < 0.05f, 20f, () => Drive(0f, 1f, 0f));
        var distance = Vector3.Distance(from, _bus.Transform.Position);
        return (distance, v / MathF.Max(time, Dt));
    }

    /// <summary>The circle the outer front tyre's outer edge sweeps at full right lock and walking pace (kerb to kerb).</summary>
    public float TurningCircle()
    {
        Place(Pad);
        var outer = _bus.wheels.First(w => w.Steers && w.Transform.Position.X < Body.Position.X);
        var points = new List<Vector2>();
        var turned = 0f;
        var heading = Heading();
        Until(() => turned > 2f * MathF.PI * 1.5f, 120f, () =>
        {
            Drive(Speed < Walking ? 0.25f : 0f, Speed > Walking * 1.1f ? 0.2f : 0f, 1f);
            var now = Heading();
            turned += MathF.Abs(Angle(now - heading));
            heading = now;
            if (turned > MathF.PI && outer.IsGrounded) points.Add(new Vector2(outer.ContactPoint.X, outer.ContactPoint.Z));
        });
        var centre = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Count;
        var radius = points.Average(p => Vector2.Distance(p, centre));
        return 2f * (radius + _layout.Wheels[0].TyreWidth / 2f);
    }

    /// <summary>
    /// Round a 30 m circle, the speed rising by a quarter of a metre a second each second: the highest lateral
    /// acceleration held for a second (in g), and the body roll when it passed 0.3 g (degrees).
    /// </summary>
    public (float Limit, float Roll) LateralLimit()
    {
        Place(Pad);
        var centre = Pad + new Vector3(CircleRadius, 0f, 0f);
        var start = _runtime.Clock.PhysicsTime;
        var window = new Queue<float>();
        float sum = 0f, best = 0f, roll = float.NaN, steer = 0f;
        Until(() => false, 100f, () =>
        {
            var t = (float)(_runtime.Clock.PhysicsTime - start);
            var target = 3f + 0.25f * t;
            var p = _bus.Transform.Position;
            var radial = new Vector2(p.X - centre.X, p.Z - centre.Z);
            var distance = radial.Length();
            var v = MathF.Max(0.1f, Speed);
            // Yaw to the right (negative about +Y) at v / R, more when the bus has run wide of the circle.
            var wanted = -(v / CircleRadius) - 0.08f * (distance - CircleRadius);
            steer = Math.Clamp(steer + (Body.AngularVelocity.Y - wanted) * 0.6f, -1f, 1f);
            var throttle = Math.Clamp((target - Speed) * 0.8f, 0f, 1f);
            Drive(throttle, Speed > target + 0.5f ? 0.2f : 0f, steer);
            var lateral = MathF.Abs(Body.AngularVelocity.Y) * v / G;
            window.Enqueue(lateral);
            sum += lateral;
            if (window.Count > 50) sum -= window.Dequeue();
            var held = sum / window.Count;
            if (window.Count == 50) best = MathF.Max(best, held);
            if (float.IsNaN(roll) && window.Count == 50 && held >= 0.3f) roll = Roll();
        });
        return (best, roll);
    }

    /// <summary>The body's lean about its length, degrees (0 upright).</summary>
    public float Roll() => MathF.Abs(MathF.Asin(Math.Clamp(_bus.Transform.Right.Y, -1f, 1f))) * 180f / MathF.PI;

    private float Heading()
    {
        var f = _bus.Transform.Forward;
        return MathF.Atan2(f.X, -f.Z);
    }

    private static float Angle(float a) => MathF.Atan2(MathF.Sin(a), MathF.Cos(a));

    /// <summary>At rest on its wheels at a ground point, facing −Z, settled on its springs.</summary>
    private void Place(Vector3 ground)
    {
        _bus.Transform.SetPositionAndRotation(ground + new Vector3(0f, _layout.RideHeight, 0f), Quaternion.Identity);
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        _bus.ResetVehicle();
        _bus.Transform.SetPositionAndRotation(ground + new Vector3(0f, _layout.RideHeight, 0f), Quaternion.Identity);
        Steps(100, () => Drive(0f, 1f, 0f));
    }

    private void Drive(float throttle, float brake, float steer)
    {
        _bus.throttleInput = throttle;
        _bus.brakeInput = brake;
        _bus.steerInput = steer;
    }

    private void Steps(int count, Action everyStep)
    {
        for (var i = 0; i < count; i++)
        {
            everyStep();
            _runtime.RunFrame(Dt);
        }
    }

    /// <summary>Runs until the condition holds (seconds taken) or the time runs out (−1).</summary>
    private float Until(Func<bool> done, float most, Action everyStep)
    {
        var start = _runtime.Clock.PhysicsTime;
        while (_runtime.Clock.PhysicsTime - start < most)
        {
            if (done()) return (float)(_runtime.Clock.PhysicsTime - start);
            Steps(1, everyStep);
        }
        return -1f;
    }
}
