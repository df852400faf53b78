using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Vehicles;

/// <summary>
/// Drives one body on ray-cast wheels: spring–damper suspension, slip-limited tyres, engine, brakes and
/// steering. Inputs are read every physics step, right before the simulation moves; each force is
/// applied as an impulse so that it acts within the step.
/// </summary>
public partial class VehicleController : Behaviour, IPhysicsPreStep
{
    /// <summary>−1 full left … 1 full right.</summary>
    public float steerInput;

    /// <summary>−1 … 1; negative drives backwards.</summary>
    public float throttleInput;

    /// <summary>0 … 1.</summary>
    public float brakeInput;

    /// <summary>0 … 1.</summary>
    public float handbrakeInput;

    /// <summary>A factor on how fast the wheels turn towards the asked angle (the settings' steer rate): a driver's steering sensitivity.</summary>
    public float steerRateScale = 1f;

    public VehicleSettings settings = new();

    /// <summary>The wheels, each a wheel collider on a child at its suspension hardpoint.</summary>
    public List<WheelCollider> wheels = new();

    /// <summary>Behaviours that the vehicle switcher turns on when this vehicle is driven and off otherwise (input, nitro …).</summary>
    public List<Behaviour> drivingParts = new();

    private RigidBody? _body;
    private PhysicsWorld? _world;

    /// <summary>The vehicle's body (on the same object).</summary>
    public RigidBody? Body => _body;

    /// <summary>Held by the vehicle switcher: throttle 0 and full brake whatever the inputs say.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Signed speed along the vehicle's forward axis, m/s; negative when reversing.</summary>
    public float ForwardSpeed => _body == null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward);

    /// <summary>The steer angle now, degrees (right positive): that of the foremost steered axle's middle; each wheel turns by its own geometry.</summary>
    public float SteerAngle => _steerAngle;

    /// <summary>Wheels touching the ground at the last step.</summary>
    public int GroundedWheels { get; private set; }

    protected override void OnEnabled()
    {
        _body = GetBehaviour<RigidBody>();
        _world = PhysicsWorld.Of(Runtime);
        _world.AddPreStep(this);
        foreach (var wheel in wheels) wheel.ClearState();
    }

    protected override void OnDisabled() => _world?.RemovePreStep(this);

    protected override void OnDestroyed() => _world?.RemovePreStep(this);

    /// <summary>Throttle 0 and full brake until released (the vehicle is parked by the switcher).</summary>
    public void Hold()
    {
        IsHeld = true;
        throttleInput = 0f;
        brakeInput = 1f;
    }

    public void Release()
    {
        IsHeld = false;
        brakeInput = 0f;
        _restingSteps = 0;
        _parking = false;
        _body?.SetAwake(true);
    }

    /// <summary>Switches the driving parts on or off.</summary>
    public void SetDrivingPartsEnabled(bool on)
    {
        foreach (var part in drivingParts)
            if (part != null && !part.IsDestroyed) part.Enabled = on;
    }

    /// <summary>Upright on its heading, lifted a little, stopped, wheel state cleared.</summary>
    public void ResetVehicle()
    {
        var t = Transform;
        var forward = t.Forward;
        forward.Y = 0;
        var yaw = forward.LengthSquared() < 1e-6f ? Quaternion.Identity : Transform.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
        t.SetPositionAndRotation(t.Position + new Vector3(0, 0.4f, 0), yaw);
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        foreach (var wheel in wheels) wheel.ClearState();
        _steerAngle = 0f;
    }

    /// <summary>Switches every wheel collider on or off.</summary>
    public void SetWheelCollidersEnabled(bool on)
    {
        foreach (var wheel in wheels) wheel.Enabled = on;
    }

    void IPhysicsPreStep.BeforeSimulation(PhysicsWorld world, float dt)
    {
        if (IsHeld)
        {
            throttleInput = 0f;
            brakeInput = 1f;
        }
        if (_body is not { IsRegistered: true } body || body.IsKinematic)
        {
            GroundedWheels = 0;
            return;
        }
        // A parked vehicle that has come to rest is left asleep until something wakes it.
        if (IsHeld && body.IsSleeping)
        {
            _parking = false;
            return;
        }
        // Judged on the velocity the last step left, before this step's impulses stir it.
        var still = body.Velocity.LengthSquared() < 0.05f * 0.05f && body.AngularVelocity.LengthSquared() < 0.02f * 0.02f;
        Simulate(world, body, dt);
        if (IsHeld && !_parking) Park(body, still);
    }
}
