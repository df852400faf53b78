/*
 * Tests getting into and out of the buses in Level1: which bus is in play, where the driver ends
 * up, what the camera follows and which controls are shown. The tests dismiss the opening dialog
 * with Start, move the driver to the bus with WalkUpTo, then board and leave through buttons or
 * the E key. A bus's body is kinematic while the driver is on foot or a bay holds it, and free
 * while it is driven. Several tests rely on that state to tell who controls the bus.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Missions;

public sealed class BoardingTests
{
    private const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";

    /// <summary>
    /// Returns the first match, hidden objects included, since much of what is looked up here is
    /// hidden while walking or driving. With no match the index throws and the test fails there.
    /// </summary>
    private static T Find<T>(GameRun game) where T : class
    {
        var found = new List<T>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(found);
        return found[0];
    }

    /// <summary>
    /// Buses are named from 1, while VehicleManager.SelectedIndex counts from 0, so Bus7 has index
    /// 6.
    /// </summary>
    private static GameObject Bus(GameRun game, int k) => game.Runtime.ActiveScene.FindIncludingHidden("Bus" + k)!;

    /// <summary>Puts the driver beside the chosen bus's door so that the next physics step offers the enter button.</summary>
    private static void WalkUpTo(GameRun game, int k)
    {
        var door = Bus(game, k).Transform.Find("DoorMarker")!.Position;
        // Moves the driver directly instead of walking him, half a unit to the side of the door's
        // mark.
        Find<ExitCarScript>(game).player!.Transform.Position = door + new Vector3(0.5f, 0f, 0f);
        game.Expect("frames 2\nexpect shown EnterButton");
    }

    // The driver steps out on the door's mark; the physics steps of that frame may settle the walker on the ground.
    private static void AssertAtTheDoor(GameObject bus, GameObject player)
    {
        var door = bus.Transform.Find("DoorMarker")!.Position;
        var at = player.Transform.Position;
        // Across the ground the match must be within 0.01, but the height may differ by up to 0.1,
        // because settling moves the walker up or down only.
        Assert.True(Vector2.Distance(new Vector2(door.X, door.Z), new Vector2(at.X, at.Z)) < 0.01f && MathF.Abs(door.Y - at.Y) < 0.1f, $"the driver stands at {at}, the door's mark is at {door}");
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
        // A null choice leaves SelectedBus unset, which is a different case from a stored 0. Both
        // must give bus 1.
        game.Expect((selected is { } s ? $"set int SelectedBus {s}\n" : "") + "frames 1");
        var manager = Find<VehicleManager>(game);
        Assert.Equal(12, manager.vehicles.Count);
        Assert.Equal(expected - 1, manager.SelectedIndex);
        // Exactly one of the twelve may be active. For a choice of 7 that is Bus7 alone, and the
        // input must drive the same bus.
        for (var k = 1; k <= 12; k++) Assert.Equal(k == expected, Bus(game, k).ActiveSelf);
        Assert.Same(Bus(game, expected).GetBehaviour<VehicleController>(), Find<VehicleStandardInput>(game).target);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(13)]
    [InlineData(99)]
    public void With_no_such_bus_chosen_boarding_and_leaving_use_bus_1_like_the_level_does(int selected)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        // The number goes into the store before the level's dialog is dismissed, and it stays
        // there unchanged, so boarding and leaving meet the same bad choice as the level's start
        // did.
        game.Expect($"set int SelectedBus {selected}\n" + Start);
        var camera = Find<VehicleCamera>(game);
        var bus = Bus(game, 1);

        WalkUpTo(game, 1);
        game.Expect("click EnterButtonClicked\nexpect hidden Player");
        Assert.Same(bus.Transform.Find("CameraTarget"), camera.target);

        // The bus is driven before the driver leaves, so he has to come out at the door's present
        // place and not where he got in.
        game.Expect("keydown W\nwait 2\nkeyup W\nclick ExitCarClicked\nexpect shown Player");
        AssertAtTheDoor(bus, Find<ExitCarScript>(game).player!);
        Assert.Same(Find<ExitCarScript>(game).playerCom!.Transform, camera.target);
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
        // The follow camera uses velocity only while it is on the bus; on foot the flag must be
        // off again, as checked further down.
        Assert.True(camera.smoothFollow.followVelocity);
        Assert.False(bus.GetBehaviour<RigidBody>()!.IsKinematic);

        game.Expect("keydown W\nwait 3\nkeyup W\nclick ExitCarClicked\nexpect shown Player\nexpect log \"Exit Car button Clicked\"");
        var player = Find<ExitCarScript>(game).player!;
        AssertAtTheDoor(bus, player);
        Assert.Same(Find<ExitCarScript>(game).playerCom!.Transform, camera.target);
        Assert.False(camera.smoothFollow.followVelocity);
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic);
    }

    [Theory]
    [InlineData("W", "")]
    [InlineData("S", "")]
    [InlineData("A", "")]
    [InlineData("D", "")]
    [InlineData("N", "")]
    [InlineData("wheel", "set int Controls 1\n")]
    public void A_control_held_while_leaving_the_bus_is_let_go_and_the_bus_waits_when_boarded_again(string held, string settings)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(settings + Start);
        WalkUpTo(game, 1);
        game.Expect("click EnterButtonClicked\nwait 0.5");
        // The steering wheel is no key: it is grabbed and dragged 140 to the right, and the
        // Controls setting in its row makes it the steering in use.
        var press = held == "wheel" ? "down WheelImage\ndrag WheelImage 140 0" : $"keydown {held}";
        var release = held == "wheel" ? "up WheelImage" : $"keyup {held}";
        // E is pressed while the control is still held, and the release comes only once the driver
        // is out. Neither the held control nor its late release may leave anything switched on.
        game.Expect($"{press}\nwait 1\nkey E\nexpect shown Player\n{release}\nframes 2");

        var input = Find<VehicleStandardInput>(game);
        Assert.Equal((0f, 0f), input.Inputs);
        Assert.False(input.IsBrakeCamera);
        // This flag is read through the type and not an instance, so it does not go away with the
        // bus or the level.
        Assert.False(VehicleNitro.NitroClicked);
        Assert.False(Find<SteeringWheel>(game).IsHeld);
        game.Expect("expect hidden Afterburner1\nexpect hidden Afterburner2");
        Assert.False(game.Runtime.ActiveScene.FindIncludingHidden("NitroSound")!.GetBehaviour<SoundSource>()!.IsPlaying);

        // Boarding again: nothing is pressed, so the bus stands where it was left.
        game.Expect("frames 3\nkey E\nexpect hidden Player\nwait 2");
        var bus = Bus(game, 1).GetBehaviour<VehicleController>()!;
        // Input that had stuck would show here as speed after two seconds aboard; the small range
        // allows for the bus settling.
        Assert.InRange(bus.ForwardSpeed, -0.3f, 0.3f);
        Assert.InRange(Find<VehicleStandardInput>(game).Inputs.Steer, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nobody_gets_off_while_a_bay_holds_the_bus_and_a_driver_boarding_there_waits_for_the_passenger(bool aboard)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        // The two cases differ in order: either the driver is aboard when the bay takes the bus,
        // or the bay already has the bus when he boards. Both must end in the same waiting state.
        if (aboard)
        {
            WalkUpTo(game, 1);
            game.Expect("click EnterButtonClicked\nexpect shown ExitButton");
        }
        var bus = Bus(game, 1);
        // Places the bus straight onto the first stop, raised by 1.1, instead of driving it there.
        bus.Transform.SetPositionAndRotation(Level1Scene.Stop1 + new Vector3(0f, 1.1f, 0f), Quaternion.Identity);
        game.Expect("wait 1.3\nexpect shown Stop1OpenDoor\nexpect hidden Stop1/Bay");
        if (!aboard)
        {
            WalkUpTo(game, 1);
            game.Expect("click EnterButtonClicked\nexpect hidden Player");
        }
        Assert.Same(bus.Transform.Find("CameraTarget"), Find<VehicleCamera>(game).target);
        // With the exit button hidden, E is the other way out, so it has to be refused as well.
        // The joystick stays hidden because the driver is still aboard.
        game.Expect("expect hidden ExitButton\nkey E\nexpect hidden Player\nexpect hidden Joystick");
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic, "the bay still holds the bus");

        // Opening the door lets the stop run its course. Stop2 showing is the sign that the first
        // bay is done, and only then may the body be free and E let the driver out.
        game.Expect("click DoorOpenButtonClicked\nuntil shown Stop2 10");
        game.Expect("frames 2\nexpect shown ExitButton\nexpect shown \"Main Camera\"");
        Assert.False(bus.GetBehaviour<RigidBody>()!.IsKinematic);
        game.Expect("key E\nexpect shown Player");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_and_boarding_leave_the_reset_control_as_it_was(bool shown)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        var reset = game.Runtime.ActiveScene.FindIncludingHidden("ResetButton")!;
        // A stunt course's jump zone hides and shows it; nothing else does.
        reset.SetActive(shown);
        WalkUpTo(game, 1);
        // Both states are tried because code that forced the control on or off would still pass
        // with one of them.
        var state = shown ? "shown" : "hidden";
        game.Expect($"click EnterButtonClicked\nexpect {state} ResetButton\nclick ExitCarClicked\nexpect shown Player\nexpect {state} ResetButton");
    }

    [Fact]
    public void Leaving_holds_every_bus_still_and_boarding_releases_them_all()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        // The list covers all twelve buses, including the eleven that are inactive, because
        // holding and releasing applies to each and not only to the one in play.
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

        // The driver stands still, so the crate leaving his zone is the only thing that can hide
        // the button.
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
        // W is read back as the joystick's stored values: 1 forward and 0 sideways while held, and
        // 0 forward again a frame after release.
        game.Expect("keydown W\nwait 1\nexpect float JoyStickValY 1 0.01\nexpect float JoyStickValX 0 0.01\nkeyup W\nframes 1\nexpect float JoyStickValY 0 0.01");
        // The camera looks the way the driver faces, towards the bus (−X).
        Assert.True(from.X - player.Transform.Position.X > 1.5f, $"walked from {from} to {player.Transform.Position}");

        // A hidden joystick writes nothing: the last values go on moving him.
        Find<ExitCarScript>(game).joystick!.SetActive(false);
        // Written straight into the store with no key pressed. The driver moves only if walking
        // reads the stored value, and it lasts because the hidden joystick does not overwrite it.
        game.Runtime.Settings.SetFloat("JoyStickValY", -1f);
        var before = player.Transform.Position;
        game.Expect("wait 0.5");
        Assert.True(Vector3.Distance(player.Transform.Position, before) > 0.5f, $"from {before} to {player.Transform.Position}");
    }
}
