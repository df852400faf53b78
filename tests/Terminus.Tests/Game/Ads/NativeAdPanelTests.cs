/*
 * Checks how the main menu's native ad panel requests ads, fills its texts and images, and becomes
 * visible. The tests let simulated time pass for the answers to arrive, then compare the panel's
 * fields, the network's request count and the log. Opacity tells whether an ad has arrived: 0
 * before the first load or after failures, 1 once filled.
 */
using Terminus.Game.Ads;
using Terminus.Platform.Ads;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Ads;

public sealed class NativeAdPanelTests
{
    private const string Loaded = "****************Native Ad  ----   loaded***********";

    /// <summary>
    /// Searches hidden objects too, so the panel is found whether or not it is showing.
    /// </summary>
    private static NativeAdsScript Panel(GameRun game) =>
        game.Runtime.ActiveScene.FindIncludingHidden("NativeAdPanel")!.GetBehaviour<NativeAdsScript>()!;

    [Fact]
    public void A_new_panel_asks_twice_and_the_second_ad_refills_it_in_place()
    {
        using var game = new GameRun(scene: "MainMenu");
        game.Play("frames 1");
        Assert.Equal(0f, Panel(game).nativeAdCanvas!.Alpha);
        Assert.Equal(2, game.Runtime.Ads.Network.RequestCount); // created, then enabled: two requests
        game.Seconds(1f);
        var panel = Panel(game);
        Assert.Equal(2, game.LogCount(Loaded));
        Assert.Equal(1f, panel.nativeAdCanvas!.Alpha);
        Assert.Equal(1f, panel.GameObject.GetBehaviour<TransparencyGroup>()!.Alpha);
        // The flag is down again although two ads have loaded, so it marks an ad waiting to be put
        // into the panel, not one on display.
        Assert.False(panel.unifiedNativeAdLoaded);
        Assert.Equal(panel.nativeAd!.GetHeadlineText(), panel.nativeAdHeadingText!.Text);
        Assert.True(panel.nativeAdIconImage!.GameObject.ActiveSelf);
        // The comparison is ordered: icon, ad choices, heading, body.
        Assert.Equal(
            [panel.nativeAdIconImage.GameObject, panel.nativeAdChoicesAdImage!.GameObject, panel.nativeAdHeadingText.GameObject, panel.nativeAdBodyText!.GameObject],
            panel.nativeAd.RegisteredObjects);
    }

    [Fact]
    public void Showing_a_used_panel_again_asks_for_a_fresh_ad_and_keeps_the_old_one_meanwhile()
    {
        using var game = new GameRun(scene: "MainMenu");
        game.Seconds(1f);
        var panel = Panel(game);
        var headline = panel.nativeAdHeadingText!.Text;
        var before = game.Runtime.Ads.Network.RequestCount;
        // Switching the object off and on makes exactly one request. No frame runs before the
        // checks, so the old headline must still be there.
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        Assert.Equal(before + 1, game.Runtime.Ads.Network.RequestCount);
        Assert.Equal(headline, panel.nativeAdHeadingText.Text);
        game.Seconds(1f);
        // Two loads from the panel's creation and one from showing it again.
        Assert.Equal(3, game.LogCount(Loaded));
    }

    [Fact]
    public void A_panel_whose_requests_fail_stays_invisible_and_logs_each_failure()
    {
        using var game = new GameRun(scene: "MainMenu", ads: AdNetworkMode.NoFill);
        game.Seconds(2f);
        Assert.Equal(0f, Panel(game).nativeAdCanvas!.Alpha);
        // Two failures after 2 s match the two starting requests, so a failure does not lead to
        // another request in that time.
        Assert.Equal(2, game.LogCount("Native ad failed to load: No fill: no ad to show"));
    }
}
