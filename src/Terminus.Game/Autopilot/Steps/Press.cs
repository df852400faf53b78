using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Taps the button bound to an operation (and argument), waiting until it can be reached.</summary>
public sealed record Press(string Operation, string? Argument = null, float Within = 10f) : WalkthroughStep
{
    /// <summary>
    /// An object that is on view once the press has done its work (the driving controls after Skip): shown, the press is
    /// behind the player, whether they pressed or the level did it for them, so a driver taking over starts after it and
    /// one that meets it finds nothing to press. None for a press whose work the level does not show.
    /// </summary>
    public string? DoneOnceShown { get; init; }

    public override float TimeLimit => Within;

    public override string What => Argument == null ? $"press {Operation}" : $"press {Operation}({Argument})";

    public override IEnumerable<NameReference> NamesInScene() => DoneOnceShown == null
        ? [new(NameKind.Click, Operation, What, Argument)]
        : [new(NameKind.Click, Operation, What, Argument), new(NameKind.Object, DoneOnceShown, What)];

    public override bool ShowsDone(DriverSenses senses) => DoneOnceShown != null && senses.IsShown(DoneOnceShown);

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        ShowsDone(senses) || hands.Tap(Operation, Argument) ? StepProgress.Done : StepProgress.Running;
}
