/*
 * Has the driver push the ball through the hoops of level 8 at 60, 30 and 144 frames a second, as
 * the physics must not depend on the frame rate.
 */
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level8PlaythroughTests
{
    [Theory]
    [InlineData(1f / 60f, true)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 144f, false)]
    public void The_giant_ball_is_shoved_through_the_three_hoops_at_any_frame_rate(float frameTime, bool keys)
    {
        using var game = new GameRun(scene: Level8Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nexpect text BasketCounterText \"0 /3\"");

        var report = game.PlayToTheEnd(keys);

        Assert.True(report.Finished, report.Line);
        // The third hoop ends the level without being added to the counter.
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text BasketCounterText \"2 /3\"\nexpect log \"CALLED\"");
    }
}
