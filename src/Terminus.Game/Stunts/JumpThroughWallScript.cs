using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>On the walls' zone: every entry of the bus through one of its walls counts; the second completes the level.</summary>
public sealed class JumpThroughWallScript : StuntObjective
{
    public const int Threshold = 1;

    public int totalwalls;
    public int totalwallcount;
    public bool isComplete;
    [SetInScene] public Label? totalwallstext;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.Player)) return;
        if (totalwalls == Threshold && !isComplete)
        {
            isComplete = true;
            AnnounceCompletion();
            return;
        }
        totalwalls++;
        totalwallstext!.Text = CounterText(totalwalls, totalwallcount);
    }
}
