using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Stands (hands off) until no shown object has that name (a stop taken away, a fly-over ended).</summary>
public sealed record WaitUntilHidden(string Name, float Within = 30f) : WalkthroughStep
{
    public override float TimeLimit => Within;

    public override string What => $"wait until '{Name}' is gone";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Object, Name, What)];

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        senses.IsShown(Name) ? StepProgress.Running : StepProgress.Done;
}
