/*
 * Picks out tagged markers on zone entry, shows the marker's own mesh in the new material, and
 * removes the tag so passing again is ignored, before either counting the ring or announcing
 * completion through StuntObjective.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>On the bus: a ring it passes lights up and counts once; the third completes the level.</summary>
public sealed class RingsScript : StuntObjective
{
    public const int Threshold = 2;

    public int totalRings;
    [SetInScene] public Label? ringCount;
    public bool isComplete;
    [SetInScene] public Material? basketcheck;
    public int totalringcount;

    protected override void OnZoneEnter(Collider other)
    {
        var marker = other.GameObject;
        if (!marker.CompareTag(StuntTags.Basket)) return;
        var mesh = marker.GetBehaviour<MeshRenderer>()!;
        mesh.Visible = true;
        mesh.Material = basketcheck!;
        marker.Tag = Tags.Untagged;
        // The count still excludes this ring: rings one and two set it to 1 and 2, and the third
        // meets 2 here and returns without updating the label.
        if (totalRings == Threshold && !isComplete)
        {
            isComplete = true;
            AnnounceCompletion();
            return;
        }
        totalRings++;
        ringCount!.Text = CounterText(totalRings, totalringcount);
    }
}
