using System.Numerics;
using Jitter2.Collision.Shapes;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>
/// A ray-cast wheel: its object's position is the suspension hardpoint on the vehicle body. It is no
/// Jitter shape; the vehicle controller casts its ray and applies its forces. Switched off, it has no
/// ray and no force.
/// </summary>
public sealed class WheelCollider : Collider
{
    public float Radius { get; set; } = 0.4f;

    /// <summary>Travel of the suspension from full droop to full bump, in metres.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;

    /// <summary>Spring rate (N/m) and damper rate (N·s/m) of this corner.</summary>
    public float Spring { get; set; } = 30_000f;

    public float Damper { get; set; } = 2_500f;

    public bool Steers { get; set; }

    public bool Drives { get; set; }

    /// <summary>Fraction of the service brake force on this wheel.</summary>
    public float BrakeShare { get; set; } = 0.25f;

    /// <summary>Takes part in the handbrake.</summary>
    public bool Handbrake { get; set; }

    /// <summary>Axle number for the anti-roll bar (the two wheels of an axle share it); −1 for none.</summary>
    public int Axle { get; set; } = -1;

    /// <summary>The load the tyre carries with the vehicle at rest, N: above it the tyre grips a little less for each newton (none: grip as set).</summary>
    public float RatedLoad { get; set; }

    /// <summary>The wheel model turned and spun by the controller (a child of this object); optional.</summary>
    public Transform? Visual { get; set; }

    // State written by the vehicle controller every physics step.
    public bool IsGrounded { get; internal set; }

    /// <summary>Current suspension length: 0 fully compressed … <see cref="SuspensionTravel"/> fully out.</summary>
    public float SuspensionLength { get; internal set; }

    public float SuspensionForce { get; internal set; }

    public Vector3 ContactPoint { get; internal set; }

    public Vector3 ContactNormal { get; internal set; }

    public Collider? GroundCollider { get; internal set; }

    /// <summary>Steer angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Rolling angle of the wheel in degrees, for drawing.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>Rolling speed at the contact along the tyre (m/s).</summary>
    public float RollingSpeed { get; internal set; }

    internal int MissedRays { get; set; }

    internal override bool IsSimulated => false;

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Radius);

    /// <summary>Forgets contact and spin (vehicle reset).</summary>
    public void ClearState()
    {
        IsGrounded = false;
        SuspensionLength = SuspensionTravel;
        SuspensionForce = 0f;
        GroundCollider = null;
        SteerAngle = 0f;
        RollingSpeed = 0f;
        MissedRays = 0;
    }
}
