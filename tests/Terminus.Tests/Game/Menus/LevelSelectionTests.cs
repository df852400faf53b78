/*
 * Checks the level list in its two forms: the usual one, where totalLevels decides which locks are
 * shown, and the arcade one, chosen by SelectedMode 3, which scrolls and has no locks. Settings
 * are written before the first frames run, since the scene reads them as it starts. Opening the
 * list also stores totalLevels as CurrentLevel, and a click on a level then overwrites it. Level
 * buttons count from 0 while locks and stored levels count from 1.
 */
using System.Text;
using Terminus.Game.Core;
using Terminus.Game.Menus;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Without a stored count one level is open. A count of 11 opens all ten, and anything below 1
    /// still leaves the first level open, down to the smallest integer.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(11, 10)]
    [InlineData(0, 1)] // a count below 1 would lock every level
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void Levels_up_to_the_unlocked_count_are_open_and_the_rest_keep_their_lock(int? totalLevels, int open)
    {
        using var game = new GameRun("LevelSelection");
        var script = new StringBuilder();
        // The null row writes nothing, so it tests a missing key and not a stored 0.
        if (totalLevels != null) script.AppendLine($"set int totalLevels {totalLevels}");
        script.AppendLine("frames 2");
        // The stored level is limited from below only: a count of 11 gives CurrentLevel 11
        // although the list has ten levels.
        script.AppendLine($"expect int CurrentLevel {Math.Max(1, totalLevels ?? 1)}");
        script.AppendLine("expect timescale 1");
        for (var level = 1; level <= 10; level++)
            script.AppendLine($"expect {(level <= open ? "hidden" : "shown")} Locks/Lock{level}");
        game.Expect(script.ToString());
    }

    [Fact]
    public void An_open_level_is_stored_and_leads_to_the_garage_behind_the_loading_panel()
    {
        // Button 2 is level 3. The visit itself had stored 4, so the 3 can only come from the
        // click.
        using var game = new GameRun("LevelSelection");
        game.Expect("""
            set int totalLevels 4
            frames 2
            click LevelButtonClicked 2
            expect shown LoadingPanel
            expect int CurrentLevel 3
            frames 3
            expect scene BusSelection
            """);
    }

    [Fact]
    public void A_locked_level_is_covered_by_its_lock_which_shows_the_notice_and_stays()
    {
        using var game = new GameRun("LevelSelection");
        game.Expect("set int totalLevels 4\nframes 2");
        // Play hands back the script's output, where Expect would fail the test, because this
        // click is meant to be stopped. Button 6 belongs to level 7, so Lock7 is what covers it.
        var blocked = game.Play("click LevelButtonClicked 6");
        Assert.Contains("covered by", blocked.ToString());
        // The notice is closed once by its button and once by Escape. Neither may leave the scene,
        // and CurrentLevel stays at the 4 stored by the visit.
        game.Expect("""
            click Lock7
            expect shown UnlockDialog
            click Okkk
            expect hidden UnlockDialog
            click Lock10
            key Escape
            expect hidden UnlockDialog
            frames 3
            expect scene LevelSelection
            expect int CurrentLevel 4
            """);
    }

    [Fact]
    public void The_level_button_itself_does_not_look_at_the_locks()
    {
        using var game = new GameRun("LevelSelection");
        game.Play("frames 2");
        // Called directly, past the lock that would catch a click. Only that lock on the screen
        // keeps a player out, so a lock that is missing or misplaced opens its level.
        game.Runtime.ActiveScene.FindObjectOfType<LevelSelectionScript>()!.LevelButtonClicked(6);
        game.Expect("frames 3\nexpect scene BusSelection\nexpect int CurrentLevel 7");
    }

    [Fact]
    public void Back_leads_to_the_main_menu_and_the_visit_has_rewritten_the_current_level()
    {
        using var game = new GameRun("LevelSelection");
        // CurrentLevel starts at 1 so that the change to 3 is visible; leaving again does not
        // restore it.
        game.Expect("""
            set int totalLevels 3
            set int CurrentLevel 1
            frames 2
            key Escape
            expect shown LoadingPanel
            frames 3
            expect scene MainMenu
            expect int CurrentLevel 3
            """);
    }

    [Fact]
    public void Arcade_mode_has_the_scrolling_list_without_locks_then_the_environment_and_the_garage()
    {
        using var game = new GameRun("LevelSelection");
        game.Expect("""
            set int SelectedMode 3
            set int totalLevels 1
            frames 2
            expect shown LevelStrip
            expect int totalLevels 1
            """);
        // The search includes hidden objects, so null means that the locks are absent from this
        // form and not just switched off.
        Assert.Null(game.Runtime.ActiveScene.FindIncludingHidden(LevelSelectionScript.LocksObject));
        // Level 8 lies beyond the strip's edge until the strip is moved along.
        var beyond = game.Play("click LevelButtonClicked 7").ToString();
        // Two messages are accepted, as the button may lie outside the screen or only outside the
        // strip's visible part.
        Assert.True(beyond.Contains("off the screen") || beyond.Contains("scrolled out of view"), beyond);
        game.Expect("""
            click ScrollRight
            click ScrollRight
            click ScrollRight
            click ScrollRight
            click LevelButtonClicked 7
            expect int CurrentLevel 8
            frames 2
            expect scene "Environment Selection"
            click EnvironmentButtonClicked 3
            frames 2
            expect scene BusSelection
            """);
        // The choice is kept in a static field and not in the settings, so it is read from there
        // once the garage has opened.
        Assert.Equal(3, GameConstants.enviormentNo);
    }

    [Fact]
    public void The_environment_selection_goes_back_to_the_main_menu()
    {
        using var game = new GameRun("Environment Selection");
        game.Expect("frames 2\nclick BackButtonClicked\nframes 2\nexpect scene MainMenu");
    }

    [Fact]
    public void The_scrolling_list_goes_back_to_the_main_menu()
    {
        // The arcade form has a Back button of its own to check, since the other Back test leaves
        // the usual list by Escape.
        using var game = new GameRun("LevelSelection");
        game.Expect("set int SelectedMode 3\nframes 2\nclick BackButtonClicked\nframes 2\nexpect scene MainMenu");
    }
}
