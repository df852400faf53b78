/*
 * Drives whole game runs with script text handed to Expect, and checks how a level is left by
 * button, what its clock stores and which sounds it plays. Reach brings a run to the failure,
 * completion or pause panel, and the button theory leaves from there. Endings are forced by
 * calling the level's GameplayScript directly, so the tests cover what follows an ending and not
 * what causes one. Each test creates its own GameRun and disposes it, so no state passes between
 * rows.
 */
using System.Globalization;
using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

/// <summary>How a level is left and what it sounds like: the result and pause buttons, the stored clock, the level's sounds.</summary>
public sealed class LevelExitTests
{
    private static GameplayScript Gameplay(GameRun game) =>
        game.Runtime.ActiveScene.FindIncludingHidden("LevelController")!.GetBehaviour<GameplayScript>()!;

    private static SoundSource Sound(GameRun game, string name) =>
        game.Runtime.ActiveScene.FindIncludingHidden(name)!.GetBehaviour<SoundSource>()!;

    /// <summary>The level's panel for the row: the failure or completion panel, three seconds after the ending, or the pause panel.</summary>
    private static void Reach(GameRun game, string panel)
    {
        game.Expect(LevelScripts.Start);
        switch (panel)
        {
            // The extra 0.2 seconds carry the run past the three-second delay, so the check does
            // not hang on the exact frame in which the panel appears.
            case "fail": Gameplay(game).ShowGameOver(); game.Expect("wait 3.2\nexpect shown GameFailPanel"); break;
            case "complete": Gameplay(game).ShowGameComplete(); game.Expect("wait 3.2\nexpect shown GameCompletePanel"); break;
            default: game.Expect("click PauseButtonClicked\nexpect shown PausePanel"); break;
        }
    }

    [Theory]
    [InlineData("fail", "RestartButtonClicked", LevelScripts.Level)]
    [InlineData("fail", "HomeButtonClicked", "MainMenu")]
    [InlineData("complete", "NextButtonClicked", "MainMenu")]  // after the last level
    [InlineData("complete", "HomeButtonClicked", "MainMenu")]
    [InlineData("pause", "RestartButtonClicked", LevelScripts.Level)]
    [InlineData("pause", "HomeButtonClicked", "MainMenu")]
    public void Leaving_by_a_result_or_pause_button_shows_an_interstitial_over_the_next_scene(string panel, string button, string next)
    {
        using var game = new GameRun();
        // From the boot scene, as a player would: the ad service comes up there and loads its interstitial.
        game.Expect("set int CurrentLevel 10\nwait 5.5\nexpect scene MainMenu\nwait 1\nexpect ad banner");
        game.Runtime.Scenes.Load(LevelScripts.Level);
        game.Expect("frames 2\nexpect scene " + LevelScripts.Level);
        Reach(game, panel);
        // A pause sets the time scale to 0, so arriving at the main menu must show it back at 1. A
        // restarted level is recognised instead by its objective panel, which waits to be
        // acknowledged again.
        var arrived = next == "MainMenu" ? "expect timescale 1" : "expect shown ObjectivePanel";
        game.Expect($"click {button}\nexpect ad interstitial\nframes 2\nexpect scene {next}\n{arrived}");
    }

    [Fact]
    public void The_physics_clock_is_stored_as_Time_every_frame_and_written_to_the_log_at_completion()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect(LevelScripts.Start + "wait 1.5");
        // The cast matches the precision of the stored setting; without it the exact comparison
        // below could fail on rounding alone.
        var clock = (float)game.Runtime.Clock.PhysicsTime;
        Assert.True(clock > 1f);
        Assert.Equal(clock, game.Runtime.Settings.GetFloat("Time"));
        game.Expect("frames 1");
        var stored = game.Runtime.Settings.GetFloat("Time");
        Assert.True(stored > clock, "stored again on the next frame");
        // No frame runs between reading the value and completing the level, so the log must hold a
        // line that is exactly this number. The invariant culture keeps the decimal point the same
        // on every machine.
        Gameplay(game).ShowGameComplete();
        Assert.Contains(stored.ToString(CultureInfo.InvariantCulture), game.Runtime.Log.Lines);
    }

    [Theory]
    [InlineData("complete", SceneSounds.LevelComplete)]
    [InlineData("fail", SceneSounds.LevelFail)]
    public void An_ending_stops_the_gameplay_music_and_plays_its_own_sound(string ending, string sound)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect(LevelScripts.Start + "frames 2");
        // Both sounds are checked before the ending, so the changes below can only come from it.
        // No frame is run afterwards either: the switch has to happen within the call.
        Assert.True(Sound(game, SceneSounds.Gameplay).IsPlaying);
        Assert.False(Sound(game, sound).IsPlaying);
        if (ending == "complete") Gameplay(game).ShowGameComplete();
        else Gameplay(game).ShowGameOver();
        Assert.False(Sound(game, SceneSounds.Gameplay).IsPlaying);
        Assert.True(Sound(game, sound).IsPlaying);
    }

    [Fact]
    public void Nitro_sounds_while_held_and_buttons_click()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect(LevelScripts.Start);
        var nitro = Sound(game, "NitroSound");
        game.Expect("down NitroButtonClickedDown\nframes 5");
        Assert.True(nitro.IsPlaying);
        // The release names the same handler as the press, and one frame is enough for the sound
        // to stop.
        game.Expect("up NitroButtonClickedDown\nframes 1");
        Assert.False(nitro.IsPlaying);

        var click = Sound(game, SceneSounds.ButtonClick);
        Assert.False(click.IsPlaying);
        game.Expect("click PauseButtonClicked");
        Assert.True(click.IsPlaying);
    }
}
