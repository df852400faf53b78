using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>A step that drives the bus along a line of points; a driver found on foot gets on the bus first.</summary>
public abstract record DrivingStep(IReadOnlyList<Vector3> Points, float Speed) : WalkthroughStep
{
    private protected abstract LineFollowing How { get; }

    /// <summary>The points are for the bus's front rather than its middle.</summary>
    private protected virtual bool ByNose => false;

    public override float TimeLimit => Driving.TimeFor(Points, Speed);

    private protected string Through => Points.Count switch
    {
        0 => "nowhere",
        1 => Driving.Show(Points[0]),
        2 => $"{Driving.Show(Points[^1])} via 1 point",
        _ => $"{Driving.Show(Points[^1])} via {Points.Count - 1} points",
    };

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (senses.OnFoot) return Walking.Board(senses, hands, ref state) == StepProgress.Stuck ? StepProgress.Stuck : StepProgress.Running;
        return Driving.Follow(senses, hands, ref state, Points, Speed, How, ByNose);
    }
}
