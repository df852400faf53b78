using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Drives through the points at the speed and keeps rolling past the last one (into the next step).</summary>
public sealed record DriveThrough(IReadOnlyList<Vector3> Points, float Speed = DriveSpeeds.Cruise) : DrivingStep(Points, Speed)
{
    private protected override LineFollowing How => LineFollowing.Through;

    internal override bool KeepsHands => true;

    public override string What => $"drive through {Through}";
}
