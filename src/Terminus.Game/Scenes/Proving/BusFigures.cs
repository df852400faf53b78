namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// One bus's measured figures: 0–50 km/h in seconds, top speed in m/s, braking from 50 km/h (distance in m and the
/// mean deceleration in m/s²), the tightest turning circle kerb to kerb at walking pace in m, the steady lateral
/// limit on a 30 m circle in g, and the body roll at 0.3 g in degrees.
/// </summary>
public sealed record BusFigures(float ZeroToFifty, float TopSpeed, float BrakingDistance, float Deceleration, float TurningCircle,
    float LateralLimit, float RollAtThreeTenths);
