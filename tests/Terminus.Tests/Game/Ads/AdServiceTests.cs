/*
 * Runs the ad service inside a simulated game and checks what it requests, shows, logs and reloads
 * as the network behaves differently. A test starts a GameRun, lets simulated seconds pass so that
 * requests are answered, drives the service through its static Instance or through script text,
 * and then reads the service's fields, the runtime's ad state or the log. Time has to pass between
 * a request and a show, because ads load after a delay. The last test builds a bare runtime
 * instead, since a normal boot would already have requested ads.
 */
using Terminus.Game.Ads;
using Terminus.Platform.Ads;
using Terminus.Platform.Scenes;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Ads;

public sealed class AdServiceTests
{
    private const string InterstitialFailed = "HandleInterstitialFailedToLoad event received with message: ";
    private const string RewardedFailed = "HandleRewardedAdFailedToLoad event received with message: ";
    private const string BannerFailed = "HandleFailedToReceiveAd event received with message: ";

    /// <summary>
    /// Looked up afresh on each use, so it is valid only once a run has created the service. Tests
    /// that compare ads before and after a step copy the old one to a local first.
    /// </summary>
    private static AdsPluginScript Service => AdsPluginScript.Instance!;

    /// <summary>
    /// A row holds the network mode, the seconds to run, a log line, and the lowest and highest
    /// count allowed, both inclusive. The interstitial failures get a range because their number
    /// depends on how long a failure takes: 5 to 7 in 3 s is one about every 0.4 to 0.6 s. The two
    /// Slow rows bracket the load delay, with nothing at 3 s and one load by 4.5 s.
    /// </summary>
    public static TheoryData<AdNetworkMode, float, string, int, int> ReloadPolicy => new()
    {
        // Boot asks for a banner, an interstitial and (with the service's own start-up) two rewarded videos.
        { AdNetworkMode.Normal, 1f, "**************Baner Loaded*************", 1, 1 },
        { AdNetworkMode.Normal, 1f, "HandleAdLoaded event received", 1, 1 },
        { AdNetworkMode.Normal, 1f, "HandleInterstitialLoaded event received", 1, 1 },
        { AdNetworkMode.Normal, 1f, "HandleRewardedAdLoaded event received", 2, 2 },
        // Down: only the interstitial retries, at once, every time; nothing else is asked again.
        { AdNetworkMode.Offline, 3f, InterstitialFailed + "Network Error: the device is offline", 5, 7 },
        { AdNetworkMode.Offline, 3f, RewardedFailed + "Network Error: the device is offline", 2, 2 },
        { AdNetworkMode.Offline, 3f, BannerFailed + "Network Error: the device is offline", 1, 1 },
        { AdNetworkMode.NoFill, 3f, InterstitialFailed + "No fill: no ad to show", 5, 8 },
        { AdNetworkMode.NoFill, 3f, RewardedFailed + "No fill: no ad to show", 2, 2 },
        { AdNetworkMode.Slow, 3f, "HandleInterstitialLoaded event received", 0, 0 },
        { AdNetworkMode.Slow, 4.5f, "HandleInterstitialLoaded event received", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(ReloadPolicy))]
    public void The_reload_policy_and_its_log_lines_follow_the_network(AdNetworkMode mode, float seconds, string line, int min, int max)
    {
        using var game = new GameRun(ads: mode);
        game.Seconds(seconds);
        Assert.InRange(game.LogCount(line), min, max);
    }

    [Fact]
    public void A_second_service_object_is_removed_when_created_and_the_first_keeps_its_ads()
    {
        using var game = new GameRun();
        game.Seconds(1f);
        var first = Service;
        var banner = first.bannerView;
        var second = game.Runtime.ActiveScene.CreateObject("AnotherService");
        second.AddBehaviour<AdsPluginScript>();
        // The check comes two frames after creation, which leaves room for the removal to take
        // effect.
        game.Play("frames 2");
        Assert.True(second.IsDestroyed);
        Assert.Same(first, AdsPluginScript.Instance);
        Assert.Same(banner, first.bannerView);
        Assert.Equal(AdState.Loaded, banner!.State);
    }

    [Fact]
    public void The_service_survives_scene_loads_and_a_new_banner_replaces_the_old()
    {
        using var game = new GameRun();
        game.Expect("wait 5.5\nexpect scene MainMenu\nexpect ad banner");
        var old = Service.bannerView!;
        // Two requests in a row, with no frame between them, must leave one banner in total: the
        // boot banner and the one from the first call both have to be gone.
        Service.RequestBanner();
        Service.RequestBanner();
        Assert.Equal(AdState.Destroyed, old.State);
        Assert.Single(game.Runtime.Ads.Banners);
    }

    [Fact]
    public void An_interstitial_is_shown_blocks_input_and_is_requested_again_once_closed()
    {
        using var game = new GameRun();
        game.Seconds(1f);
        // Kept so that the check after closing can tell a newly requested ad from the one that was
        // shown.
        var shown = Service.interstitial!;
        Service.ShowInterstitial();
        game.Expect("frames 1\nexpect ad interstitial");
        Assert.True(game.Runtime.IsInputBlockedByOverlay);
        Assert.False(game.Runtime.Ads.CloseFullScreen()); // the close button waits for its countdown
        // From here 3.1 s is enough for the countdown to run out, so the same call that was just
        // refused now succeeds.
        game.Seconds(3.1f);
        Assert.True(game.Runtime.Ads.CloseFullScreen());
        game.Play("frames 1");
        Assert.NotSame(shown, Service.interstitial);
        Assert.Equal(1, game.LogCount("HandleInterstitialClosed event received"));
        // Closing only starts the next request; this second lets it load. The two load lines
        // expected below are the boot ad and its replacement.
        game.Seconds(1f);
        Assert.True(Service.isinterstitailaAvailable());
        Assert.Equal(2, game.LogCount("HandleInterstitialLoaded event received"));
    }

    [Fact]
    public void A_script_closes_a_full_screen_ad_with_its_close_button_once_it_is_up()
    {
        using var game = new GameRun();
        game.Seconds(1f);
        Service.ShowInterstitial();
        // Play returns the outcome of the script, so a refused click can be inspected here: the
        // close button is still hidden one frame after the ad appears.
        var early = game.Play("frames 1\nexpect ad interstitial\nclick CloseAd");
        Assert.Contains("hidden", early.ToString());
        game.Expect("""
            wait 3.1
            click CloseAd
            frames 1
            expect ad banner
            expect log "HandleInterstitialClosed event received"
            """);
    }

    [Fact]
    public void A_full_screen_ad_keeps_the_screen_under_it_from_taking_clicks()
    {
        using var game = new GameRun(scene: "AdTest");
        game.Play("frames 1");
        var service = AdsPluginScript.Instance!;
        // The test requests its own interstitial in this scene and waits a second for it to load
        // before showing it.
        service.RequestInterstitial();
        game.Seconds(1f);
        service.ShowInterstitial();
        // The button exists in the scene, but the ad lies over it, so the click fails with exit
        // code 1 and the reason "covered".
        var blocked = game.Play("frames 1\nclick ShowRectangleAd");
        Assert.Equal(1, blocked.ExitCode);
        Assert.Contains("covered", blocked.ToString());
    }

    /// <summary>
    /// The reward falls due somewhere between the two times: 2 s of watching pays nothing, 5.5 s
    /// pays once. In both cases the ad stays up until it is closed.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 1)]
    [InlineData(2f, 0)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end_and_is_reloaded_after_closing(float watched, int rewards)
    {
        using var game = new GameRun();
        game.Seconds(1f);
        var paid = 0;
        Service.onRewardedAdComplete.AddListener(() => paid++);
        var video = Service.rewardedAd!;
        Service.ShowRewardedAd();
        game.Seconds(watched);
        game.Expect("expect ad rewarded");
        game.Runtime.Ads.CloseFullScreen();
        // The payment, the closed event and the new request are checked two frames after closing.
        game.Play("frames 2");
        Assert.Equal(rewards, paid);
        Assert.Equal(rewards, game.LogCount("HandleRewardedAdRewarded event received for 10 coins"));
        Assert.Equal(1, game.LogCount("HandleRewardedAdClosed event received"));
        Assert.NotSame(video, Service.rewardedAd);
        game.Expect("expect ad banner");
    }

    [Fact]
    public void Asking_for_a_rewarded_video_with_none_loaded_toasts_reloads_and_logs_every_time()
    {
        // The slow network ensures that no video has loaded after half a second, which is the
        // state this test needs.
        using var game = new GameRun(ads: AdNetworkMode.Slow);
        game.Seconds(0.5f);
        var before = game.Runtime.Ads.Network.RequestCount;
        Service.ShowRewardedAd();
        Assert.Equal("Sorry! no Video is available Right Now Try again Later", game.Runtime.Dialogs.CurrentToast?.Message);
        Assert.Equal(3.5f, game.Runtime.Dialogs.CurrentToast!.Seconds);
        Service.ShowRewardedAd();
        // A request already under way does not absorb new ones: the two calls add exactly two
        // requests, even with no frame run between them.
        Assert.Equal(before + 2, game.Runtime.Ads.Network.RequestCount);
        Assert.Equal(2, game.LogCount("Rewarded ad is not ready yet"));
    }

    [Fact]
    public void Operations_on_ads_never_requested_do_nothing_and_a_destroyed_rectangle_stays_away()
    {
        // The scene holds nothing but the service, so no banner, rectangle or interstitial has
        // been requested when the calls below are made. They pass by not throwing.
        var registry = new SceneRegistry().Add("S", s => s.CreateObject("AdsService").AddBehaviour<AdsPluginScript>());
        using var runtime = new Terminus.Platform.Hosting.GameRuntime(registry, new Terminus.Platform.Storage.MemorySettingsStore(), new Terminus.Platform.Services.GameLog());
        runtime.Start();
        runtime.RunFrame(1 / 60f);
        var service = AdsPluginScript.Instance!;
        service.ShowBanner();
        service.HideBanner();
        service.ShowRectangleAd();
        service.DestroyInterstitial();
        service.ShowInterstitial();
        Assert.Contains("Interstitial is not ready yet", runtime.Log.Lines);

        service.RequestRectangle(AdPosition.BottomLeft);
        // 60 frames of 1/60 s make one second, enough for the rectangle to load and appear.
        for (var i = 0; i < 60; i++) runtime.RunFrame(1 / 60f);
        Assert.Contains("rectangle", Terminus.Platform.Scripting.AdScriptCommands.OnScreen(runtime.Ads));
        service.HideRectangleAd();
        // Hiding discards the rectangle, so showing it again without a new request must not bring
        // it back.
        service.ShowRectangleAd();
        Assert.DoesNotContain("rectangle", Terminus.Platform.Scripting.AdScriptCommands.OnScreen(runtime.Ads));
    }
}
