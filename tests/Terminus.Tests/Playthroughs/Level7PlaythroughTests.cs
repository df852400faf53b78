using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;
using static Terminus.Tests.Playthroughs.StuntPilot;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level7PlaythroughTests
{
    private static readonly Leg[] Line =
    [
        new(new Vector3(0f, 0f, -45f), 13f),
        new(new Vector3(0f, 0f, -150f), 16f),
        new(new Vector3(0f, 0f, -186f), 16f),
        new(new Vector3(0f, 0f, -250f), 12f),
        new(new Vector3(0f, 0f, -300f), 12f),
        new(new Vector3(0f, 0f, -340f), 12f),
    ];

    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, true)]
    [InlineData(1f / 144f, true)]
    public void The_rings_jump_and_pads_are_driven_to_the_end_at_any_frame_rate(float frameTime, bool skipIntro)
    {
        using var game = new GameRun(scene: Level7Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1\nkey Space\nframes 1\nexpect shown Skip\nexpect hidden Pedals");
        var pilot = new StuntPilot(game);
        if (skipIntro) game.Expect("key Tab\nframes 1");
        else Assert.True(pilot.WaitFor(() => Shown(game, "ResetButton"), StuntLevelBuilder.IntroSeconds + 1f), "the fly-over never ended");
        game.Expect("expect hidden Skip\nexpect shown ResetButton\nexpect text RingCounterText \"0 /3\"");

        Assert.True(pilot.Drive(Line, () => Shown(game, "GameCompletePanel")), $"the course was not finished; the bus is at {pilot.Bus.Transform.Position}");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text RingCounterText \"2 /3\"\nexpect log \"CALLED\"\nexpect timescale 0");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
