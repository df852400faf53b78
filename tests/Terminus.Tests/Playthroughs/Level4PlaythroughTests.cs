using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Physics;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level4PlaythroughTests
{
    // Straight up the west row of piles, round at the north end of the yard and back down the east row.
    private static readonly Vector3[] UpTheWestRow = [new(Level4Scene.WestRow, 0f, -60f), new(Level4Scene.WestRow, 0f, -114f)];
    private static readonly Vector3[] DownTheEastRow =
        [new(-6f, 0f, -124f), new(0f, 0f, -129f), new(8f, 0f, -127f), new(12f, 0f, -118f), new(Level4Scene.EastRow, 0f, -105f), new(Level4Scene.EastRow, 0f, -20f)];

    [Fact]
    public void Driving_through_the_piles_knocks_over_twenty_crates_and_completes_the_level()
    {
        using var game = new GameRun(scene: Level4Scene.Name);
        game.Expect("frames 1\nkey Space\nframes 2\nexpect timescale 1\nexpect shown Pedals\nexpect hidden Joystick\nexpect text BoxCounterText \"0 /20\"");
        var pilot = new RouteAutopilot(game, keys: true);
        // The crates knock the bus off its line now and then; wherever it ends a leg, it drives on from there.
        pilot.DriveTo(UpTheWestRow, 40f);
        pilot.DriveTo(DownTheEastRow, 60f);
        Assert.True(pilot.WaitFor(() => game.Runtime.ActiveScene.FindShown("GameCompletePanel") != null, 20f),
            $"the level did not complete; {game.Any<Level1Script>().totalbox} crates counted, complete {game.Any<Level1Script>().isComplete}, at {game.Any<Terminus.Game.Vehicle.VehicleStandardInput>().target!.Transform.Position}");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500");
        // Crates hit after the twentieth go on counting past the goal.
        Assert.True(game.Any<Level1Script>().totalbox >= 19);

        // The crates that were hit lie where they fell, and the counted ones lost their tag.
        var crates = new List<RigidBody>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(crates);
        var moved = crates.Where(c => c.GameObject.Name.Contains("Box") && c.Velocity.Length() < 0.5f && c.GameObject.Tag == "Untagged").ToList();
        Assert.True(moved.Count >= 20, $"{moved.Count} counted crates at rest");
        Assert.Contains("Colliding", game.Runtime.Log.Lines);
    }
}
