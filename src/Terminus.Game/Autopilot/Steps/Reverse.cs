using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Backs the bus through the points (the brake pedal reverses from a standstill) and stops at the last one.</summary>
public sealed record Reverse(IReadOnlyList<Vector3> Points, float Speed = DriveSpeeds.Reverse) : DrivingStep(Points, Speed)
{
    private protected override LineFollowing How => LineFollowing.Reverse;

    public override string What => $"reverse to {Through} and stop";
}
