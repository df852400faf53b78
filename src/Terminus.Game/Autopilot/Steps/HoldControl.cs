/*
 * Tries to take hold of the control each frame in phase 0, then waits out the hold in the next
 * phase and lifts the same operation and argument.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Holds the control bound to an operation (and argument) for some game seconds, then lets it go.</summary>
public sealed record HoldControl(string Operation, float Seconds, string? Argument = null) : WalkthroughStep
{
    /// <summary>
    /// Ten seconds on top of the hold leave room for the control to be taken: a 3 s hold gets 13 s.
    /// </summary>
    public override float TimeLimit => Seconds + 10f;

    public override string What => $"hold {(Argument == null ? Operation : $"{Operation}({Argument})")} for {Seconds:0.#} s";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Hold, Operation, What, Argument)];

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (state.Phase == 0)
        {
            if (hands.Hold(Operation, Argument)) state.NextPhase();
            return StepProgress.Running;
        }
        // NextPhase zeroed this clock, so frames spent trying don't shorten the hold.
        if (state.PhaseTime < Seconds) return StepProgress.Running;
        hands.Lift(Operation, Argument);
        return StepProgress.Done;
    }
}
