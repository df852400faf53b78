using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Records;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// The whole game as a new player plays it, every level finished by the built-in driver: it grows by
/// itself as levels join the build, and fails when one cannot be finished or takes more than three
/// quarters of its time.
/// </summary>
public sealed class CampaignTests
{
    private const float MostOfTheClock = 0.75f;

    /// <summary>The numbered levels one Next after another from the first: every built one before the first that is not.</summary>
    private static List<LevelDefinition> InTurn => GameLevels.Numbered.TakeWhile(level => level.IsBuilt).ToList();

    [Fact]
    public void A_new_player_goes_from_the_menus_through_every_level_in_turn()
    {
        using var game = GameRun.ThroughMenusTo(1);

        var cash = 0;
        foreach (var level in InTurn)
        {
            game.Step($"{level.SceneName} starts", $"expect scene {level.SceneName}\nexpect int CurrentLevel {level.Number}");
            Assert.True(level.Walkthrough is { Count: > 0 }, $"{level.SceneName} has no walkthrough");
            var report = game.PlayToTheEnd();
            Assert.True(report.Finished, report.Line);
            Assert.True(report.Seconds <= level.LevelTime * MostOfTheClock, $"{report.Line}: more than three quarters of the level's time");
            // A good player beats the driver for gold, and the driver earns it.
            var result = game.Any<GameplayScript>().Result!.Value;
            Assert.True(result.Medal == Medal.Gold, $"{level.SceneName} in {result.Seconds} s earns {result.Medal}, gold asks for {level.Medals?.Gold} s");

            cash += level.Number * GameplayScript.RewardPerLevel;
            game.Step($"{level.SceneName} is won, paid and Next pressed", $"""
                expect shown GameCompletePanel
                expect int UserCash {cash}
                expect int totalLevels {level.Number + 1}
                expect int CurrentLevel {level.Number}
                click NextButtonClicked
                wait 0.5
                """);
        }
        // After the last level in turn, Next leads home: past the tenth, or to a level not in the build.
        game.Expect($"expect scene MainMenu\nexpect int totalLevels {InTurn.Count + 1}");
    }

    [Fact]
    public void Every_level_the_campaign_cannot_reach_yet_is_finished_by_its_walkthrough_in_time()
    {
        var inTurn = InTurn;
        var failures = new List<string>();
        foreach (var level in GameLevels.Built.Where(level => !inTurn.Contains(level)))
        {
            if (level.Walkthrough is not { Count: > 0 })
            {
                // Free roam has no end to reach; every numbered level has one.
                if (level.Number <= GameLevels.LastNumbered) failures.Add($"{level.SceneName} has no walkthrough");
                continue;
            }
            using var game = GameRun.StartLevel(level.Number);
            var report = game.PlayToTheEnd();
            if (!report.Finished) failures.Add(report.Line);
            else if (report.Seconds > level.LevelTime * MostOfTheClock) failures.Add($"{report.Line}: more than three quarters of the level's time");
            else if (game.Any<GameplayScript>().Result is not { Medal: Medal.Gold } result) failures.Add($"{level.SceneName}: the driver earns no gold ({level.Medals?.Gold} s)");
        }
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }
}
