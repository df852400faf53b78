/*
 * Turns the driver's inputs and each wheel's suspension load into tyre impulses on the body, then
 * poses the wheel models. Tyres sets every grounded wheel's directions and its drive and brake
 * budgets, then runs passes that re-read the contact velocity and adjust running totals kept in
 * the wheel frames. Grip bounds those totals and EffectiveMass converts slip speed into impulse.
 * The suspension must have refilled the frames first, since contacts, loads and zeroed totals come
 * from there. UpdateWheelVisuals comes last, because it spins the models by the rolling speed that
 * Tyres leaves.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Vehicles;

public partial class VehicleController
{
    private const float Deg = 180f / MathF.PI;

    /// <summary>
    /// Drive, brake and side impulses at each grounded wheel, in sequential passes: each pass
    /// removes part of the remaining side slip, holds the wheel against rolling (up to the brake and
    /// rolling resistance), and keeps the total inside the friction circle of the wheel's load.
    /// </summary>
    private void Tyres(RigidBody body, Vector3 forward, Vector3 up, float speed, int count, float dt)
    {
        var s = settings;
        var jitter = body.Body!;
        var throttle = Math.Clamp(throttleInput, -1f, 1f);
        var brake = Math.Clamp(brakeInput, 0f, 1f);
        var handbrake = Math.Clamp(handbrakeInput, 0f, 1f);
        var gravity = new Vector3(0f, -9.81f, 0f);

        // Flat force at low speed, constant power above: 70,000 W and 5,000 N cross at 14 m/s, and
        // at 20 m/s 3,500 N are left. The floor of 1 avoids dividing by zero at standstill.
        var engine = MathF.Min(s.MaxDriveForce, s.MaxPower / MathF.Max(MathF.Abs(speed), 1f));
        var drive = 0f;
        if (throttle > 0f && speed < s.TopSpeed) drive = throttle * engine;
        else if (throttle < 0f && speed > -s.ReverseSpeed) drive = throttle * engine;

        int driven = 0, grounded = 0;
        for (var i = 0; i < count; i++)
        {
            if (!_frames[i].Grounded) continue;
            grounded++;
            // Driving wheels in the air get no share: with one of four lifted, the other three
            // take a third of the force each.
            if (wheels[i].Drives) driven++;
        }

        for (var i = 0; i < count; i++)
        {
            ref var f = ref _frames[i];
            var wheel = wheels[i];
            if (!f.Grounded) continue;
            // Steering is positive to the right, but a positive turn about up goes left, hence the
            // minus.
            var steered = wheel.SteerAngle == 0f
                ? forward
                : Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, -wheel.SteerAngle / Deg));
            var n = f.Normal;
            var along = steered - n * Vector3.Dot(steered, n);
            f.Forward = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : steered;
            f.Side = Vector3.Cross(n, f.Forward);
            f.Drive = wheel.Drives && driven > 0 ? drive / driven * dt : 0f;
            // The budget in N·s for the whole step, not per pass; rolling resistance keeps it
            // above zero on a loaded wheel even with the brakes off.
            f.MaxBrake = (brake * s.BrakeForce * wheel.BrakeShare
                          + (wheel.Handbrake ? handbrake * s.HandbrakeForce : 0f)
                          + s.RollingResistance * f.Load) * dt;
        }
        if (grounded == 0) return;

        var inverseMass = 1f / body.Mass;
        var centre = (Vector3)jitter.Position;
        for (var pass = 0; pass < Math.Max(1, s.TyrePasses); pass++)
        {
            for (var i = 0; i < count; i++)
            {
                ref var f = ref _frames[i];
                if (!f.Grounded) continue;
                var r = f.Point - centre;
                var pointVelocity = body.GetPointVelocity(f.Point);

                // Corrects the running total, so a later pass can take back side impulse that an
                // earlier one overdid.
                var lat = f.Lat - s.LateralStiffness * Vector3.Dot(pointVelocity, f.Side) * EffectiveMass(jitter, inverseMass, r, f.Side);

                var massAlong = EffectiveMass(jitter, inverseMass, r, f.Forward);
                // Drive is added in the first pass only; afterwards f.Long already carries it.
                var lon = f.Long + (pass == 0 ? f.Drive : 0f);
                // Hold against rolling, gravity along the slope included, but never push the other way.
                var rolling = Vector3.Dot(pointVelocity, f.Forward) + (lon - f.Long) / massAlong;
                var wanted = -(rolling + Vector3.Dot(gravity, f.Forward) * dt) * massAlong;
                // The total is clamped, not the increment: with a budget of 100 and 80 already
                // held, a wish for 50 more adds only 20, while a wish for −120 brings the hold to
                // −40.
                var held = Math.Clamp(f.Brake + wanted, -f.MaxBrake, f.MaxBrake);
                lon += held - f.Brake;
                f.Brake = held;

                var limit = Grip(s, wheels[i], f.Load) * f.Load * dt;
                var total = MathF.Sqrt(lon * lon + lat * lat);
                // Both parts shrink alike, so the direction of the push is kept: 30 along and 40
                // across make 50, and a limit of 25 leaves 15 and 20.
                if (total > limit && total > 0f)
                {
                    var k = limit / total;
                    lon *= k;
                    lat *= k;
                }

                // Earlier passes have already pushed the body, so only the change in the totals is
                // applied.
                var dLon = lon - f.Long;
                var dLat = lat - f.Lat;
                f.Long = lon;
                f.Lat = lat;
                if (dLon != 0f)
                {
                    JVector j = f.Forward * dLon;
                    JVector at = f.Point;
                    body.ApplyImpulse(j, at, !_parking);
                    PushGround(f, -j, at);
                }
                if (dLat != 0f)
                {
                    // Raising the side force's point towards the centre of mass tames body roll.
                    var rise = up * (Vector3.Dot(r, up) * (1f - s.RollInfluence));
                    JVector j = f.Side * dLat;
                    JVector at = f.Point - rise;
                    body.ApplyImpulse(j, at, !_parking);
                    PushGround(f, -j, f.Point);
                }
            }
        }

        for (var i = 0; i < count; i++)
            if (_frames[i].Grounded) wheels[i].RollingSpeed = Vector3.Dot(body.GetPointVelocity(_frames[i].Point), _frames[i].Forward);
    }

    private static float Grip(VehicleSettings s, WheelCollider wheel, float load)
    {
        // With a sensitivity of 0.2, twice the rated load gives 0.8 of the grip and a nearly
        // unloaded wheel 1.2; the clamp bounds extreme loads.
        if (s.LoadSensitivity <= 0f || wheel.RatedLoad <= 0f) return s.Grip;
        return s.Grip * Math.Clamp(1f - s.LoadSensitivity * (load / wheel.RatedLoad - 1f), 0.5f, 1.25f);
    }

    private static float EffectiveMass(Jitter2.Dynamics.RigidBody body, float inverseMass, Vector3 r, Vector3 direction)
    {
        // The impulse that changes the point's speed along a unit direction by 1 m/s. A line
        // through the centre of mass has no arm and meets the full mass; a longer arm also turns
        // the body, so less is needed.
        JVector arm = Vector3.Cross(r, direction);
        var turned = JVector.Transform(arm, body.Data.InverseInertiaWorld);
        var denominator = inverseMass + JVector.Dot(arm, turned);
        return denominator > 1e-12f ? 1f / denominator : 0f;
    }

    /// <summary>Wheel models drop with the suspension, turn with the steering and roll with the ground speed.</summary>
    private void UpdateWheelVisuals(int count, float dt)
    {
        for (var i = 0; i < count; i++)
        {
            var wheel = wheels[i];
            // The decay is per step, whatever dt is: about 36% of the speed remains after 50
            // steps.
            if (!wheel.IsGrounded) wheel.RollingSpeed *= 0.98f;
            // Rolling towards −Z is a negative turn about X. At 10 m/s, a 0.5 m wheel turns 0.4
            // rad, about 23°, in 0.02 s.
            wheel.SpinAngle = (wheel.SpinAngle - wheel.RollingSpeed / MathF.Max(0.05f, wheel.Radius) * dt * Deg) % 360f;
            var visual = wheel.Visual;
            if (visual == null) continue;
            visual.LocalPosition = new Vector3(0f, -wheel.SuspensionLength, 0f);
            // The right-hand factor acts first: the wheel spins about its own axle, and the spun
            // wheel is then steered.
            visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -wheel.SteerAngle / Deg)
                                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheel.SpinAngle / Deg);
        }
    }
}
