using System.Collections;
using Terminus.Game.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;

namespace Terminus.Game.Core;

/// <summary>The boot screen: asks for the first ads, waits five seconds of game time, then loads the main menu in the background.</summary>
public sealed class Splash : Behaviour
{
    public const string MainMenuScene = "MainMenu";
    public const float BootSeconds = 5f;

    protected override void OnFirstFrame()
    {
        StartRoutine(loadMainMenu());
        var ads = AdsPluginScript.Instance;
        if (ads == null) return;
        ads.RequestBanner();
        ads.RequestInterstitial();
        ads.CreateAndLoadRewardedAd();
        ads.RequestSecondNetworkAd();
    }

    private IEnumerator loadMainMenu()
    {
        yield return Wait.Seconds(BootSeconds);
        Scenes.LoadInBackground(MainMenuScene);
    }
}
