using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Records;
using Terminus.Game.Replays;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Time;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Records;

public sealed class BestTimeTests
{
    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("a first finish is the best", 0f, true)]
    [InlineData("a faster finish is the new best", 99f, true)]
    [InlineData("a slower finish leaves the best", 5f, false)]
    public void A_finish_stores_its_time_with_the_reward_only_when_it_beats_the_best(string why, float before, bool newBest)
    {
        var folder = TempFolder.Make();
        float run;
        using (var game = GameRun.StartLevel(9, $"set float BestTime9 {F(before)}", dataDir: folder))
        {
            Assert.True(game.PlayToTheEnd().Finished, why);
            run = game.Any<GameplayScript>().RunSeconds;
            var best = newBest ? run : before;
            // The panel says what the run was, what the best is now and which medal it earned.
            game.Expect($"expect shown GameCompletePanel\nexpect {(newBest ? "shown" : "hidden")} NewBest" +
                        $"\nexpect text RunTimeText \"{MedalTimes.Show(run)}\"\nexpect text BestTimeText \"{MedalTimes.Show(best)}\"" +
                        $"\nexpect text MedalName \"{MedalTimes.Name(Level9Scene.Definition.Medals!.For(run))}\"");
            Assert.Equal(Math.Round(run / 0.02), run / 0.02, 3);
            if (newBest)
            {
                // "New best" is pinned on the Best cell, clear of the medal beside it.
                var scene = game.Runtime.ActiveScene;
                var rect = (string name) => UiGeometry.Resolve(scene.FindIncludingHidden(name)!, 1280, 720).ScreenRect;
                var (badge, cell, medal) = (rect(LevelResultPanel.NewBestName), rect("BestTime"), rect("Medal"));
                Assert.True(badge.X >= cell.X && badge.Right <= cell.Right, $"'New best' {badge} runs off the Best cell {cell}");
                Assert.True(badge.Right <= medal.X, $"'New best' {badge} lies over the medal {medal}");
            }
        }
        // What reached the file: the reward and the level it opens, and the best time only when it is one.
        using var again = new GameRun(scene: "MainMenu", dataDir: folder);
        again.Expect($"expect int UserCash 4500\nexpect int totalLevels 10\nexpect float BestTime9 {F(newBest ? run : before)} 0.001");
    }

    // The player starts the run (on foot in Level1, at the wheel in Level9); in a demo run F8 then hands it to the
    // built-in driver, which finishes it, and in the player's own run the player does.
    [Theory]
    [InlineData(1, "click OkButtonClicked\nframes 1\nkeydown W\nwait 0.5\nkeyup W", true)]
    [InlineData(9, "key Space\nframes 1\nkey Tab\nkeydown W\nkeydown Shift", false)]
    public void A_run_the_player_handed_to_the_driver_with_F8_pays_but_sets_no_best_medal_or_best_run(int number, string start, bool demo)
    {
        var folder = TempFolder.Make();
        var level = GameLevels.Find(number)!;
        float run;
        Replay last;
        using (var game = GameRun.StartLevel(number, dataDir: folder))
        {
            game.Expect(start + "\nwait 0.5");
            if (demo)
            {
                game.Expect("key F8\nframes 1\nexpect shown DemoBadge");
                var report = game.RunUntilTheDriverEnds();
                Assert.True(report.Finished, report.Line);
            }
            game.Expect("until shown GameCompletePanel 60\nframes 1");
            run = game.Any<GameplayScript>().RunSeconds;
            game.Expect(demo
                ? $"expect hidden NewBest\nexpect text BestTimeText \"\u2013\"\nexpect text MedalName \"Demo\"\nexpect text MedalHint \"{LevelResultPanel.DemoRunLine}\""
                : $"expect shown NewBest\nexpect text BestTimeText \"{MedalTimes.Show(run)}\"\nexpect text MedalName \"{MedalTimes.Name(level.Medals!.For(run))}\"");
            last = ReplaySystem.Of(game.Runtime)!.LastRecorded!;
        }
        // The reward is paid either way; the best time and the best run are kept only for the player's own run.
        using var again = new GameRun(scene: "MainMenu", dataDir: folder);
        again.Expect($"expect int UserCash {number * GameplayScript.RewardPerLevel}\nexpect float BestTime{number} {F(demo ? 0f : run)} 0.001");
        Assert.Equal(!demo, File.Exists(ReplayFiles.Best(folder, level.SceneName)));
        Assert.True(File.Exists(ReplayFiles.Last(folder, level.SceneName)));
        // The last run, demo or not, plays back as it went, and says again what it was.
        var line = again.Watch(last, FrameTimes.Fixed(1f / 30f));
        Assert.True(ReplaySystem.Of(again.Runtime)!.PlayedAsRecorded, line);
        again.Expect(demo ? $"expect text MedalHint \"{LevelResultPanel.DemoRunLine}\"" : $"expect text MedalName \"{MedalTimes.Name(level.Medals!.For(run))}\"");
    }

    [Fact]
    public void A_failed_run_leaves_the_best_as_it_was()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        game.Expect("set float BestTime9 20\nframes 1\nclick OkButtonClicked\nwait 2");
        game.Any<GameplayScript>().ShowGameOver();
        game.Expect("wait 4\nexpect shown GameFailPanel\nexpect float BestTime9 20");
    }

    [Fact]
    public void Reset_records_asks_first_with_the_focus_on_No_and_then_forgets_every_best_time()
    {
        using var game = new GameRun(scene: "MainMenu");
        game.Expect("""
            set int AlreadyRated 1
            set float BestTime1 61.5
            set float BestTime16 140
            wait 1
            click SettingbuttonClicked
            wait 0.5
            key Down
            expect focus MusicDown
            key Down
            key Down
            key Down
            key Down
            key Down
            expect focus ResetRecordsButton
            key Enter
            frames 2
            expect shown ResetRecordsDialog
            expect focus ResetRecordsNo
            key Enter
            frames 2
            expect hidden ResetRecordsDialog
            expect float BestTime1 61.5
            click ResetRecordsClicked
            click ResetRecordsYes
            frames 2
            expect hidden ResetRecordsDialog
            expect shown SettingDialouge
            expect float BestTime1 0
            expect float BestTime16 0
            """);
    }
}
