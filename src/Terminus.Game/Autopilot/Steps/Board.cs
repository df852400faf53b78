using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Gets on the bus: walks to its door, taps the enter button when it shows, done once at the wheel (at once when already there).</summary>
public sealed record Board : WalkthroughStep
{
    public override string What => "get on the bus";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Click, Operations.Enter, What)];

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state) => Walking.Board(senses, hands, ref state);
}
