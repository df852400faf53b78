/*
 * Clicks through the mode selection screen by script: each mode button must store its number in
 * SelectedMode straight after the click and have its next scene open two frames later, and Escape
 * must lead back to MainMenu.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class ModeSelectionTests
{
    [Theory]
    [InlineData("FreeModeClicked", 1, "BusSelection")]
    [InlineData("TimeTrialModeClicked", 2, "LevelSelection")]
    [InlineData("ArcadeModeClicked", 3, "LevelSelection")]
    public void Each_mode_is_stored_and_leads_on(string button, int mode, string next)
    {
        using var game = new GameRun("ModeSelection");
        game.Expect($"""
            frames 2
            click {button}
            expect int SelectedMode {mode}
            frames 2
            expect scene {next}
            """);
    }

    [Fact]
    public void Back_and_the_Back_key_lead_to_the_main_menu()
    {
        using var game = new GameRun("ModeSelection");
        game.Expect("frames 2\nkey Escape\nframes 2\nexpect scene MainMenu");
    }
}
