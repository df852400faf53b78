/*
 * Wins levels 4, 5 and 6 in a single run, moving on by the Next button so that cash and progress
 * carry over from one to the next.
 */
using Terminus.Game.Levels;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Ads;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class CountingLevelsJourneyTests
{
    [Fact]
    public void From_the_boxes_the_next_buttons_lead_through_the_barriers_and_the_clock_each_won_by_the_driver()
    {
        using var game = GameRun.StartLevel(4, ads: AdNetworkMode.NoFill);
        // The cash is a running total: level 5 adds 2500 to the 2000 of level 4, and level 6 adds
        // 3000 more.
        foreach (var (level, cash) in new[] { (Level4Scene.Name, 2000), (Level5Scene.Name, 4500), (Level6Scene.Name, 7500) })
        {
            game.Expect($"until scene {level} 10\nframes 1\nexpect shown ObjectivePanel");
            var report = game.PlayToTheEnd(keys: true);
            Assert.True(report.Finished, report.Line);
            game.Expect($"expect int UserCash {cash}\nclick NextButtonClicked");
        }
        // On to the first stunt course, or the main menu in a build without it.
        var after = GameLevels.Find(7)!;
        // The stored level becomes 7 even where its scene is not built and the main menu opens
        // instead.
        game.Expect($"until scene {(after.IsBuilt ? after.SceneName : "MainMenu")} 10\nexpect int CurrentLevel 7\nexpect int totalLevels 7");
    }
}
