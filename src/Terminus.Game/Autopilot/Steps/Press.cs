using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Taps the button bound to an operation (and argument), waiting until it can be reached.</summary>
public sealed record Press(string Operation, string? Argument = null, float Within = 10f) : WalkthroughStep
{
    public override float TimeLimit => Within;

    public override string What => Argument == null ? $"press {Operation}" : $"press {Operation}({Argument})";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Click, Operation, What, Argument)];

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        hands.Tap(Operation, Argument) ? StepProgress.Done : StepProgress.Running;
}
