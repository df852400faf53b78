using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// A bus's handling as the vehicle controller takes it, straight from the bus's own values and layout: what
/// is the same for every bus (tyre passes, rolling resistance, how the lock eases off with speed) is set here.
/// </summary>
public static class BusTuning
{
    public const float RollingResistance = 0.009f;
    public const float SteerReferenceSpeed = 12f, FullLockSpeed = 3f, SteerRate = 40f;

    /// <summary>
    /// The wheels come back to the centre at this rate, degrees per second, gaining this much for each m/s: let go of
    /// the keys and the bus runs straight within a quarter of a second, not the half a second it takes to turn in.
    /// </summary>
    public const float SteerReturnRate = 80f, SteerSelfAligning = 3f;

    /// <summary>At speed the lock asks no more of the tyres than this, m/s²: every bus answers the wheel alike, long or short.</summary>
    public const float SteerLateralLimit = 8f;
    public const float RollInfluence = 1f, LoadSensitivity = 0.15f;

    /// <summary>How fast a bus in a jump stops pitching and rolling, per second: a stunt game's steadying hand, not a real bus's.</summary>
    public const float AirborneSteadying = 1.5f;

    public static VehicleSettings Settings(BusLayout layout)
    {
        var h = layout.Design.Handling;
        return new VehicleSettings
        {
            MaxDriveForce = h.DriveForce,
            MaxPower = h.Power,
            TopSpeed = h.TopSpeed,
            ReverseSpeed = 4f,
            BrakeForce = h.BrakeForce,
            HandbrakeForce = h.BrakeForce * 0.5f,
            RollingResistance = RollingResistance,
            Grip = h.Grip,
            LoadSensitivity = LoadSensitivity,
            LateralStiffness = 0.8f,
            TyrePasses = 4,
            MaxSteerAngle = h.SteerLock,
            SteerReferenceSpeed = SteerReferenceSpeed,
            FullLockSpeed = FullLockSpeed,
            SteerRate = SteerRate,
            SteerReturnRate = SteerReturnRate,
            SteerSelfAligning = SteerSelfAligning,
            SteerLateralLimit = SteerLateralLimit,
            AntiRollRatio = h.AntiRoll,
            RollInfluence = RollInfluence,
            DragArea = h.DragArea,
            AirborneSteadying = AirborneSteadying,
        };
    }

    /// <summary>A wheel's spring, damper and travel from the layout.</summary>
    internal static WheelSpec Wheel(BusLayout layout, WheelPlace w) =>
        new(w.Radius, w.TyreWidth, layout.Travel, layout.Spring(w), layout.Damper(w), w.Steers, w.Drives, w.BrakeShare, w.Handbrake, w.Axle);
}
