using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Records;
using Terminus.Game.Scenes.Levels;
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
