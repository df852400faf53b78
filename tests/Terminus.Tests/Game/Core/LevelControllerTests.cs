/*
 * Checks a level's course as GameplayScript runs it: frozen behind the objective, running after
 * OK, ended once by completion or failure, then left through Next or Restart. Most tests prepare
 * settings or LevelTime, play a first frame, click OK and call ShowGameComplete or let the time
 * run out. The result panel follows about three seconds later and stops time, so the tests wait a
 * little longer before clicking its buttons. Two further tests check the lighting, which depends
 * on the static GameConstants.enviormentNo being set before the first frame.
 */
using Terminus.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

public sealed class LevelControllerTests
{

    /// <summary>
    /// Looks the controller up afresh on each call, because a restart replaces it. A reference kept
    /// from before the restart would belong to the old scene.
    /// </summary>
    private static GameplayScript Gameplay(GameRun game) =>
        game.Runtime.ActiveScene.FindIncludingHidden("LevelController")!.GetBehaviour<GameplayScript>()!;

    [Theory]
    [InlineData("ObjectivePanel")]
    [InlineData("GameCompletePanel")]
    [InlineData("GameFailPanel")]
    [InlineData("PausePanel")]
    public void A_panel_s_card_hides_the_banner_and_the_road_under_its_words(string panel)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect("frames 1");
        // The card is found by the panel's name plus "Card", hidden ones included, since after one
        // frame the result and pause panels are not on screen. An alpha of 255 is fully opaque.
        var card = game.Runtime.ActiveScene.FindIncludingHidden(panel + "Card")!;
        Assert.Equal(255, card.GetBehaviour<Terminus.Platform.Ui.Widgets.Image>()!.Color.A);
    }

    [Fact]
    public void The_level_waits_frozen_for_the_objective_then_runs_its_clock()
    {
        // Three seconds waited behind the objective take nothing off the clock. After OK, one
        // frame and two seconds pass, so slightly less than 118 seconds remain, and dropping the
        // fraction gives 1 : 57.
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect("""
            frames 2
            expect timescale 0
            expect shown ObjectivePanel
            expect hidden Skip
            expect hidden Pedals
            expect text TimeText "2 : 00"
            wait 3
            expect text TimeText "2 : 00"
            click OkButtonClicked
            frames 1
            expect timescale 1
            expect hidden ObjectivePanel
            expect hidden Skip
            expect shown GameplayScript.isGameStarted
            wait 2
            expect text TimeText "1 : 57"
            """);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 125.7 is 2 minutes and 5.7 seconds, read as 2 : 05. Only
    /// the seconds are padded, and a time below zero reads 0 : 00.
    /// </summary>
    [Theory]
    [InlineData(9.5f, "0 : 09")]
    [InlineData(10.2f, "0 : 10")]
    [InlineData(61f, "1 : 01")]
    [InlineData(125.7f, "2 : 05")]
    [InlineData(600f, "10 : 00")]
    [InlineData(59.9f, "0 : 59")]
    [InlineData(-0.5f, "0 : 00")]
    public void The_clock_reads_minutes_and_padded_seconds(float seconds, string text) =>
        Assert.Equal(text, GameplayScript.ToMinuteSeconds(seconds));

    [Fact]
    public void With_no_time_the_level_fails_on_the_first_frame_after_OK_and_shows_its_panel_three_seconds_later()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("frames 0");
        // Set before the first frame, so the level starts with no time. It still does not fail
        // until OK has been clicked, because the clock stands still behind the objective.
        Gameplay(game).LevelTime = 0f;
        // The end text comes at once but the panel only between 2.9 and 3.1 seconds later. Time
        // runs at normal speed until then and stops when the panel appears.
        game.Expect("""
            frames 1
            click OkButtonClicked
            frames 1
            expect text LevelEnd "Level Failed . . ."
            expect shown GameplayScript.isGameComplete
            expect hidden Pedals
            wait 2.9
            expect hidden GameFailPanel
            expect timescale 1
            wait 0.2
            expect shown GameFailPanel
            expect timescale 0
            """);
    }

    /// <summary>
    /// Level 3 pays 3 * 500 = 1500. Finished as the newest level it raises totalLevels from 3 to 4;
    /// replayed with 5 open, it still pays but leaves the count at 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 1500, 4)]
    [InlineData(3, 5, 100, 1600, 5)]
    [InlineData(10, 10, 0, 5000, 11)]
    [InlineData(1, 1, 0, 500, 2)]
    [InlineData(3, 3, 2147483000, 2147483647, 4)] // held at the largest amount, not wrapped round
    [InlineData(1, 0, 0, 500, 2)] // a stored count below 1 counts as the first level open
    [InlineData(1, -5, 0, 500, 2)]
    public void Completion_pays_the_level_times_500_and_unlocks_only_from_the_newest_level(int current, int total, int cash, int cashAfter, int totalAfter)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect($"""
            set int CurrentLevel {current}
            set int totalLevels {total}
            set int UserCash {cash}
            frames 1
            click OkButtonClicked
            frames 1
            """);
        Gameplay(game).ShowGameComplete();
        // Cash and unlocking are settled as soon as the level completes, ahead of the panel.
        // RewardText shows the full reward even when the cash is held at its limit: 1500 is shown
        // although only 647 could be added.
        game.Expect($"""
            expect int UserCash {cashAfter}
            expect int totalLevels {totalAfter}
            expect text RewardText "{current * 500}"
            expect text LevelEnd "Level Complete . . ."
            wait 3.1
            expect shown GameCompletePanel
            expect timescale 0
            """);
    }

    [Fact]
    public void A_level_ends_once_whatever_asks_next()
    {
        // Level 2 pays 1000 and opens level 3. A second payment would leave 2000, so the exact
        // amounts show that the repeated call did nothing, and the log shows that both later calls
        // were turned away.
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect("set int CurrentLevel 2\nset int totalLevels 2\nframes 1\nclick OkButtonClicked\nframes 1");
        var gameplay = Gameplay(game);
        gameplay.ShowGameComplete();
        gameplay.ShowGameComplete();
        gameplay.ShowGameOver();
        game.Expect("""
            expect int UserCash 1000
            expect int totalLevels 3
            expect text LevelEnd "Level Complete . . ."
            expect log "ShowGameComplete ignored: the level has already ended."
            expect log "ShowGameOver ignored: the level has already ended."
            wait 3.5
            expect shown GameCompletePanel
            expect hidden GameFailPanel
            """);
    }

    [Fact]
    public void After_completion_the_clock_keeps_counting_and_running_out_does_not_fail_the_level()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("frames 0");
        // One second is enough for the time to run out after completion: half a second passes
        // before it and a full second after, so the clock must stop at 0 : 00 without calling for
        // a failure.
        Gameplay(game).LevelTime = 1f;
        game.Expect("frames 1\nclick OkButtonClicked\nwait 0.5");
        Gameplay(game).ShowGameComplete();
        game.Expect("""
            wait 1
            expect text TimeText "0 : 00"
            expect text LevelEnd "Level Complete . . ."
            wait 2
            expect shown GameCompletePanel
            expect hidden GameFailPanel
            """);
    }

    /// <summary>
    /// After level 10 the stored number still goes up, to 11, but the scene loaded is MainMenu.
    /// </summary>
    [Theory]
    [InlineData(3, "CurrentLevel 4", "Level4")]
    [InlineData(10, "CurrentLevel 11", "MainMenu")]
    public void Next_stores_the_following_level_and_loads_it_or_the_main_menu_after_the_last(int level, string stored, string loads)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect($"set int CurrentLevel {level}\nframes 1\nclick OkButtonClicked\nframes 1");
        Gameplay(game).ShowGameComplete();
        // The wait outlasts the panel's delay, after which time is stopped. Next must set the time
        // scale back to 1 itself, which is checked before the new scene has had a frame.
        game.Expect($"""
            wait 3.2
            click NextButtonClicked
            expect int {stored}
            expect timescale 1
            frames 2
            expect scene {loads}
            """);
    }

    [Fact]
    public void Next_with_no_stored_level_goes_to_level_two()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("frames 1");
        // Called directly, without ending the level first. With no CurrentLevel stored the present
        // level counts as 1, so the following one is 2.
        LevelExits.LoadNextLevel(game.Runtime.Settings, game.Runtime.Scenes, game.Runtime.Log);
        game.Expect("frames 1\nexpect int CurrentLevel 2\nexpect scene Level2");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void The_level_lights_itself_by_the_chosen_environment(int environment, bool headLights)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        // The level reads this static value when it starts, so it is set after the run is created
        // and before the first frame.
        GameConstants.enviormentNo = environment;
        game.Play("frames 1");
        var scene = game.Runtime.ActiveScene;
        var lighting = scene.FindShownOfType<Terminus.Platform.Rendering.SceneLighting>()!;
        var flare = scene.FindIncludingHidden("HeadLightLeft")!.GetBehaviour<Terminus.Platform.Rendering.LightFlare>()!;
        Assert.Equal(headLights, flare.Enabled);
        // Environments 2 and 3 both light the headlamps; only 3 has a sky top whose blue falls
        // below 60.
        Assert.Equal(environment == 3, lighting.SkyTop.B < 60);
    }

    // environment -> the sun's height above the horizon (degrees), sun disc, stars, moon, lamps and windows lit
    [Theory]
    [InlineData(1, 50f, 75f, true, false, false, false)]
    [InlineData(2, 10f, 25f, true, true, false, true)]
    [InlineData(3, 50f, 75f, false, true, true, true)]
    public void Each_environment_has_its_sun_sky_haze_and_lights(int environment, float lowest, float highest, bool sun, bool stars, bool moon, bool lit)
    {
        using var game = new GameRun(scene: "Level1");
        GameConstants.enviormentNo = environment;
        game.Play("frames 1");
        var scene = game.Runtime.ActiveScene;
        var light = scene.FindShownOfType<Terminus.Platform.Rendering.SceneLighting>()!;
        // SunDirection points from the sun towards the ground, so its negated Y is the sine of the
        // sun's height: a Y of -0.5 would give 30 degrees. This holds for a vector of length 1.
        var elevation = MathF.Asin(-light.SunDirection.Y) * 180f / MathF.PI;
        Assert.InRange(elevation, lowest, highest);
        Assert.Equal(sun, light.SunDisc.A > 0);
        Assert.Equal(stars, light.Stars > 0f);
        Assert.Equal(moon, light.Moon.A > 0);
        // The haze is the colour of the sky at the horizon, so that far buildings fade into it.
        Assert.InRange(Math.Abs(light.FogColor.R - light.SkyHorizon.R) + Math.Abs(light.FogColor.G - light.SkyHorizon.G) + Math.Abs(light.FogColor.B - light.SkyHorizon.B), 0, 40);

        var pools = new List<Terminus.Game.Core.NightOnly>();
        // Hidden objects are included because the pools are switched off by day, and a search for
        // shown ones would miss them in environment 1.
        scene.FindAllOfTypeIncludingHidden(pools);
        // Assert.All passes on an empty list, so this first makes sure that there is a lamp pool
        // to check.
        Assert.Contains(pools, p => p.Name == Terminus.Game.Prefabs.Town.TownPieces.LampPoolName);
        Assert.All(pools, p => Assert.Equal(lit, p.GameObject.ActiveSelf));
        var windows = new List<Terminus.Platform.Rendering.MeshRenderer>();
        scene.FindAllOfTypeIncludingHidden(windows);
        var litWindows = windows.Where(w => w.Name == Terminus.Game.Prefabs.Town.TownPieces.LitWindowName).ToList();
        Assert.NotEmpty(litWindows);
        // Lit windows are told by their material, not by being shown or hidden: an emissive red
        // above 60 counts as lit.
        Assert.All(litWindows, w => Assert.Equal(lit, w.Material.Emissive.R > 60));
    }

    [Fact]
    public void Restart_after_a_failure_reloads_the_running_scene_with_a_fresh_controller()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("frames 0");
        Gameplay(game).LevelTime = 0f;
        // Taken before the restart, to be compared with the controller found afterwards. A
        // different object proves that the scene was loaded again and not merely reset.
        var first = Gameplay(game);
        game.Expect("""
            frames 1
            click OkButtonClicked
            wait 3.2
            click RestartButtonClicked
            frames 2
            expect scene TestDriveLevel
            expect timescale 0
            expect shown ObjectivePanel
            expect hidden GameFailPanel
            """);
        Assert.NotSame(first, Gameplay(game));
        // This flag is static and outlives the scene, so a new controller alone does not clear it.
        // Left set, it would mark the restarted level as already ended.
        Assert.False(GameplayScript.isGameComplete);
    }
}
