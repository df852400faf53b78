using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Terminus.Platform.Physics;

/// <summary>
/// A simulated body on its object: the object's origin is the centre of mass, its colliders (on it and
/// below it) give the shape. Dynamic bodies are moved by the simulation and write their pose to the
/// transform; kinematic bodies follow their transform. Switching between the two keeps the pose.
/// </summary>
public sealed partial class RigidBody : Objects.Behaviour
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private Vector3? _inertia;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private bool _continuous;
    private bool _allowYaw;
    private bool _neverSleeps;

    public bool IsRegistered => Body != null;

    /// <summary>Not moved by the simulation; follows its transform; pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body == null) return;
            ApplyMotionType(Body);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Mass in kg; inertia follows the colliders unless set explicitly.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(1e-4f, value);
            World?.UpdateMass(this);
        }
    }

    /// <summary>Principal moments of inertia (kg·m²) about the local X, Y, Z axes; null to derive them from the colliders.</summary>
    public Vector3? Inertia
    {
        get => _inertia;
        set
        {
            _inertia = value;
            World?.UpdateMass(this);
        }
    }

    /// <summary>Fraction of linear speed lost per second.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Only linear motion (walking capsules): the simulation never turns it.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body != null) Body.AllowedMotion = AllowedMotion;
        }
    }

    /// <summary>Turning about the vertical axis stays allowed while <see cref="FreezeRotation"/> holds the rest.</summary>
    public bool AllowYaw
    {
        get => _allowYaw;
        set
        {
            _allowYaw = value;
            if (Body != null) Body.AllowedMotion = AllowedMotion;
        }
    }

    /// <summary>Swept collision for small fast bodies.</summary>
    public bool Continuous
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Body != null) Body.EnableCcd = value;
        }
    }

    /// <summary>Never falls asleep (vehicles and characters that are driven every step).</summary>
    public bool NeverSleeps
    {
        get => _neverSleeps;
        set
        {
            _neverSleeps = value;
            if (Body != null) Body.DeactivationTime = SleepDelay;
        }
    }

    private TimeSpan SleepDelay => _neverSleeps ? TimeSpan.FromDays(3650) : TimeSpan.FromSeconds(1);

    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body == null) return;
            FollowingTransform = false;
            Body.Velocity = value;
            Wake();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value;
            Wake();
        }
    }

    /// <summary>The body's position as the simulation has it (the transform's after each step).</summary>
    public Vector3 Position => Body != null ? (Vector3)Body.Position : Transform.Position;

    public Quaternion Rotation => Body != null ? (Quaternion)Body.Orientation : Transform.Rotation;

    public bool IsSleeping => Body is { IsActive: false };

    /// <summary>Velocity of a point of the body given in world axes.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    /// <summary>Wakes the body (or sends it to sleep).</summary>
    public void SetAwake(bool awake)
    {
        if (awake) Wake();
        else Body?.SetActivationState(false);
    }

    private void Wake()
    {
        if (Body == null) return;
        Body.SetActivationState(true);
        World?.NoteWoken(this);
    }

    internal MotionAxes AllowedMotion => _freezeRotation
        ? (_allowYaw ? MotionAxes.Linear | MotionAxes.AngularY : MotionAxes.Linear)
        : MotionAxes.Linear | MotionAxes.Angular;

    protected override void OnEnabled() => PhysicsWorld.Of(Runtime).Add(this);

    protected override void OnDisabled() => World?.Remove(this);

    protected override void OnDestroyed() => World?.Remove(this);

    /// <summary>Copies the settings onto a fresh Jitter body.</summary>
    internal void Configure(JBody body)
    {
        Body = body;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion;
        body.EnableCcd = _continuous;
        body.DeactivationTime = SleepDelay;
        var velocity = _velocity;
        var angular = _angularVelocity;
        ApplyMotionType(body);
        body.Velocity = velocity;
        body.AngularVelocity = _isKinematic ? JVector.Zero : angular;
        _velocity = velocity;
        ApplyDamping();
    }

    private void ApplyMotionType(JBody body)
    {
        if (_isKinematic)
        {
            // A frozen body stands exactly where it is: no drift from the speed it had.
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            World?.UpdateMass(this);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        FollowingTransform = false;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        body.SetActivationState(true);
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        var dt = Terminus.Platform.Time.GameClock.PhysicsStep;
        Body.Damping = (MathF.Min(1f, _linearDamping * dt), MathF.Min(1f, _angularDamping * dt));
    }
}
