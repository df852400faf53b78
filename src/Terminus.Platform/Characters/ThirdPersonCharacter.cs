using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Characters;

/// <summary>
/// A walking character: an upright capsule body moved by a vector given every physics step (length 1
/// is full walking speed). On the ground it walks at that velocity along the ground, snapped down to
/// it and without gravity, so it neither slides on slopes nor hops on bumps; in the air it falls. It
/// turns to face where it walks and sets its animation controller's "walk" flag while it moves.
/// The object's origin is at the feet.
/// </summary>
public sealed class ThirdPersonCharacter : Behaviour, IPhysicsPreStep
{
    public const string WalkParameter = "walk";

    private const float ProbeFactor = 0.6f;

    /// <summary>Metres per second at a full move vector.</summary>
    public float walkSpeed = 2.2f;

    /// <summary>Degrees per second of turning towards the walk direction.</summary>
    public float turnSpeed = 540f;

    /// <summary>How fast the velocity may change on the ground, m/s².</summary>
    public float acceleration = 30f;

    /// <summary>The steepest walkable ground, degrees.</summary>
    public float maxSlope = 45f;

    /// <summary>The highest kerb or stair it steps up on when walking into it, metres.</summary>
    public float stepHeight = 0.3f;

    /// <summary>The walk cycle; the controller on this object or below it when not set.</summary>
    public AnimationController? animator;

    private RigidBody? _body;
    private CapsuleCollider? _capsule;
    private PhysicsWorld? _world;
    private Vector3 _move;

    public bool IsGrounded { get; private set; }

    /// <summary>The move vector in use (world axes, horizontal, length up to 1).</summary>
    public Vector3 MoveVector => _move;

    /// <summary>Walk by this vector (world axes; its vertical part is ignored) from the next physics step on.</summary>
    public void Move(Vector3 move)
    {
        move.Y = 0f;
        var length = move.Length();
        _move = length > 1f ? move / length : move;
    }

    protected override void OnEnabled()
    {
        _body = GetBehaviour<RigidBody>();
        _capsule = GetBehaviour<CapsuleCollider>();
        animator ??= GameObject.GetBehaviourInChildren<AnimationController>();
        if (_body != null)
        {
            _body.FreezeRotation = true;
            _body.AllowYaw = true;
            _body.NeverSleeps = true;
            _body.LinearDamping = 0f;
            _body.AngularDamping = 0f;
        }
        _world = PhysicsWorld.Of(Runtime);
        _world.AddPreStep(this);
    }

    protected override void OnDisabled()
    {
        _world?.RemovePreStep(this);
        animator?.SetBool(WalkParameter, false);
    }

    protected override void OnDestroyed() => _world?.RemovePreStep(this);

    void IPhysicsPreStep.BeforeSimulation(PhysicsWorld world, float dt)
    {
        if (_body is not { IsRegistered: true } body || body.IsKinematic) return;
        var radius = _capsule?.Radius ?? 0.35f;
        var height = _capsule?.Height ?? 1.8f;
        var centre = body.Position + Vector3.Transform(_capsule?.Center ?? new Vector3(0f, height / 2f, 0f), body.Rotation);
        var halfLength = MathF.Max(0f, height / 2f - radius);

        // Ground probe: a thinner ball swept down from the centre past the feet (thin enough not to
        // start inside a kerb the capsule leans on).
        var reach = halfLength + 0.25f;
        var grounded = world.SphereCast(centre, ProbeFactor * radius, -Vector3.UnitY, reach, out var hit, body)
                       && hit.Normal.Y >= MathF.Cos(maxSlope * MathF.PI / 180f);
        IsGrounded = grounded;
        body.UseGravity = !grounded;

        var velocity = body.Velocity;
        var wanted = _move * walkSpeed;
        if (grounded)
        {
            // Walk along the ground plane, and hold the feet on it.
            var n = hit.Normal;
            wanted -= n * Vector3.Dot(wanted, n);
            var change = wanted - velocity;
            var limit = acceleration * dt;
            if (change.Length() > limit) change = Vector3.Normalize(change) * limit;
            velocity += change;
            var gap = hit.Distance - halfLength - (1f - ProbeFactor) * radius;
            if (gap > 0.005f) velocity.Y -= MathF.Min(gap / dt, 3f);
            StepUp(world, body, radius, wanted, ref velocity, dt);
        }
        else
        {
            var horizontal = new Vector3(wanted.X - velocity.X, 0f, wanted.Z - velocity.Z);
            var limit = acceleration * 0.3f * dt;
            if (horizontal.Length() > limit) horizontal = Vector3.Normalize(horizontal) * limit;
            velocity += horizontal;
            // Not falling yet not on the ground: wedged on a kerb's edge, which the ground probe takes for a wall.
            if (MathF.Abs(velocity.Y) < 0.3f) StepUp(world, body, radius, wanted, ref velocity, dt);
        }
        body.Velocity = velocity;

        Face(body, dt);
        animator?.SetBool(WalkParameter, _move.LengthSquared() > 0.01f);
    }

    /// <summary>Walking into a kerb it cannot roll over, it lifts itself onto it.</summary>
    private void StepUp(PhysicsWorld world, RigidBody body, float radius, Vector3 wanted, ref Vector3 velocity, float dt)
    {
        var wantedSpeed = new Vector2(wanted.X, wanted.Z).Length();
        if (wantedSpeed < 0.1f || new Vector2(body.Velocity.X, body.Velocity.Z).Length() > 0.5f * wantedSpeed) return;
        var feet = body.Position;
        var ahead = Vector3.Normalize(new Vector3(wanted.X, 0f, wanted.Z)) * (radius + 0.12f);
        var from = feet + ahead + new Vector3(0f, stepHeight + 0.05f, 0f);
        if (!world.Raycast(from, -Vector3.UnitY, stepHeight + 0.05f, out var step, body) || step.Normal.Y < 0.7f) return;
        var rise = step.Point.Y - feet.Y;
        // However little is left to climb: a round foot resting on the kerb's edge is held there by it.
        if (rise > 0.005f && rise <= stepHeight) velocity.Y = MathF.Max(velocity.Y, MathF.Min(rise / dt, 1.5f));
    }

    /// <summary>Turns about the vertical towards the walk direction at the turn speed.</summary>
    private void Face(RigidBody body, float dt)
    {
        if (_move.LengthSquared() < 0.01f)
        {
            body.AngularVelocity = Vector3.Zero;
            return;
        }
        var forward = Vector3.Transform(-Vector3.UnitZ, body.Rotation);
        var current = MathF.Atan2(-forward.X, -forward.Z);
        var target = MathF.Atan2(-_move.X, -_move.Z);
        var delta = MathF.IEEERemainder(target - current, MathF.Tau);
        var maxStep = turnSpeed * MathF.PI / 180f * dt;
        var step = Math.Clamp(delta, -maxStep, maxStep);
        body.AngularVelocity = new Vector3(0f, step / dt, 0f);
    }
}
