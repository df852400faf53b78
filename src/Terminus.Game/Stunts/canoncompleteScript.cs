using Terminus.Platform.Physics;

namespace Terminus.Game.Stunts;

/// <summary>The landing zone after the cannon: the bus arriving completes the level.</summary>
public sealed class canoncompleteScript : StuntObjective
{
    public bool isComplete;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.Player) || isComplete) return;
        isComplete = true;
        AnnounceCompletion();
    }
}
