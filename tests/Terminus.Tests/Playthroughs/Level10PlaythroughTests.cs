using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;
using static Terminus.Tests.Playthroughs.StuntPilot;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level10PlaythroughTests
{
    private static readonly Leg[] ToTheTerrace =
    [
        new(new Vector3(0f, 0f, -100f), 12f),
        new(new Vector3(0f, 0f, -170f), 13f),
        new(new Vector3(0f, 0f, -200f), 13f),
        new(Level10Scene.RampDropPoint, 12f),
    ];

    private static readonly Leg[] ToTheFinish = [new(new Vector3(0f, 0f, -300f), 12f), new(new Vector3(0f, 0f, -400f), 12f)];

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_park_is_jumped_smashed_and_climbed_to_the_finish_at_any_frame_rate(float frameTime)
    {
        using var game = new GameRun(scene: Level10Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nframes 1\nexpect hidden Shortcut");
        var pilot = new StuntPilot(game);
        Assert.True(pilot.Drive(ToTheTerrace), $"the terrace was not reached; the bus is at {pilot.Bus.Transform.Position}");
        game.Expect("expect text BarrierCounterText \"9 /10\"\nexpect text WallCounterText \"1 /2\"\nkey R\nkey T\nframes 1\nexpect shown Shortcut");
        Assert.True(pilot.Drive(ToTheFinish, () => Shown(game, "GameCompletePanel")),
            $"the finish was not reached; the bus is at {pilot.Bus.Transform.Position}");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text BarrierCounterText \"9 /10\"\nexpect log \"ShowGameComplete ignored\"");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
