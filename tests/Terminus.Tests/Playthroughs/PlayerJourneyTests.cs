using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class PlayerJourneyTests
{
    [Fact]
    public void A_new_player_goes_from_the_boot_screen_through_the_menus_to_the_first_level()
    {
        using var game = new GameRun();
        game.Expect("""
            wait 5.5
            expect scene MainMenu
            expect ad banner
            click PlayButtonClicked
            wait 0.5
            expect scene ModeSelection
            click TimeTrialModeClicked
            frames 2
            expect scene LevelSelection
            expect int CurrentLevel 1
            click LevelButtonClicked 0
            wait 0.5
            expect scene BusSelection
            click SelectButtonClicked
            wait 0.5
            expect scene Level1
            expect int SelectedBus 1
            expect int SelectedMode 2
            expect shown ObjectivePanel
            expect timescale 0
            """);
    }
}
