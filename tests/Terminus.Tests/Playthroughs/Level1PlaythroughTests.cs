using System.Numerics;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Objects;
using Terminus.Tests.Game.Missions;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level1PlaythroughTests
{
    // The line the autopilot keeps to: the right-hand lane, wide round the two right turns.
    private static readonly Vector3[] ToStop1 = [new(3f, 0f, 20f), Level1Scene.Stop1];
    private static readonly Vector3[] ToStop2 =
        [new(3f, 0f, -60f), new(3f, 0f, -132f), new(6f, 0f, -142f), new(14f, 0f, -147f), new(30f, 0f, -147f), Level1Scene.Stop2];
    private static readonly Vector3[] ToFinal =
        [new(90f, 0f, -147f), new(132f, 0f, -147f), new(142f, 0f, -144f), new(147f, 0f, -136f), new(147f, 0f, -110f), Level1Scene.FinalStop];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_boards_drives_the_route_and_completes_the_level(bool keyboard)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect("frames 1\nexpect timescale 0\n" + (keyboard ? "key Space" : "click OkButtonClicked") +
                    "\nframes 1\nexpect timescale 1\nexpect hidden Speedometer\nexpect shown Joystick");
        var pilot = new RouteAutopilot(game, keyboard);
        var board = keyboard ? "key E" : "click EnterButtonClicked";
        var openDoor = keyboard ? "key O" : "click DoorOpenButtonClicked";

        // On foot from the depot door to the bus: the joystick pushed by the key.
        game.Expect("keydown W");
        Assert.True(pilot.WaitFor(() => Shown(game, "EnterButton"), 15f), "the enter button never came up");
        game.Expect("keyup W\n" + board + "\nframes 1\nexpect hidden Player\nexpect shown ExitButton\nexpect shown Speedometer");

        Assert.True(pilot.DriveTo(ToStop1), "did not reach the first stop");
        Assert.True(pilot.WaitFor(() => Shown(game, "Stop1OpenDoor"), 5f), "the first bay was not taken");
        game.Expect(openDoor);
        Assert.True(pilot.WaitFor(() => Shown(game, "Stop2"), 15f), "the first passenger never boarded");

        Assert.True(pilot.DriveTo(ToStop2), "did not reach the second stop");
        Assert.True(pilot.WaitFor(() => Shown(game, "Stop2OpenDoor"), 5f), "the second bay was not taken");
        game.Expect(openDoor);
        Assert.True(pilot.WaitFor(() => Shown(game, "FinalStop"), 15f), "the second passenger never boarded");

        Assert.True(pilot.DriveTo(ToFinal), "did not reach the final stop");
        Assert.True(pilot.WaitFor(() => Shown(game, "GameCompletePanel"), 20f), "the level did not complete");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500\nexpect int totalLevels 2\nexpect timescale 0");

        // A first-time player takes a good deal longer than the autopilot, and still has time in hand.
        Assert.True(pilot.Seconds < Level1Scene.Definition.LevelTime / 2f, $"the route took {pilot.Seconds:0} s");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
