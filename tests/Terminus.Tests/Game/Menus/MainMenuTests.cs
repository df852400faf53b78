/*
 * Plays the main menu and its dialogs through scripts of clicks, keys and waits, and checks what
 * is shown, stored and logged. The menu counts its own openings in ShowRateDialog, so coming back
 * from another scene counts as one more start and can bring up the rate dialog. A dialog or page
 * hides what lies below it, and Escape takes away only the top one. Leaving the game and opening
 * links are observed through log lines. Tests that name MainMenu skip the boot screen; the others
 * pass through it.
 */
using Terminus.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class MainMenuTests
{
    /// <summary>
    /// The dialog is due when the counter is a multiple of 3, and AlreadyRated overrides that, as
    /// the last row shows. A missing counter behaves like 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(3, 1, false)]
    public void The_rate_dialog_comes_on_every_third_start_until_the_player_has_rated(int? counter, int rated, bool offered)
    {
        using var game = new GameRun("MainMenu");
        // The text brings its own line break, so the null row leaves neither a command nor an
        // empty line in the script below.
        var set = counter == null ? "" : $"set int ShowRateDialog {counter}\n";
        // The counter goes up whether or not the dialog came: a stored 3 becomes 4, and a missing
        // one becomes 2.
        game.Expect($"""
            {set}set int AlreadyRated {rated}
            frames 2
            expect {(offered ? "shown" : "hidden")} RateUsDialog
            expect {(offered ? "hidden" : "shown")} MainMenuButtons
            expect hidden ExitDialog
            expect int ShowRateDialog {(counter ?? 1) + 1}
            expect timescale 1
            """);
    }

    /// <summary>Through the menus as a player: Play, then back from the mode selection, is one more start each time.</summary>
    private const string PlayAndComeBack = """
        click PlayButtonClicked
        expect shown LoadingPanel
        frames 3
        expect scene ModeSelection
        click backbuttonclicked
        frames 2
        expect scene MainMenu
        """;

    [Fact]
    public void Later_brings_the_dialog_back_three_starts_on_and_Rate_ends_it_for_good()
    {
        // The visits run from 1. Visits 1 and 2 show nothing, 3 shows the dialog and Later closes
        // it, 4 and 5 show nothing and 6 shows it again. After the Like click, visit 9 would be
        // the next one due, but it stays hidden, and the counter has still moved on to 10.
        using var game = new GameRun("MainMenu");
        game.Expect($"""
            frames 2
            expect hidden RateUsDialog
            {PlayAndComeBack}
            expect hidden RateUsDialog
            {PlayAndComeBack}
            expect shown RateUsDialog
            click LaterButtonClicked
            expect hidden RateUsDialog
            expect shown MainMenuButtons
            expect int AlreadyRated 0
            {PlayAndComeBack}
            {PlayAndComeBack}
            expect hidden RateUsDialog
            {PlayAndComeBack}
            expect shown RateUsDialog
            click LikeButtonClicked
            expect int AlreadyRated 1
            expect shown MainMenuButtons
            expect log "Open link: market://details?id="
            {PlayAndComeBack}
            {PlayAndComeBack}
            {PlayAndComeBack}
            expect hidden RateUsDialog
            expect int ShowRateDialog 10
            """);
    }

    [Fact]
    public void The_first_Play_of_the_process_shows_no_interstitial_and_every_later_one_does()
    {
        // The whole test is one run of the game, because being the first Play depends on what has
        // already happened in it. The way back from the mode selection brings an interstitial too,
        // so the first Play is the exception among these clicks.
        using var game = new GameRun();
        game.Expect("""
            wait 5.5
            expect scene MainMenu
            expect ad banner
            click PlayButtonClicked
            frames 3
            expect scene ModeSelection
            expect ad banner
            click backbuttonclicked
            expect ad interstitial
            frames 2
            expect scene MainMenu
            wait 3.2
            """);
        // The full-screen ad has to be closed from here before the menu can be used again, and the
        // result is asserted so that the script does not go on without that having happened.
        Assert.True(game.Runtime.Ads.CloseFullScreen());
        game.Expect("""
            wait 2
            expect ad banner
            click PlayButtonClicked
            expect ad interstitial
            frames 3
            expect scene ModeSelection
            """);
    }

    [Fact]
    public void Quitting_takes_Quit_then_Yes_and_No_goes_back_to_the_menu()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("""
            frames 2
            click QuitButtonClicked
            expect shown ExitDialog
            expect hidden MainMenuButtons
            click NoButtonClicked
            expect hidden ExitDialog
            expect shown MainMenuButtons
            click QuitButtonClicked
            """);
        // Checked between the two clicks: asking to quit must not quit until Yes is pressed.
        Assert.Equal(0, game.LogCount("Quit requested."));
        game.Expect("click YesButtonClicked\nexpect log \"Quit requested.\"");
    }

    /// <summary>
    /// Each row gives the way in, what Escape must close and what must show afterwards. From a
    /// settings page that is the settings dialog, not the menu, so Escape goes back one level at a
    /// time. A counter of 3 brings up the rate dialog for the first row.
    /// </summary>
    [Theory]
    [InlineData("set int ShowRateDialog 3\nframes 2", "RateUsDialog", "MainMenuButtons")]
    [InlineData("frames 2\nclick SettingbuttonClicked", "SettingDialouge", "MainMenuButtons")]
    [InlineData("frames 2\nclick SettingbuttonClicked\nclick DisplayButtonClicked", "DisplayPage", "SettingDialouge")]
    [InlineData("frames 2\nclick SettingbuttonClicked\nclick DrivingButtonClicked", "DrivingPage", "SettingDialouge")]
    [InlineData("frames 2\nclick SettingbuttonClicked\nclick ControlsButtonClicked", "ControlsPage", "SettingDialouge")]
    public void Escape_closes_the_dialog_or_page_on_top_and_nothing_else(string open, string onTop, string below)
    {
        using var game = new GameRun("MainMenu");
        game.Expect($"""
            {open}
            expect shown {onTop}
            key Escape
            frames 2
            expect hidden {onTop}
            expect shown {below}
            expect hidden ExitDialog
            """);
        // The same key asks to quit on the bare menu, so one press must not close the dialog and
        // then act on the menu as well.
        Assert.Equal(0, game.LogCount("Quit requested."));
    }

    [Fact]
    public void Escape_on_the_main_menu_asks_to_quit_with_No_focused_and_Escape_again_stays()
    {
        using var game = new GameRun("MainMenu");
        // The second round answers with Return instead of Escape. As the focus opens on NoButton,
        // a hasty Return stays in the game, which the missing log line confirms.
        game.Expect("""
            set int AlreadyRated 1
            frames 2
            key Escape
            expect shown ExitDialog
            expect focus NoButton
            key Escape
            frames 2
            expect hidden ExitDialog
            expect shown MainMenuButtons
            key Escape
            key Return
            frames 2
            expect hidden ExitDialog
            expect shown MainMenuButtons
            """);
        Assert.Equal(0, game.LogCount("Quit requested."));
    }

    [Fact]
    public void The_settings_store_the_volumes_and_fullscreen_and_apply_them_at_once()
    {
        using var game = new GameRun("MainMenu");
        // The effect volume starts from a stored 0.3, to show that the dialog reads it, while the
        // music starts at full. One press is a tenth, so three presses give 0.7. The tolerance is
        // there because tenths are not exact in a float.
        game.Expect("""
            set float SoundVolume 0.3
            frames 2
            click SettingbuttonClicked
            expect shown SettingDialouge
            expect hidden MainMenuButtons
            expect text SoundValue "30%"
            click MusicVolumeDown
            click MusicVolumeDown
            click MusicVolumeDown
            expect float MusicVolume 0.7 0.001
            expect text MusicValue "70%"
            click SoundVolumeUp
            expect float SoundVolume 0.4 0.001
            click DisplayButtonClicked
            click FullscreenToggled
            expect int Fullscreen 1
            expect shown FullscreenTick
            click PageBackClicked
            click SettingOkButtonClicked
            expect hidden SettingDialouge
            expect shown MainMenuButtons
            """);
        // The script above saw only stored values and labels. The audio system and the host are
        // asked here, to show that the changes took effect without a restart.
        var audio = AudioSystem.Of(game.Runtime);
        Assert.Equal(0.7f, audio.GetVolume(SoundCategory.Music), 3);
        Assert.Equal(0.4f, audio.GetVolume(SoundCategory.Effect), 3);
        Assert.True(game.Runtime.Host.IsFullscreen);
    }

    [Fact]
    public void A_stored_fullscreen_choice_fills_the_screen_from_the_boot_screen_on()
    {
        using var game = new GameRun();
        // One frame is enough, so the choice is applied on the boot screen and does not wait for
        // the menu.
        game.Expect("set int Fullscreen 1\nframes 1");
        Assert.True(game.Runtime.Host.IsFullscreen);
    }

    [Fact]
    public void Volumes_stop_at_silence_and_at_full()
    {
        using var game = new GameRun("MainMenu");
        // The volume is already full, so Up must leave it at exactly 1.
        game.Expect("frames 2\nclick SettingbuttonClicked\nclick MusicVolumeUp\nexpect float MusicVolume 1");
        // Ten presses reach silence and two more try to go below it. The comparison with 0 has no
        // tolerance, so the value must be held at the limit and not just come close.
        for (var i = 0; i < 12; i++) game.Expect("click MusicVolumeDown");
        game.Expect("expect float MusicVolume 0\nexpect text MusicValue \"0%\"");
    }

    [Fact]
    public void The_slideshow_shows_each_picture_alone_for_six_seconds_in_turn()
    {
        using var game = new GameRun("MainMenu");
        // Four pictures of six seconds make a round of 24. The checks fall just after a change:
        // img2 after 6 s, img4 after 18 and img1 again after 24. The two frames at the start keep
        // each check clear of the exact moment of change.
        game.Expect("""
            frames 2
            expect shown img1
            expect hidden img2
            wait 6
            expect shown img2
            expect hidden img1
            wait 12
            expect shown img4
            expect hidden img3
            wait 6
            expect shown img1
            expect hidden img4
            """);
    }

    [Fact]
    public void More_games_opens_the_publishers_store_page()
    {
        using var game = new GameRun("MainMenu");
        // The scene is checked too, because opening the link must leave the player in the menu.
        game.Expect("frames 2\nclick MoreAppsButtonClicked\nexpect log \"Open link: market://search?q=pub:\"\nexpect scene MainMenu");
    }
}
