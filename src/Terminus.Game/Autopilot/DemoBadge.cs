using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot;

/// <summary>
/// Shows the level screen's "Demo" badge while the built-in driver has the controls, and not while the level's
/// end is announced ("Level Complete . . ."), whose banner stands where the badge does.
/// </summary>
public sealed class DemoBadge : Behaviour
{
    [SetInScene] public GameObject? Badge;
    [SetInScene] public GameObject? Banner;

    private IHasText? _banner;

    protected override void OnFirstFrame() => _banner = Banner!.GetBehaviour<IHasText>();

    protected override void OnFrame()
    {
        var driving = BuiltInDriver.Of(Runtime)?.IsDriving == true;
        var announcing = Banner!.ActiveInHierarchy && _banner!.Text.Length > 0;
        var shown = driving && !announcing;
        if (Badge!.ActiveSelf != shown) Badge.SetActive(shown);
    }
}
