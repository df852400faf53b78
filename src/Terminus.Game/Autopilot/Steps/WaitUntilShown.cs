using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Stands (hands off) until an object of that name is shown. A driver taking over in the middle of a level starts after the last such wait that already holds.</summary>
public sealed record WaitUntilShown(string Name, float Within = 30f) : WalkthroughStep
{
    public override float TimeLimit => Within;

    public override string What => $"wait until '{Name}' shows";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Object, Name, What)];

    public override bool ShowsDone(DriverSenses senses) => senses.IsShown(Name);

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) =>
        senses.IsShown(Name) ? StepProgress.Done : StepProgress.Running;
}
