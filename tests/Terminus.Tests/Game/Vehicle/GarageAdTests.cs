/*
 * Checks the garage's rewarded videos with the ad service running, which the tests get by booting
 * the whole game instead of opening the garage directly. BootToGarage waits for the main menu and
 * then loads the garage; the tests click, close or outlast the video and read cash, scene and ad
 * state.
 */
using Terminus.Platform.Hosting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>The garage with the ad service of a real boot: the rewarded video's credit and the delayed video after a selection.</summary>
public sealed class GarageAdTests
{
    /// <summary>
    /// The settings text is put straight before the first wait, so it must be empty or end in a
    /// line break. The caller disposes of the returned game.
    /// </summary>
    private static GameRun BootToGarage(string settings = "")
    {
        var game = new GameRun();
        game.Expect(settings + "wait 5.5\nexpect scene MainMenu");
        game.Runtime.Scenes.Load("BusSelection");
        game.Expect("frames 2\nexpect scene BusSelection");
        return game;
    }

    /// <summary>
    /// The first 500 comes from the click and the second from closing the video after 5.5 seconds,
    /// so the total reaches 1000 only when both are paid.
    /// </summary>
    [Fact]
    public void The_video_button_credits_500_at_once_and_a_video_watched_to_the_end_500_more()
    {
        using var game = BootToGarage();
        game.Expect("""
            click VideoButtonClicked
            expect int UserCash 500
            expect ad rewarded
            wait 5.5
            """);
        game.Runtime.Ads.CloseFullScreen();
        game.Expect("frames 2\nexpect int UserCash 1000\nexpect text CashText \"1000\"");
    }

    /// <summary>
    /// Raises the reward event by hand once the main menu has replaced the garage. Cash staying at
    /// 0 shows that the departed garage no longer reacts.
    /// </summary>
    [Fact]
    public void A_reward_after_the_garage_is_gone_is_not_credited_there()
    {
        using var game = BootToGarage();
        game.Runtime.Scenes.Load("MainMenu");
        game.Expect("frames 2\nexpect scene MainMenu");
        Terminus.Game.Ads.AdsPluginScript.Instance!.onRewardedAdComplete.Invoke();
        game.Expect("expect int UserCash 0");
    }

    /// <summary>
    /// With a one-frame load the garage is gone before the video is due, leaving the banner. A
    /// 60-frame load keeps the garage alive long enough for the video to start. Level 3 opens
    /// Level16 in mode 1 but Level3 in mode 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Level16", 1, false)]
    [InlineData(2, "Level3", 1, false)]
    [InlineData(2, "Level3", 60, true)]
    public void The_delayed_rewarded_video_lapses_with_the_garage_unless_the_load_outlasts_it(int mode, string level, int loadFrames, bool videoShown)
    {
        using var game = BootToGarage($"set int SelectedMode {mode}\nset int CurrentLevel 3\n");
        // A stand-in for a level that this build does not have yet.
        if (game.Runtime.Scenes.Registry.Get(level) == null) game.Runtime.Scenes.Registry.Add(level, s => s.CreateObject("Road"));
        ((HeadlessHost)game.Runtime.Host).BackgroundLoadFrames = loadFrames;
        game.Expect($"""
            click SelectButtonClicked
            wait 1.5
            expect scene {level}
            expect ad {(videoShown ? "rewarded" : "banner")}
            expect int SelectedBus 1
            """);
        Assert.Equal(videoShown, game.Runtime.Ads.FullScreen != null);
    }
}
