namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>One corner of a vehicle: tyre size, suspension and what the wheel does.</summary>
internal readonly record struct WheelSpec(
    float Radius, float Width, float FreeLength, float Spring, float Damper,
    bool Steers, bool Drives, float BrakeShare, bool Handbrake, int Axle);
