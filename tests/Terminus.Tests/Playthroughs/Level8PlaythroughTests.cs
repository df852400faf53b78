using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;
using static Terminus.Tests.Playthroughs.StuntPilot;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level8PlaythroughTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_giant_ball_is_shoved_through_the_three_hoops_at_any_frame_rate(float frameTime)
    {
        using var game = new GameRun(scene: Level8Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nframes 1");
        var pilot = new StuntPilot(game);
        var ball = game.Runtime.ActiveScene.FindShown("GiantBall")!.Transform;
        var ok = pilot.Chase(() => ball.Position, 8f, () => Shown(game, "GameCompletePanel"), 150f);
        Assert.True(ok,
            $"the ball did not go through the hoops; it is at {ball.Position}, the bus at {pilot.Bus.Transform.Position}");
        Console.WriteLine($"Level8 at {1f / frameTime:0} fps: {pilot.Seconds:0} s");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text BasketCounterText \"2 /3\"\nexpect log \"CALLED\"");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
