using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>
/// Drives through the points at the speed and keeps rolling past the last one (into the next step); with
/// <paramref name="Boost"/> the nitro brings the bus up to the speed (a run-up that every bus makes alike).
/// </summary>
public sealed record DriveThrough(IReadOnlyList<Vector3> Points, float Speed = DriveSpeeds.Cruise, bool Boost = false) : DrivingStep(Points, Speed)
{
    private protected override LineFollowing How => Boost ? LineFollowing.Boosted : LineFollowing.Through;

    internal override bool KeepsHands => true;

    public override string What => $"drive through {Through}";
}
