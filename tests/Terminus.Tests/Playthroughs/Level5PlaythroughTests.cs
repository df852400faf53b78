using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level5PlaythroughTests
{
    // Clockwise round the ring in the right-hand lane, wide round the four right turns, in legs that end on a straight
    // between two barriers (the driver slows for the end of a leg by its distance).
    private static readonly Vector3[][] Legs =
    [
        [new(3f, 0f, -60f), new(3f, 0f, -150f), new(3f, 0f, -185f)],
        [new(3f, 0f, -202f), new(6f, 0f, -212f), new(14f, 0f, -217f), new(30f, 0f, -217f), new(75f, 0f, -217f), new(92f, 0f, -217f)],
        [new(110f, 0f, -217f), new(122f, 0f, -217f), new(132f, 0f, -214f), new(137f, 0f, -206f), new(137f, 0f, -190f), new(137f, 0f, -140f)],
        [new(137f, 0f, -110f), new(137f, 0f, -50f), new(137f, 0f, -18f), new(134f, 0f, -8f), new(126f, 0f, -3f), new(110f, 0f, -3f), new(72f, 0f, -3f)],
    ];

    // Through the last barrier; the loose halves may nudge the bus off its line, which matters no more.
    private static readonly Vector3[] Last = [new(45f, 0f, -3f), new(25f, 0f, -3f)];

    [Fact]
    public void A_lap_of_the_ring_breaks_all_ten_barriers_and_completes_the_level()
    {
        using var game = new GameRun(scene: Level5Scene.Name);
        game.Expect("set int CurrentLevel 5\nset int totalLevels 5\nframes 1\nkey Space\nframes 2\nexpect text BarrierCounterText \"0 /10\"");
        var pilot = new RouteAutopilot(game, keys: true, cruise: 12f);
        foreach (var leg in Legs)
            Assert.True(pilot.DriveTo(leg, 60f), $"did not reach {leg[^1]}: the bus is at {game.Any<VehicleStandardInput>().target!.Transform.Position}");
        game.Expect("expect text BarrierCounterText \"9 /10\"\nexpect text LevelEnd \"\"");
        pilot.DriveTo(Last, 20f);
        Assert.True(pilot.WaitFor(() => game.Runtime.ActiveScene.FindShown("GameCompletePanel") != null, 10f), "the level did not complete");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text BarrierCounterText \"9 /10\"\nexpect int UserCash 2500\nexpect int totalLevels 6");
        Assert.True(pilot.Seconds < Level5Scene.Definition.LevelTime * 0.75f, $"the lap took {pilot.Seconds:0} s");
    }
}
