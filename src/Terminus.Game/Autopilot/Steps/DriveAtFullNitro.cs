using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Full throttle with the nitro held, through the points and on past the last one (into a zone, up a ramp).</summary>
public sealed record DriveAtFullNitro(IReadOnlyList<Vector3> Points) : DrivingStep(Points, float.MaxValue)
{
    private protected override LineFollowing How => LineFollowing.FullNitro;

    public override float TimeLimit => Driving.TimeFor(Points, DriveSpeeds.Cruise);

    internal override bool KeepsHands => true;

    public override string What => $"drive at full nitro through {Through}";
}
