using System.Numerics;
using Jitter2.LinearMath;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Vehicles;

/// <summary>
/// Steering geometry: every steered wheel points along a circle round one turning centre on the line of the
/// wheels that do not steer (Ackermann), so the inner wheel turns more than the outer and a steered axle behind
/// that line turns the other way. The steer angle is that of the foremost steered axle's middle.
/// </summary>
public partial class VehicleController
{
    /// <summary>From the foremost steered axle back to the fixed wheels' line, as the last step found it.</summary>
    private float _wheelbase;

    private void SteerWheels(int count)
    {
        var t = Transform;
        float pivot = 0f, fixedCount = 0f, foremost = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var z = t.InverseTransformPoint(wheels[i].Transform.Position).Z;
            if (wheels[i].Steers) foremost = MathF.Min(foremost, z);
            else
            {
                pivot += z;
                fixedCount++;
            }
        }
        _wheelbase = fixedCount > 0f && foremost < float.MaxValue ? pivot / fixedCount - foremost : 0f;
        if (fixedCount == 0f || foremost == float.MaxValue || MathF.Abs(_steerAngle) < 1e-3f)
        {
            for (var i = 0; i < count; i++) wheels[i].SteerAngle = wheels[i].Steers ? _steerAngle : 0f;
            return;
        }
        pivot /= fixedCount;
        // Forward is −Z: a wheel's reach ahead of the fixed axles is the pivot's z less its own.
        var reach = pivot - foremost;
        var radius = reach / MathF.Tan(_steerAngle / Deg);
        for (var i = 0; i < count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.Steers)
            {
                wheel.SteerAngle = 0f;
                continue;
            }
            var local = t.InverseTransformPoint(wheel.Transform.Position);
            var ahead = pivot - local.Z;
            var across = radius - local.X;
            var angle = MathF.Atan(ahead / across) * Deg;
            wheel.SteerAngle = angle;
        }
    }

    /// <summary>Takes some of the pitching and rolling out of a body in the air; its turning about the vertical stays.</summary>
    private void SteadyInTheAir(Jitter2.Dynamics.RigidBody jitter, Quaternion rotation, float dt)
    {
        var rate = settings.AirborneSteadying;
        if (rate <= 0f) return;
        var keep = MathF.Max(0f, 1f - rate * dt);
        var spin = Vector3.Transform((Vector3)jitter.AngularVelocity, Quaternion.Conjugate(rotation));
        spin = new Vector3(spin.X * keep, spin.Y, spin.Z * keep);
        jitter.AngularVelocity = Vector3.Transform(spin, rotation);
    }

    /// <summary>Air drag against the body's motion, ½ρ·CdA·v², at the centre of mass.</summary>
    private void AirDrag(RigidBody body, float dt)
    {
        var area = settings.DragArea;
        if (area <= 0f) return;
        var v = body.Velocity;
        var speed = v.Length();
        if (speed < 0.5f) return;
        const float halfAirDensity = 0.6f;
        JVector impulse = -v * (halfAirDensity * area * speed * dt);
        body.Body!.ApplyImpulse(impulse, !_parking);
    }
}
