/*
 * Plays the menus with keys alone and checks which button has the focus after each one. A screen
 * may open with no focus at all, and the first arrow key then places it instead of moving it.
 * Arrows go to the nearest button in their direction, Return or GamepadA presses the focused one,
 * and a pointer click clears the focus. The scripts name the expected button at each step, so
 * moving or adding a button in a menu's layout can break them.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class KeyboardMenuTests
{
    [Fact]
    public void A_player_with_no_mouse_goes_from_the_main_menu_into_the_first_level_and_starts_it()
    {
        // With no scene named, the game begins at the boot screen, so the script waits 5.5 s for
        // the main menu. Down from Level1Button lands on Lock6, which shows that a lock takes the
        // focus in place of the level it covers; Up returns to the open level before Return is
        // pressed. In the level, the focus is gone while the bus is being driven and comes back
        // with the pause panel.
        using var game = new GameRun();
        game.Expect("""
            wait 5.5
            expect scene MainMenu
            expect focus none
            key Down
            expect focus PlayButton
            key Return
            wait 0.5
            expect scene ModeSelection
            key Down
            expect focus FreeModeButton
            key Right
            expect focus TimeTrialButton
            key Return
            frames 2
            expect scene LevelSelection
            expect focus Level1Button
            key Down
            expect focus Lock6
            key Up
            key Return
            wait 0.5
            expect scene BusSelection
            expect focus SelectButton
            key GamepadA
            wait 0.5
            expect scene Level1
            expect shown ObjectivePanel
            expect focus ObjectiveOk
            key GamepadA
            frames 2
            expect hidden ObjectivePanel
            expect timescale 1
            expect focus none
            key Escape
            frames 2
            expect shown PausePanel
            expect focus PauseResume
            key Left
            expect focus PauseRestart
            key Up
            expect focus SteeringOption
            key Escape
            frames 2
            expect hidden PausePanel
            expect timescale 1
            """);
    }

    /// <summary>Which button the focus is on after each key, on screens that open with a dialog or a choice.</summary>
    [Theory]
    [InlineData("MainMenu", "Escape", "NoButton")]   // the quit dialog opens on the choice that stays
    [InlineData("MainMenu", "Escape Right", "NoButton")]
    [InlineData("MainMenu", "Down Down Down Down Down", "QuitButton")]
    [InlineData("MainMenu", "Down Down Up", "PlayButton")]
    [InlineData("ModeSelection", "Right Right Right", "ArcadeButton")]
    [InlineData("LevelSelection", "Right Right Down", "Lock7")]
    [InlineData("BusSelection", "Up Up", "RightButton")]
    [InlineData("BusSelection", "Left Left", "VideoButton")]
    [InlineData("MainMenu", "Down Down Return Escape", "SettingsButton")]   // the menu's focus comes back with its buttons
    [InlineData("MainMenu", "Down Down Down Down Return Escape", "QuitButton")]
    public void The_arrows_move_the_focus_to_the_nearest_button_that_way(string scene, string keys, string focused)
    {
        using var game = new GameRun(scene);
        // The keys are split at spaces, so "Escape Right" becomes two key commands, each on its
        // own line.
        var presses = string.Join("\n", keys.Split(' ').Select(k => "key " + k));
        // AlreadyRated is set first because the rate dialog would otherwise be able to hide the
        // main menu's buttons and take the focus.
        game.Expect("set int AlreadyRated 1\nwait 1\n" + presses + "\nexpect focus " + focused);
    }

    [Fact]
    public void A_pointer_press_takes_the_focus_away_and_the_next_key_brings_it_back()
    {
        // The first key after the click lands on MusicDown in the dialog, not on a neighbour of
        // PlayButton, which is no longer shown. The script then walks down to ResetRecordsButton
        // and back up by single steps, because the way up has to pass the same rows. The last step
        // goes sideways, from the minus button of a volume to its plus button.
        using var game = new GameRun("MainMenu");
        game.Expect("""
            set int AlreadyRated 1
            wait 1
            key Down
            expect focus PlayButton
            click SettingbuttonClicked
            wait 0.5
            expect shown SettingDialouge
            expect focus none
            key Down
            expect focus MusicDown
            key Down
            key Down
            key Down
            expect focus SpeedUnitButton
            key Down
            key Left
            expect focus DisplayButton
            key Down
            expect focus ResetRecordsButton
            key Up
            expect focus DisplayButton
            key Up
            expect focus SpeedUnitButton
            key Up
            expect focus AmbienceDown
            key Up
            expect focus SoundDown
            key Right
            expect focus SoundUp
            """);
    }
}
