using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;
using static Terminus.Tests.Playthroughs.StuntPilot;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level9PlaythroughTests
{
    private static readonly Leg[] Line =
    [
        new(new Vector3(0f, 0f, -50f), 15f),
        new(new Vector3(0f, 0f, -75f), 15f),
        new(new Vector3(0f, 0f, -120f), 11f),
        new(new Vector3(0f, 0f, -150f), 11f),
        new(new Vector3(0f, 0f, -300f), 11f),
    ];

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_cannon_throws_the_bus_onto_the_landing_deck_at_any_frame_rate(float frameTime)
    {
        using var game = new GameRun(scene: Level9Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nframes 1");
        var pilot = new StuntPilot(game);
        var highest = float.MinValue;
        Assert.True(pilot.Drive(Line, () =>
        {
            highest = MathF.Max(highest, pilot.Bus.Transform.Position.Y);
            return Shown(game, "GameCompletePanel") || Shown(game, "GameFailPanel");
        }), $"the course was not finished; the bus is at {pilot.Bus.Transform.Position}");
        Console.WriteLine($"Level9 at {1f / frameTime:0} fps: highest {highest:0.0} m, at {pilot.Bus.Transform.Position}");
        game.Expect("expect shown GameCompletePanel\nexpect text LevelEnd \"Level Complete . . .\"\nexpect log \"canon hit\"");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
