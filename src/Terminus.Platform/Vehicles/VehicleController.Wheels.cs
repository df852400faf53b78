/*
 * Runs one physics step of the vehicle: steering, suspension, tyres, drag and wheel poses, in that
 * order. Suspension casts a ray per wheel, fills the wheel frames with contacts and loads, and
 * pushes the body up; the tyre step then builds on those frames. Contact details also stay on the
 * wheel colliders between steps, which lets a briefly missed ray reuse the last contact. Impulses
 * go to the body as they are computed, so later wheels and later stages see the velocity that
 * earlier ones left.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Vehicles;

public partial class VehicleController
{
    /// <summary>
    /// Wheels past this count in the list are left out of the step altogether.
    /// </summary>
    private const int MaxWheels = 16;
    /// <summary>
    /// Entry i belongs to wheels[i] and is reused each step; take it by ref, or writes go to a
    /// copy.
    /// </summary>
    private readonly WheelFrame[] _frames = new WheelFrame[MaxWheels];
    /// <summary>
    /// In degrees, right positive; carried from step to step so that the steering moves at a
    /// limited rate.
    /// </summary>
    private float _steerAngle;

    /// <summary>What one grounded wheel knows during a step.</summary>
    private struct WheelFrame
    {
        public bool Grounded;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 Forward;
        public Vector3 Side;
        /// <summary>
        /// In newtons, whereas Long, Lat, Brake, MaxBrake and Drive below are impulses in N·s over
        /// the step.
        /// </summary>
        public float Load;
        public float Long;
        public float Lat;
        public float Brake;
        public float MaxBrake;
        public float Drive;
        /// <summary>
        /// Set only for a movable body other than the vehicle's own; null means that nothing
        /// receives the counter-push.
        /// </summary>
        public RigidBody? Ground;
    }

    private void Simulate(PhysicsWorld world, RigidBody body, float dt)
    {
        var jitter = body.Body!;
        var position = (Vector3)jitter.Position;
        var rotation = (Quaternion)jitter.Orientation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var speed = Vector3.Dot(body.Velocity, forward);
        var count = Math.Min(wheels.Count, MaxWheels);

        // Uses the wheelbase found by the previous step's SteerWheels; in the first step it is
        // still 0 and the lateral limit is skipped.
        UpdateSteering(MathF.Abs(speed), dt);
        SteerWheels(count);
        Suspension(world, body, position, rotation, up, count, dt);
        Tyres(body, forward, up, speed, count, dt);
        AirDrag(body, dt);
        if (GroundedWheels == 0) SteadyInTheAir(jitter, rotation, dt);
        UpdateWheelVisuals(count, dt);
    }

    private void UpdateSteering(float speed, float dt)
    {
        var s = settings;
        // With a full-lock speed of 0, a reference speed of 8 and a 33° lock, 8 m/s leaves 16.5°
        // and 16 m/s leaves 11°.
        var easing = MathF.Max(0f, speed - s.FullLockSpeed) / MathF.Max(0.1f, s.SteerReferenceSpeed);
        var lockAngle = s.MaxSteerAngle / (1f + easing);
        // A turn of radius L / tan(angle) needs v² / radius sideways: a 2.5 m wheelbase limited to
        // 8 m/s² at 10 m/s gives atan(0.2), about 11.3°.
        if (s.SteerLateralLimit > 0f && _wheelbase > 0f && speed > 0.5f)
            lockAngle = MathF.Min(lockAngle, MathF.Atan(_wheelbase * s.SteerLateralLimit / (speed * speed)) * Deg);
        var target = Math.Clamp(steerInput, -1f, 1f) * lockAngle;
        var scale = Math.Clamp(steerRateScale, 0.1f, 10f) * dt;
        // A set return rate can only speed the return up, never make it slower than turning in; at
        // 0 the self-aligning gain is unused too.
        var returnRate = s.SteerReturnRate > 0f ? MathF.Max(s.SteerRate, s.SteerReturnRate + s.SteerSelfAligning * speed) : s.SteerRate;
        _steerAngle = SteerTowards(_steerAngle, target, s.SteerRate * scale, returnRate * scale);
    }

    /// <summary>
    /// The wheels' angle a step on: towards the centre they move up to <paramref name="returnStep"/>, away from it up to
    /// <paramref name="turnStep"/>; a step that reverses the lock spends what is left after the centre turning in.
    /// </summary>
    internal static float SteerTowards(float angle, float target, float turnStep, float returnStep)
    {
        var side = MathF.Sign(angle);
        // At the centre, or with the target further out on the same side, this is turning in and
        // takes the slower step.
        if (side == 0f || MathF.Sign(target - angle) != -side) return angle + Math.Clamp(target - angle, -turnStep, turnStep);
        if (MathF.Sign(target) == side) return angle + Math.Clamp(target - angle, -returnStep, returnStep);
        var toCentre = MathF.Abs(angle);
        if (returnStep < toCentre) return angle - side * returnStep;
        // The share of the step not used in reaching the centre goes to turning in. From 3°
        // towards −20° with steps of 1 in and 6 back, half is left, so the result is −0.5°. The
        // division holds because returnStep is at least toCentre, which is above zero here.
        var left = turnStep * (1f - toCentre / returnStep);
        return Math.Clamp(target, -left, left);
    }

    private void Suspension(PhysicsWorld world, RigidBody body, Vector3 position, Quaternion rotation, Vector3 up, int count, float dt)
    {
        var grounded = 0;
        var bodyTransform = Transform;
        for (var i = 0; i < count; i++)
        {
            ref var f = ref _frames[i];
            // Clears last step's contact and impulse totals; the tyre passes rely on starting from
            // zero.
            f = default;
            var wheel = wheels[i];
            if (!wheel.IsActiveAndEnabled)
            {
                wheel.IsGrounded = false;
                wheel.SuspensionForce = 0f;
                continue;
            }
            // The hardpoint in the body's frame, placed with the simulated pose (the transform may lag a step).
            var local = bodyTransform.InverseTransformPoint(wheel.Transform.Position);
            var hardpoint = position + Vector3.Transform(local, rotation);
            var travel = wheel.SuspensionTravel;
            var reach = travel + wheel.Radius;
            if (world.Raycast(hardpoint, -up, reach, out var hit, body) && hit.Distance > 0f)
            {
                // Counts misses in a row: two are bridged with the old contact, the third lifts
                // the wheel off.
                wheel.MissedRays = 0;
                // With a radius of 0.35 and a travel of 0.3, a hit at 0.5 gives a length of 0.15,
                // and one at 0.3 gives 0, fully compressed.
                wheel.SuspensionLength = Math.Clamp(hit.Distance - wheel.Radius, 0f, travel);
                wheel.ContactPoint = hit.Point;
                wheel.ContactNormal = hit.Normal;
                wheel.GroundCollider = hit.Collider;
                wheel.IsGrounded = true;
            }
            else if (wheel.IsGrounded && wheel.MissedRays < 2)
            {
                // A ray along a shared edge can slip through: keep the last contact for a step or two.
                wheel.MissedRays++;
            }
            else
            {
                wheel.IsGrounded = false;
                wheel.SuspensionLength = travel;
                wheel.SuspensionForce = 0f;
                continue;
            }
            f.Grounded = true;
            f.Ground = wheel.GroundCollider?.AttachedBody is { IsKinematic: false, IsRegistered: true } ground && ground != body ? ground : null;
            f.Point = wheel.ContactPoint;
            f.Normal = wheel.ContactNormal;
            grounded++;
        }
        GroundedWheels = grounded;

        // A second loop, because AntiRoll compares the lengths of both wheels of an axle and needs
        // all the rays done.
        for (var i = 0; i < count; i++)
        {
            ref var f = ref _frames[i];
            if (!f.Grounded) continue;
            var wheel = wheels[i];
            var pointVelocity = body.GetPointVelocity(f.Point);
            var force = wheel.Spring * (wheel.SuspensionTravel - wheel.SuspensionLength)
                        - wheel.Damper * Vector3.Dot(pointVelocity, up)
                        + AntiRoll(i, count);
            var cap = settings.SuspensionForceCap * wheel.Spring * wheel.SuspensionTravel;
            // The lower bound keeps a rebounding damper or the anti-roll bar from pulling the body
            // down to the ground.
            force = Math.Clamp(force, 0f, cap);
            wheel.SuspensionForce = force;
            // Sets the tyre's friction limit and rolling resistance later in the step.
            f.Load = force;
            JVector impulse = up * (force * dt);
            JVector at = f.Point;
            // While parking, the push must not wake the body that has just been asked to sleep.
            body.ApplyImpulse(impulse, at, !_parking);
            PushGround(f, -impulse, at);
        }
    }

    /// <summary>What the wheel pushes against gets the opposite push (a crate under a wheel is pressed down).</summary>
    private static void PushGround(in WheelFrame f, in JVector impulse, in JVector at)
    {
        if (f.Ground != null) f.Ground.ApplyImpulse(impulse, at);
    }

    /// <summary>The anti-roll bar: the more compressed wheel of an axle is pushed up by the difference.</summary>
    private float AntiRoll(int index, int count)
    {
        var wheel = wheels[index];
        if (wheel.Axle < 0 || settings.AntiRollRatio <= 0f) return 0f;
        for (var j = 0; j < count; j++)
        {
            // The first other enabled wheel with the same axle number is the partner; a negative
            // number opts a wheel out.
            if (j == index || wheels[j].Axle != wheel.Axle || !wheels[j].IsActiveAndEnabled) continue;
            // A partner in the air counts as fully extended. At a ratio of 0.5 and a spring of
            // 40,000, lengths of 0.1 here and 0.2 there add 2,000 N here and, with equal springs,
            // take 2,000 N off there.
            var other = wheels[j].IsGrounded ? wheels[j].SuspensionLength : wheels[j].SuspensionTravel;
            return settings.AntiRollRatio * wheel.Spring * (other - wheel.SuspensionLength);
        }
        return 0f;
    }
}
