/*
 * Has the driver break the ten barriers of level 5 in one lap, with and without the keyboard,
 * within three quarters of the level's time.
 */
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level5PlaythroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lap_of_the_ring_breaks_all_ten_barriers_and_completes_the_level(bool keyboard)
    {
        using var game = GameRun.StartLevel(5);
        game.Step("no barrier broken yet", "expect text BarrierCounterText \"0 /10\"");

        var report = game.PlayToTheEnd(keys: keyboard);

        Assert.True(report.Finished, report.Line + "; counter " + Terminus.Tests.Game.Guides.GuideFixture.Text(game, "BarrierCounterText"));
        // The tenth barrier completes the level without raising the counter, so the text stays at
        // 9.
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text BarrierCounterText \"9 /10\"\nexpect int UserCash 2500\nexpect int totalLevels 6");
        Assert.True(report.Seconds < Level5Scene.Definition.LevelTime * 0.75f, report.Line);
    }
}
