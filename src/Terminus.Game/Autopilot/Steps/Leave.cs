using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Gets off the bus with the exit button; done once the driver stands beside it (at once when already on foot).</summary>
public sealed record Leave : WalkthroughStep
{
    public override float TimeLimit => 10f;

    public override string What => "get off the bus";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Click, Operations.Exit, What)];

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (senses.OnFoot) return StepProgress.Done;
        if (state.Phase == 0 && hands.Tap(Operations.Exit)) state.NextPhase();
        return StepProgress.Running;
    }
}
