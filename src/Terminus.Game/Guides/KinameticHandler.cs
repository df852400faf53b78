using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guides;

/// <summary>
/// A barrier across the road: when the bus drives into its zone, its two halves (children 0 and 1) stop
/// being held and fall, and the barrier is spent. The level's barriers share one count; the tenth
/// barrier broken completes the level. The bus keeps its tag, so every barrier reacts to it.
/// </summary>
[LooksUp(GameplayScript.LevelEndName)]
public sealed class KinameticHandler : Behaviour
{
    public const string PlayerTag = StopParts.BusTag;
    public const int Goal = 10;

    /// <summary>Barriers broken in the level, one count for all of them.</summary>
    public static int totalBarriers
    {
        get => ProcessWide.Current.BarriersBroken;
        set => ProcessWide.Current.BarriersBroken = value;
    }
    [SetInScene] public Label? barriersCount;
    /// <summary>Whether the level's completion has been announced.</summary>
    public static bool isComplete
    {
        get => ProcessWide.Current.BarriersComplete;
        set => ProcessWide.Current.BarriersComplete = value;
    }
    public int totalbarrierscount;
    private bool _spent;

    // Every barrier of a level is created with its scene, before the bus can reach one.
    protected override void OnCreated()
    {
        totalBarriers = 0;
        isComplete = false;
        _spent = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (_spent || !other.GameObject.CompareTag(PlayerTag)) return;
        Release(0);
        Release(1);
        _spent = true;
        var zone = GetBehaviour<Collider>();
        if (zone != null) zone.Enabled = false;

        if (totalBarriers == Goal - 1 && !isComplete)
        {
            isComplete = true;
            CompletionAnnouncement.Announce(this);
            return;
        }
        totalBarriers++;
        barriersCount!.Text = totalBarriers.ToString(CultureInfo.InvariantCulture) + " /" + totalbarrierscount.ToString(CultureInfo.InvariantCulture);
    }

    private void Release(int half)
    {
        var body = Transform.GetChild(half).GameObject.GetBehaviour<RigidBody>();
        if (body != null) body.IsKinematic = false;
    }

    public void ShowGameComplete() => FindObjectOfType<GameplayScript>()!.ShowGameComplete();
}
