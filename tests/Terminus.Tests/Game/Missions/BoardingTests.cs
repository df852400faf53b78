using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Scenes.Proving;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Playthroughs;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Missions;

[Collection(GameCollection.Name)]
public sealed class BoardingTests
{
    private const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";

    private static T Find<T>(GameRun game) where T : class
    {
        var found = new List<T>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(found);
        return found[0];
    }

    private static GameObject Bus(GameRun game, int k) => game.Runtime.ActiveScene.FindIncludingHidden("Bus" + k)!;

    /// <summary>Puts the driver beside the chosen bus's door so that the next physics step offers the enter button.</summary>
    private static void WalkUpTo(GameRun game, int k)
    {
        var door = Bus(game, k).Transform.Find("DoorMarker")!.Position;
        Find<ExitCarScript>(game).player!.Transform.Position = door + new Vector3(0.5f, 0f, 0f);
        game.Expect("frames 2\nexpect shown EnterButton");
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(12, 12)]
    [InlineData(13, 1)]  // no such bus: the level still has one to drive
    [InlineData(0, 1)]
    public void The_bus_chosen_in_the_garage_is_the_one_in_play_and_an_absent_choice_is_bus_1(int? selected, int expected)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect((selected is { } s ? $"set int SelectedBus {s}\n" : "") + "frames 1");
        var manager = Find<VehicleManager>(game);
        Assert.Equal(12, manager.vehicles.Count);
        Assert.Equal(expected - 1, manager.SelectedIndex);
        for (var k = 1; k <= 12; k++) Assert.Equal(k == expected, Bus(game, k).ActiveSelf);
        Assert.Same(Bus(game, expected).GetBehaviour<VehicleController>(), Find<VehicleStandardInput>(game).target);
    }

    [Fact]
    public void Bus_7_boards_and_leaves_like_the_first_four_camera_door_and_brakes_included()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect("set int SelectedBus 7\n" + Start);
        var camera = Find<VehicleCamera>(game);
        var bus = Bus(game, 7);
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic, "the bus is held while the driver walks");

        WalkUpTo(game, 7);
        game.Expect("click EnterButtonClicked\nexpect hidden Player\nexpect shown ExitButton");
        Assert.Same(bus.Transform.Find("CameraTarget"), camera.target);
        Assert.True(camera.smoothFollow.followVelocity);
        Assert.False(bus.GetBehaviour<RigidBody>()!.IsKinematic);

        game.Expect("keydown W\nwait 3\nkeyup W\nclick ExitCarClicked\nexpect shown Player\nexpect log \"Exit Car button Clicked\"");
        var player = Find<ExitCarScript>(game).player!;
        Assert.Equal(bus.Transform.Find("DoorMarker")!.Position, player.Transform.Position);
        Assert.Same(Find<ExitCarScript>(game).playerCom!.Transform, camera.target);
        Assert.False(camera.smoothFollow.followVelocity);
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void Leaving_holds_every_bus_still_and_boarding_releases_them_all()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        var bodies = Enumerable.Range(1, 12).Select(k => Bus(game, k).GetBehaviour<RigidBody>()!).ToList();
        Assert.All(bodies, b => Assert.True(b.IsKinematic));

        WalkUpTo(game, 1);
        game.Expect("click EnterButtonClicked\nexpect shown Speedometer\nexpect shown ThrottlePedal");
        Assert.All(bodies, b => Assert.False(b.IsKinematic));

        game.Expect("click ExitCarClicked\nexpect hidden Speedometer\nexpect hidden ThrottlePedal\nexpect shown Joystick\nexpect hidden ExitButton");
        Assert.All(bodies, b => Assert.True(b.IsKinematic));
    }

    [Fact]
    public void Any_object_in_the_drivers_zone_shows_the_enter_button_and_any_leaving_hides_it()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start + "expect hidden EnterButton");
        var scene = game.Runtime.ActiveScene;
        var player = Find<ExitCarScript>(game).player!;
        // Out on the grass east of the depot, away from everything.
        player.Transform.Position = new Vector3(60f, 0f, 60f);
        game.Expect("frames 3\nexpect hidden EnterButton");

        var crate = scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(61f, 1.2f, 60f);
        crate.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
        // Entering does nothing for a crate; staying (the next physics step) shows the button.
        game.Expect("frames 5\nexpect shown EnterButton");
        Assert.Equal(0, game.LogCount("here"));

        crate.Transform.Position = new Vector3(80f, 1.2f, 60f);
        game.Expect("frames 5\nexpect hidden EnterButton");
    }

    [Fact]
    public void The_joystick_walks_the_driver_through_the_stored_channel_relative_to_the_camera()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        var player = Find<ExitCarScript>(game).player!;
        var from = player.Transform.Position;
        game.Expect("keydown W\nwait 1\nexpect float JoyStickValY 1 0.01\nexpect float JoyStickValX 0 0.01\nkeyup W\nframes 1\nexpect float JoyStickValY 0 0.01");
        // The camera looks the way the driver faces, towards the bus (−X).
        Assert.True(from.X - player.Transform.Position.X > 1.5f, $"walked from {from} to {player.Transform.Position}");

        // A hidden joystick writes nothing: the last values go on moving him.
        Find<ExitCarScript>(game).joystick!.SetActive(false);
        game.Runtime.Settings.SetFloat("JoyStickValY", -1f);
        var before = player.Transform.Position;
        game.Expect("wait 0.5");
        Assert.True(Vector3.Distance(player.Transform.Position, before) > 0.5f, $"from {before} to {player.Transform.Position}");
    }
}
