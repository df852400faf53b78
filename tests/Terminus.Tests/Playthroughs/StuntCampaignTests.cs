/*
 * Plays levels 7 to 10 in a single game session, so cash and unlocked levels carry over and are
 * checked after each win.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class StuntCampaignTests
{
    // From the level list to the seventh level, then Next after each completion, the built-in driver playing each course.
    [Fact]
    public void A_player_who_reached_the_seventh_level_plays_the_four_stunt_courses_one_after_another()
    {
        using var game = new GameRun(scene: "LevelSelection");
        // The level button's argument counts from zero, so 6 opens level 7, which totalLevels 7
        // has unlocked.
        game.Expect("set int totalLevels 7\nset int SelectedMode 2\nframes 2\nclick LevelButtonClicked 6\nwait 0.5\nexpect scene BusSelection\n" +
                    "click SelectButtonClicked\nwait 0.5\nexpect scene Level7");
        var cash = 0;
        for (var level = 7; level <= 10; level++)
        {
            game.Expect($"expect scene Level{level}\nexpect int CurrentLevel {level}\nframes 1");
            var report = game.PlayToTheEnd();
            Assert.True(report.Finished, report.Line);
            // Rewards accumulate: 3500 after level 7, then 7500, 12000 and 17000 after level 10.
            cash += level * 500;
            game.Expect($"expect int UserCash {cash}\nexpect int totalLevels {level + 1}");
            if (level < 10) game.Expect("click NextButtonClicked\nuntil scene Level" + (level + 1) + " 10");
        }
    }
}
