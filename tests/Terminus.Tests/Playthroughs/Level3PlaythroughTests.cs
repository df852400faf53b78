using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level3PlaythroughTests
{
    // Centre to centre: the police car's half length, the bus's, and a few metres between them.
    private const float FollowGap = 2.25f + 6f + 5f;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_player_pulls_the_police_car_over_walks_to_the_officer_pays_and_finishes(bool keyboard, bool dance)
    {
        using var game = new GameRun(scene: Level3Scene.Name);
        game.Expect("set int CurrentLevel 3\nset int totalLevels 3\nframes 1\n" + (keyboard ? "key Space" : "click OkButtonClicked") +
                    "\nframes 1\nexpect timescale 1\nexpect shown ExitButton\nexpect hidden Joystick\nexpect hidden Player");
        var pilot = new RouteAutopilot(game, keyboard);
        var scene = game.Runtime.ActiveScene;
        var lane = scene.FindShown("InnerLane")!.GetBehaviour<WaypointPath>()!;
        var police = scene.FindShown("PoliceCar")!.GetBehaviour<PathMover>()!;

        Assert.True(pilot.FollowAlong(lane, () => police.Distance, FollowGap, () => Shown(game, "StopCarButton")),
            "the police car never stopped for the bus");
        game.Expect("expect log \"traffice is stop by car\"\n" + (keyboard ? "key Q" : "click StopCarClicked") +
                    "\nframes 1\nexpect log \"Working\"\nexpect shown Player\nexpect shown Joystick\nexpect hidden StopCarButton\nexpect shown \"PoliceCar/parking pathParent/ParkingPath\"");
        Assert.True(police.waiting, "the held police car drove on");

        var fineZone = scene.FindShown("FineZone")!.Transform.Position;
        Assert.True(pilot.WalkTo(fineZone, () => Shown(game, "ChallanDialog")), "the driver never reached the officer");
        game.Expect("expect log \"joystick false\"\nexpect hidden Joystick\nexpect float JoyStickValX 0 0.001\nexpect float JoyStickValY 0 0.001\n" +
                    (keyboard ? "key Space" : "click OkButtonclicked") +
                    "\nframes 1\nexpect hidden ChallanDialog\nexpect hidden ParkingPath\nexpect shown WaitingPassenger\nexpect hidden DanceDialog\nwait 1.05\nexpect shown DanceDialog");

        if (dance)
            game.Expect("click DanceDialogYesButtonClicked\nframes 1\nexpect hidden DanceDialog\nwait 1.05\nexpect shown FakePoliceMan\nexpect hidden Player\nwait 17.5");
        else
            game.Expect("key Escape\nframes 1\nexpect hidden DanceDialog\nwait 2.5\nexpect hidden FakePoliceMan");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 1500\nexpect int totalLevels 4\nwait 3.5\nexpect shown GameCompletePanel");
        Assert.True(pilot.Seconds < Level3Scene.Definition.LevelTime / 2f, $"the level took {pilot.Seconds:0} s");
    }

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
