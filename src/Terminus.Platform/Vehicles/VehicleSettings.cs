namespace Terminus.Platform.Vehicles;

/// <summary>
/// The handling values of one vehicle: engine, brakes, steering, tyres and suspension extras. The
/// springs and dampers themselves sit on each wheel collider. Units are SI (N, W, m/s, degrees).
/// </summary>
public sealed class VehicleSettings : Objects.IDeepCopy
{
    /// <summary>Largest drive force at the driven wheels, shared between them.</summary>
    public float MaxDriveForce = 5_000f;

    /// <summary>Engine power: above P / F the drive force falls as P / v.</summary>
    public float MaxPower = 70_000f;

    /// <summary>No drive above this forward speed.</summary>
    public float TopSpeed = 30f;

    /// <summary>No reverse drive beyond this backward speed.</summary>
    public float ReverseSpeed = 6f;

    /// <summary>Service brake force at full brake input, split by each wheel's brake share.</summary>
    public float BrakeForce = 10_000f;

    /// <summary>Brake force of the handbrake wheels at full handbrake input.</summary>
    public float HandbrakeForce = 8_000f;

    /// <summary>Rolling resistance as a fraction of each wheel's load.</summary>
    public float RollingResistance = 0.012f;

    /// <summary>Tyre grip μ: the friction circle is μ × load.</summary>
    public float Grip = 0.9f;

    /// <summary>
    /// How a tyre's grip falls with its load: at twice its rated load it grips this share less (a real tyre's
    /// load sensitivity, which makes a tall vehicle's heavily loaded outer tyres give up sooner).
    /// </summary>
    public float LoadSensitivity;

    /// <summary>How much of the sideways slip speed one lateral pass removes (under-relaxation).</summary>
    public float LateralStiffness = 0.8f;

    /// <summary>Sequential tyre passes per step.</summary>
    public int TyrePasses = 4;

    /// <summary>Full-lock steer angle at standstill, in degrees.</summary>
    public float MaxSteerAngle = 33f;

    /// <summary>How fast above <see cref="FullLockSpeed"/> the full-lock angle is halved.</summary>
    public float SteerReferenceSpeed = 8f;

    /// <summary>Up to this speed the full lock is there to be had (manoeuvring); above it the lock eases off.</summary>
    public float FullLockSpeed;

    /// <summary>
    /// At speed the lock asks no more of the tyres than this sideways acceleration, m/s² (0 for no such limit): the
    /// angle that would turn the vehicle that hard at its wheelbase, so a short vehicle is not twitchier than a long one.
    /// </summary>
    public float SteerLateralLimit;

    /// <summary>How fast the wheels turn towards the asked angle, degrees per second.</summary>
    public float SteerRate = 60f;

    /// <summary>
    /// How fast the wheels come back towards the centre when the asked angle eases off or reverses, degrees per second
    /// at a standstill (0 for <see cref="SteerRate"/>): a wheel let go self-centres faster than a hand turns it in.
    /// </summary>
    public float SteerReturnRate;

    /// <summary>What the return gains with speed, degrees per second for each m/s: the tyres' self-aligning pull.</summary>
    public float SteerSelfAligning;

    /// <summary>Anti-roll bar rate as a multiple of each wheel's spring rate (0 for none).</summary>
    public float AntiRollRatio = 0.5f;

    /// <summary>Where the sideways tyre force acts: 1 at the contact, 0 at the centre of mass height (less body roll).</summary>
    public float RollInfluence = 0.5f;

    /// <summary>Air drag: the drag coefficient times the frontal area, m² (the drag is ½ρ·this·v²).</summary>
    public float DragArea;

    /// <summary>
    /// With every wheel off the ground, how fast the body's pitching and rolling die away, per second (0 for not
    /// at all): the driver's steadying hand in a jump, so that a short vehicle off a ramp lands on its wheels.
    /// </summary>
    public float AirborneSteadying;

    /// <summary>Suspension force cap as a multiple of each spring's fully compressed force.</summary>
    public float SuspensionForceCap = 2.5f;

    public VehicleSettings Clone() => (VehicleSettings)MemberwiseClone();

    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
