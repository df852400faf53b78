/*
 * Reacts to zone entries by tag: a hit swaps the material on the first child of the trigger's
 * parent, clears the trigger's tag so later entries fail the tag test, then either raises the
 * count or announces completion through StuntObjective.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>On the ball: a basket it drops into lights up and counts once; the third completes the level.</summary>
public sealed class BasketScript : StuntObjective
{
    public const int Threshold = 2;

    public int totalbasket;
    [SetInScene] public Label? basketCount;
    public bool isComplete;
    [SetInScene] public Material? basketcheck;
    public int totalbasketcount;

    protected override void OnZoneEnter(Collider other)
    {
        var trigger = other.GameObject;
        if (!trigger.CompareTag(StuntTags.Basket)) return;
        trigger.Parent!.Transform.GetChild(0).GameObject.GetBehaviour<MeshRenderer>()!.Material = basketcheck!;
        trigger.Tag = Tags.Untagged;
        // Tested before the increment: the first two baskets raise the count to 1 and 2, the third
        // finds 2 and completes, so the label stays at 2.
        if (totalbasket == Threshold && !isComplete)
        {
            isComplete = true;
            AnnounceCompletion();
            return;
        }
        totalbasket++;
        basketCount!.Text = CounterText(totalbasket, totalbasketcount);
    }
}
