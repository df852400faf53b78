/*
 * Filters zone entries by the barrier tag, breaks the barrier first and only then does the
 * counting, so the barrier that completes the level falls apart like the others. The count goes to
 * the label until the threshold is met, when StuntObjective announces completion instead.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>
/// On the bus: a barrier it drives into breaks — both halves fall free, turned over and pushed the way
/// the bus is going — and counts once; the tenth completes the level.
/// </summary>
public sealed class BreakBarriersScript : StuntObjective
{
    public const int Threshold = 9;
    public const float PushStrength = 100f;
    public static readonly Vector3 BrokenHalfAngles = new(330f, 80f, 0f);

    public int totalBarriers;
    [SetInScene] public Label? barriersCount;
    public bool isComplete;
    public int totalbarrierscount;

    protected override void OnZoneEnter(Collider other)
    {
        var barrier = other.GameObject;
        if (!barrier.CompareTag(StuntTags.Barrier)) return;
        Break(barrier.Transform);
        // Compared before the increment: nine barriers bring the count to 9, and the tenth takes
        // this branch, leaving the label at 9.
        if (totalBarriers == Threshold && !isComplete)
        {
            AnnounceCompletion();
            isComplete = true;
            return;
        }
        totalBarriers++;
        barriersCount!.Text = CounterText(totalBarriers, totalbarrierscount);
    }

    /// <summary>
    /// Needs the two halves as children 0 and 1, each with its own RigidBody.
    /// </summary>
    private void Break(Transform barrier)
    {
        var first = barrier.GetChild(0);
        var second = barrier.GetChild(1);
        // Both halves leave the kinematic state before the push, since forces do not move a
        // kinematic body.
        BodyOf(first).IsKinematic = false;
        BodyOf(second).IsKinematic = false;
        first.LocalEulerAngles = BrokenHalfAngles;
        second.LocalEulerAngles = BrokenHalfAngles;
        var push = Transform.Forward * PushStrength;
        BodyOf(first).AddRelativeForce(push);
        BodyOf(second).AddRelativeForce(push);
        // Without its tag the barrier fails the test in OnZoneEnter, so driving through the wreck
        // adds nothing.
        barrier.GameObject.Tag = Tags.Untagged;
    }

    private static RigidBody BodyOf(Transform half) => half.GameObject.GetBehaviour<RigidBody>()!;
}
