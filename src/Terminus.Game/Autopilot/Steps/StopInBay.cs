using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>
/// Drives through the points, stops at the last one (in the bay) and stands there with the pedals
/// let go until <paramref name="Parked"/> shows: what the level shows once the bay has the bus (its
/// gauge full), such as the stop's door button. A bay that counts the bus by its nose is driven with
/// <paramref name="Nose"/>: the last point is where the front stops, whatever the bus's length.
/// </summary>
public record StopInBay(IReadOnlyList<Vector3> Points, string Parked, float Speed = DriveSpeeds.Cruise, bool Nose = false) : DrivingStep(Points, Speed)
{
    private protected override bool ByNose => Nose;

    public const float MostSecondsToPark = 10f;

    private protected override LineFollowing How => LineFollowing.Stop;

    public override float TimeLimit => base.TimeLimit + MostSecondsToPark;

    public override string What => $"stop in the bay at {Through} until '{Parked}' shows";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Object, Parked, What)];

    public override bool ShowsDone(DriverSenses senses) => senses.IsShown(Parked);

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (senses.IsShown(Parked)) return StepProgress.Done;
        if (state.Phase == 0)
        {
            var driven = base.Advance(senses, hands, ref state);
            if (driven != StepProgress.Done) return driven;
            hands.ReleaseAll();
            state.NextPhase();
        }
        return state.PhaseTime > MostSecondsToPark
            ? state.Stuck($"stood in the bay for {MostSecondsToPark:0} s and '{Parked}' did not show")
            : StepProgress.Running;
    }
}
