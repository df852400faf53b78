/*
 * Pushes the walker towards the point frame by frame; only the named object showing completes the
 * step, and reaching the point does not.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot.Steps;

/// <summary>Walks the driver (on foot) towards a point until <paramref name="Until"/> shows: what stops him on the way there (a dialog).</summary>
public sealed record WalkToward(Vector3 Point, string Until, float Within = 90f) : WalkthroughStep
{
    public override float TimeLimit => Within;

    public override string What => $"walk towards {Driving.Show(Point)} until '{Until}' shows";

    public override IEnumerable<NameReference> NamesInScene() => [new(NameKind.Object, Until, What)];

    public override bool ShowsDone(DriverSenses senses) => senses.IsShown(Until);

    internal override StepProgress Advance(DriverSenses senses, DriverHands hands, ref StepState state)
    {
        if (senses.IsShown(Until)) return StepProgress.Done;
        if (!senses.OnFoot) return state.Stuck("the driver is not on foot");
        // Trouble from an earlier frame would otherwise be taken below for a failure of this push.
        hands.ClearTrouble();
        var there = Walking.Towards(senses, hands, Point);
        if (hands.Trouble != null) return state.Stuck(hands.Trouble);
        // Within 1 m of the point he need not move, which restarts the blocked check, so he can
        // stand there waiting; short of it, over 5 s without gaining a metre is stuck.
        return Driving.Blocked(senses, ref state, shouldMove: !there) ? state.Stuck(Driving.BlockedText()) : StepProgress.Running;
    }
}
