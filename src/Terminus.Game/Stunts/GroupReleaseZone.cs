using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Stunts;

/// <summary>
/// A zone that sets a whole group of frozen footballs free when anything enters it. The group is
/// whatever carries its tag, gathered afresh every frame.
/// </summary>
public abstract class GroupReleaseZone : Behaviour
{
    protected abstract string GroupTag { get; }

    /// <summary>The list field the group is gathered into.</summary>
    protected abstract List<GameObject> Group { get; }

    protected override void OnFrame() => FindAllWithTag(GroupTag, Group);

    protected override void OnZoneEnter(Collider other)
    {
        foreach (var ball in Group)
        {
            var body = ball.GetBehaviour<RigidBody>();
            if (body != null) body.IsKinematic = false;
        }
    }
}
