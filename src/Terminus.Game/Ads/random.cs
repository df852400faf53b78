// The name is the one the scenes bind to; it is kept as it is.
#pragma warning disable CS8981
using System.Collections;
using Terminus.Game.Config;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;
using Terminus.Platform.Validation;

namespace Terminus.Game.Ads;

/// <summary>The cross-promotion corner: shows one of two game icons, picked at random every 3 s; each opens its store page.</summary>
public sealed class random : Behaviour
{
    public const float SwapSeconds = 3f;

    public int iconimg;
    [SetInScene] public GameObject? img;
    [SetInScene] public GameObject? img2;

    protected override void OnFirstFrame() => StartRoutine(icon());

    private IEnumerator icon()
    {
        while (true)
        {
            yield return Wait.Seconds(SwapSeconds);
            iconimg = Services.RandomRange(0, 2);
            img!.SetActive(iconimg == 0);
            img2!.SetActive(iconimg == 1);
        }
    }

    public void firstgame() => Services.OpenLink(StoreLinks.CrossPromotedGame1);

    public void secondgame() => Services.OpenLink(StoreLinks.CrossPromotedGame2);
}
