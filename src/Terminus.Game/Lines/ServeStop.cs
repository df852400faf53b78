using Terminus.Game.Autopilot;

namespace Terminus.Game.Lines;

/// <summary>
/// A built-in driver's step on a line: stands with the pedals let go while the stop's people get off and
/// on, and, when the bus is ahead of its timetable, on until it is time to go (a timing point), so that
/// it comes to the next stop on time.
/// </summary>
public sealed record ServeStop(int Stop, string StopName) : WalkthroughStep
{
    public override float TimeLimit => 120f + Timetable.DwellSeconds;

    public override string What => $"serve the stop '{StopName}'";

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        hands.ReleaseAll();
        if (senses.Scene.FindShownOfType<LineService>() is not { } service) return state.Stuck("there is no line service in this scene");
        if (service.Run is not { } run) return service.LastResult != null ? StepProgress.Done : state.Stuck("no line is being driven");
        if (run.Next <= Stop) return StepProgress.Running;
        return run.Clock >= LeavingTime(run) ? StepProgress.Done : StepProgress.Running;
    }

    /// <summary>When the bus is timetabled to leave the stop: its due time and the time a stop takes.</summary>
    private float LeavingTime(LineRun run) => run.Timetable.Due[Stop] + Timetable.DwellSeconds;
}
