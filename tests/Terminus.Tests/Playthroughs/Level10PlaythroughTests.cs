using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level10PlaythroughTests
{
    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 144f, true)]
    public void The_park_is_smashed_jumped_and_climbed_to_the_finish_at_any_frame_rate(float frameTime, bool keys)
    {
        using var game = new GameRun(scene: Level10Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nexpect hidden Shortcut");

        var report = game.PlayToTheEnd(keys);

        Assert.True(report.Finished, report.Line);
        // The second wall completes the level; the bus rolls on through the tenth barrier, which breaks but counts past nothing.
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text WallCounterText \"1 /2\"\nexpect text BarrierCounterText \"9 /10\"\n" +
                    "expect shown Shortcut\nexpect shown DroppedRamp\nexpect log \"ShowGameComplete ignored\"");
    }
}
