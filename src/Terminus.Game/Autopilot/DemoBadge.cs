using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot;

/// <summary>Shows the level screen's "Demo" badge while the built-in driver has the controls.</summary>
public sealed class DemoBadge : Behaviour
{
    [SetInScene] public GameObject? Badge;

    protected override void OnFrame()
    {
        var driving = BuiltInDriver.Of(Runtime)?.IsDriving == true;
        if (Badge!.ActiveSelf != driving) Badge.SetActive(driving);
    }
}
