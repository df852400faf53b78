using System.Numerics;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>A step that drives the bus along a line of points; a driver found on foot gets on the bus first.</summary>
public abstract record DrivingStep(IReadOnlyList<Vector3> Points, float Speed) : WalkthroughStep
{
    private protected abstract LineFollowing How { get; }

    /// <summary>The points are for the bus's front rather than its middle.</summary>
    private protected virtual bool ByNose => false;

    /// <summary>Whether the driver stops short of cars ahead in its lane, people in the road and red signals, as on the city's streets.</summary>
    public bool Cautious { get; init; }

    public override float TimeLimit => Driving.TimeFor(Points, Speed);

    /// <summary>The speed to keep now; <see cref="Speed"/> unless a step paces itself (to a timetable).</summary>
    private protected virtual float SpeedNow(DriverSenses senses, in StepState state) => Speed;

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
        return Driving.Follow(senses, hands, ref state, Points, SpeedNow(senses, state), How, Cautious, ByNose);
    }
}
