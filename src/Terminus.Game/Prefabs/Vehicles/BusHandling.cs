namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// How one bus drives, in SI units: its mass in service, the height of its centre of mass and the share of the
/// weight on the front axle; the engine's pull at the wheels (held up to power / pull, then falling as power /
/// speed) and its governed top speed; the service brakes' force; the steering lock of the front wheels; the
/// tyres' grip on dry asphalt; the ride's frequency and damping ratio; the anti-roll bars as a share of the
/// springs; the air drag's area (drag coefficient × frontal area).
/// </summary>
public sealed record BusHandling(
    float Mass, float CentreOfMassHeight, float FrontShare,
    float DriveForce, float Power, float TopSpeed,
    float BrakeForce, float SteerLock, float Grip,
    float RideFrequency, float DampingRatio, float AntiRoll, float DragArea);
