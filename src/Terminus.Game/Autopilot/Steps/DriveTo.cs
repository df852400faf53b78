using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Drives through the points and brakes to a standstill at the last one.</summary>
public sealed record DriveTo(IReadOnlyList<Vector3> Points, float Speed = DriveSpeeds.Cruise) : DrivingStep(Points, Speed)
{
    private protected override LineFollowing How => LineFollowing.Stop;

    public override string What => $"drive to {Through} and stop";
}
