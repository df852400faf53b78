/*
 * Takes a fresh game through the menus with GameRun.ThroughMenusTo, then checks that level 1
 * opened with the expected stored choices and time stopped behind its objective panel.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class PlayerJourneyTests
{
    [Fact]
    public void A_new_player_goes_from_the_boot_screen_through_the_menus_to_the_first_level()
    {
        using var game = GameRun.ThroughMenusTo(1);
        game.Step("the first level waits on its objective, in the first bus", """
            expect int CurrentLevel 1
            expect int SelectedBus 1
            expect int SelectedMode 2
            expect shown ObjectivePanel
            expect timescale 0
            """);
    }
}
