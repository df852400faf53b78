/*
 * Checks the pause menu and the driving scheme chosen in it. The stored number Controls links the
 * two: 1 is the steering wheel, 2 the arrow buttons, 3 tilt, and anything else reads as 2. The
 * tests store a number or click an option, then compare the ticks, the on-screen controls and
 * VehicleStandardInput.istilt with it. The rest cover the freezing of time, the ways out of the
 * menu and the loss of focus. In the scripts, shown and hidden also test flags such as
 * PauseMenuScript.isGamePaused, as true and false.
 */
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

public sealed class PauseMenuTests
{

    /// <summary>
    /// A null row stores nothing, and must come out the same as a stored 2.
    /// </summary>
    [Theory]
    [InlineData(null, "shown", "hidden", "hidden")]
    [InlineData(2, "shown", "hidden", "hidden")]
    [InlineData(1, "hidden", "shown", "hidden")]
    [InlineData(3, "hidden", "hidden", "shown")]
    [InlineData(0, "shown", "hidden", "hidden")]   // out of range reads as the default scheme
    [InlineData(-1, "shown", "hidden", "hidden")]
    [InlineData(99, "shown", "hidden", "hidden")]
    public void The_ticks_follow_the_stored_scheme(int? controls, string buttons, string wheel, string tilt)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect((controls is { } c ? $"set int Controls {c}\n" : "") + "expect scene " + LevelScripts.Level);
        // Before the level's first frame the ticks stand as no scheme has them: every scheme must set all three.
        var scene = game.Runtime.ActiveScene;
        // This start is the exact reverse of the default scheme, so all three ticks must change
        // there. For scheme 1 only the tilt tick has to change, and for scheme 3 only the steering
        // tick.
        scene.FindIncludingHidden("ButtonsOptionTick")!.SetActive(false);
        scene.FindIncludingHidden("SteeringOptionTick")!.SetActive(true);
        scene.FindIncludingHidden("TiltOptionTick")!.SetActive(true);
        game.Expect(LevelScripts.Start + $"""
            click PauseButtonClicked
            frames 1
            expect {buttons} ButtonsOptionTick
            expect {wheel} SteeringOptionTick
            expect {tilt} TiltOptionTick
            """);
    }

    /// <summary>
    /// Tilt, scheme 3, shows neither arrows nor wheel, while the pedals and the nitro button are
    /// expected in every row.
    /// </summary>
    [Theory]
    [InlineData(null, "shown", "shown", "hidden")]
    [InlineData(1, "hidden", "hidden", "shown")]
    [InlineData(3, "hidden", "hidden", "hidden")]
    [InlineData(0, "shown", "shown", "hidden")]    // out of range: the arrow buttons, never the wheel as well
    [InlineData(-1, "shown", "shown", "hidden")]
    [InlineData(99, "shown", "shown", "hidden")]
    public void The_driving_controls_follow_the_scheme_when_they_appear(int? controls, string left, string right, string wheel)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play((controls is { } c ? $"set int Controls {c}\n" : "") + LevelScripts.Start);
        // Asking for the controls directly keeps the check independent of when the level would
        // show them by itself.
        game.Runtime.ActiveScene.FindIncludingHidden("LevelController")!.GetBehaviour<GameplayScript>()!.ShowGameButtons();
        game.Expect($"""
            expect {left} LeftButton
            expect {right} RightButton
            expect {wheel} SteeringWheel
            expect shown Pedals
            expect shown NitroButton
            """);
        // Only an exact 3 turns tilt on; a number out of range, such as 99, must leave it off.
        Assert.Equal(controls == 3, VehicleStandardInput.istilt);
    }

    [Fact]
    public void Pausing_freezes_the_level_and_the_options_take_effect_at_once_and_for_later_levels()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        // No frame is asked for between an option's click and its checks, so the change must show
        // while time stands still. The order matters: each choice has to undo the one before, tilt
        // hiding the wheel and the buttons then clearing the tilt flag. The stored number is what
        // carries the choice to later levels.
        game.Expect(LevelScripts.Start + """
            click PauseButtonClicked
            frames 1
            expect shown PausePanel
            expect timescale 0
            expect shown PauseMenuScript.isGamePaused
            click SteeringOptionClicked
            expect int Controls 1
            expect shown SteeringWheel
            expect hidden LeftButton
            expect shown SteeringOptionTick
            expect hidden ButtonsOptionTick
            click TiltOptionClicked
            expect int Controls 3
            expect shown VehicleStandardInput.istilt
            expect hidden SteeringWheel
            click ButtonsOptionClicked
            expect int Controls 2
            expect hidden VehicleStandardInput.istilt
            expect shown LeftButton
            click ResumeButtonClicked
            frames 1
            expect timescale 1
            expect hidden PausePanel
            expect hidden PauseMenuScript.isGamePaused
            """);
    }

    [Fact]
    public void A_scheme_chosen_on_foot_shows_its_steering_only_once_the_player_is_at_the_wheel()
    {
        using var game = new GameRun(scene: "Level1");
        // On foot the joystick stays, and choosing a scheme only stores it. The wheel is the last
        // choice before resuming, so once the pedals appear it must be the wheel that shows, and
        // not the arrow buttons.
        game.Expect(LevelScripts.Start + """
            expect shown Joystick
            click PauseButtonClicked
            click SteeringOptionClicked
            expect hidden SteeringWheel
            click ButtonsOptionClicked
            expect hidden LeftButton
            expect hidden RightButton
            click SteeringOptionClicked
            click ResumeButtonClicked
            frames 1
            expect shown Joystick
            expect hidden SteeringWheel
            arrows on
            until shown EnterButtonKeyHint 30
            arrows off
            badge EnterButton
            until shown Pedals 5
            expect shown SteeringWheel
            expect hidden LeftButton
            """);
    }

    [Theory]
    [InlineData("RestartButtonClicked", "TestDriveLevel")]
    [InlineData("HomeButtonClicked", "MainMenu")]
    public void Restart_and_home_leave_with_the_flag_cleared_and_time_running(string button, string scene)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        // The flag and the time scale are checked before the two frames that bring in the next
        // scene, so the button itself has to reset them.
        game.Expect(LevelScripts.Start + $"""
            click PauseButtonClicked
            frames 1
            click {button}
            expect hidden PauseMenuScript.isGamePaused
            expect timescale 1
            frames 2
            expect scene {scene}
            """);
    }

    [Fact]
    public void Losing_focus_pauses_a_running_level_but_not_one_waiting_for_its_objective()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        // The objective is still unacknowledged here, so losing and regaining focus must leave no
        // pause panel behind. The same loss after the OK click and a second of play must pause the
        // level.
        game.Play("frames 2");
        game.Runtime.SetFocus(false);
        game.Runtime.SetFocus(true);
        game.Expect("frames 1\nexpect hidden PausePanel\nclick OkButtonClicked\nwait 1");
        game.Runtime.SetFocus(false);
        game.Expect("""
            frames 1
            expect shown PausePanel
            expect timescale 0
            expect shown PauseMenuScript.isGamePaused
            """);
        // With the time scale at 0, five seconds of waiting must not take anything off the level's
        // clock, so the two readings have to be exactly equal.
        var clock = game.Runtime.ActiveScene.FindIncludingHidden("LevelController")!.GetBehaviour<GameplayScript>()!.RemainingTime;
        game.Expect("wait 5");
        Assert.Equal(clock, game.Runtime.ActiveScene.FindIncludingHidden("LevelController")!.GetBehaviour<GameplayScript>()!.RemainingTime);
    }
}
