/*
 * Plays the traffic stop on level 3 with both of its outcomes, and then the way from level 2
 * through level 3 to level 4 by the Next button. The first test starts at level 3 itself, while
 * the second keeps one run going, so its cash adds up.
 */
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Ads;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level3PlaythroughTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_player_pulls_the_police_car_over_walks_to_the_officer_pays_and_finishes(bool keyboard, bool dance)
    {
        using var game = GameRun.StartLevel(3);
        game.Step("the objective waits, at the wheel", "expect timescale 0\nexpect shown ObjectivePanel\nexpect hidden Joystick");

        // Null leaves the choice to the level's usual walkthrough, the one that ends in the dance.
        // The other case passes the walkthrough that says no.
        var report = game.PlayToTheEnd(keys: keyboard, walkthrough: dance ? null : Level3Scene.WalkthroughSayingNo);

        Assert.True(report.Finished, report.Line);
        // The outcome shows in who is left on the scene: after the dance the fake policeman is
        // there and the player hidden, otherwise the fake policeman stays hidden.
        game.Expect("expect shown GameCompletePanel\nexpect hidden ObjectiveLinePanel\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 1500\nexpect int totalLevels 4\n" +
                    "expect log \"traffice is stop by car\"\nexpect log \"Working\"\nexpect log \"joystick false\"\nexpect shown WaitingPassenger\n" +
                    (dance ? "expect shown FakePoliceMan\nexpect hidden Player" : "expect hidden FakePoliceMan"));
        Assert.True(report.Seconds < Level3Scene.Definition.LevelTime / 2f, report.Line);
    }

    [Fact]
    public void From_the_hotel_the_next_button_leads_to_the_traffic_stop_and_on_to_the_boxes_each_won_by_the_driver()
    {
        using var game = GameRun.StartLevel(2, ads: AdNetworkMode.NoFill);
        // Totals, not rewards: level 3 pays 1500 on top of the 1000 from level 2.
        foreach (var (level, cash) in new[] { (Level2Scene.Name, 1000), (Level3Scene.Name, 2500) })
        {
            game.Expect($"until scene {level} 10\nframes 1\nexpect shown ObjectivePanel");
            var report = game.PlayToTheEnd();
            Assert.True(report.Finished, report.Line);
            game.Expect($"expect int UserCash {cash}\nclick NextButtonClicked");
        }
        game.Expect($"until scene {Level4Scene.Name} 10\nexpect int CurrentLevel 4\nexpect int totalLevels 4");
    }
}
