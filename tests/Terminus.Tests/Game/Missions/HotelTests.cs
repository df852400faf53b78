/*
 * Plays the hotel level through scripted GameRun commands and checks it from the drop-off bay,
 * through the key hand-over to the valet, to the final bay. The helpers build on one another:
 * AtTheHotel starts the run, FillDropOff brings the bus to the brink of being parked, and HandOver
 * carries on from there until the valet is in play. Buses and people are placed by writing their
 * transforms, and gauges are set nearly full, so a test reaches its moment without driving or
 * waiting. Commands advance the game by frames or seconds, and the assertions between them read
 * the live scene objects.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Missions.Hotel;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Missions;

public sealed class HotelTests
{
    /// <summary>The hotel level at the wheel of bus <paramref name="bus"/> (the stored choice unless given), the objective closed.</summary>
    private static GameRun AtTheHotel(int? bus = null) => GameRun.StartLevel(2, bus == null ? "" : $"set int SelectedBus {bus}").AtTheWheel();
    /// <summary>
    /// PutBus adds this to a ground point, because a bus's transform sits above the ground it
    /// stands on.
    /// </summary>
    private const float RideHeight = 1.1f;

    /// <summary>
    /// The search includes hidden objects, since much of what is checked is switched off at the
    /// time. A name that doesn't exist gives null despite the "!", and the test then stops with a
    /// null reference at the first use.
    /// </summary>
    private static GameObject Named(GameRun game, string name) => game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    private static GameObject Bus(GameRun game, int k) => Named(game, "Bus" + k);

    /// <summary>
    /// Moves the bus at once, without driving it. Physics notices the new place only when frames
    /// run, so callers follow this with a few frames before they look at zones or gauges.
    /// </summary>
    private static void PutBus(GameRun game, int k, Vector3 ground, float yawDegrees) =>
        Bus(game, k).Transform.SetPositionAndRotation(ground + new Vector3(0f, RideHeight, 0f), EulerAngles.Yaw(yawDegrees));

    private static Image Gauge(GameRun game, string name) => Named(game, name).GetBehaviour<Image>()!;

    private static BoxCollider Zone(GameRun game, string name) => Named(game, name).GetBehaviour<BoxCollider>()!;

    /// <summary>
    /// True means the bus is held in place and physics doesn't move it; false means it is free to
    /// drive.
    /// </summary>
    private static bool Kinematic(GameRun game, int k) => Bus(game, k).GetBehaviour<RigidBody>()!.IsKinematic;

    /// <summary>Bus k in the drop-off bay, let go (as if driven there), brought up to the frame on which its gauge fills.</summary>
    private static void FillDropOff(GameRun game, int k)
    {
        // The bay is entered at yaw 0. The bus is then released, so that a later kinematic reading
        // can only come from the mission parking it.
        PutBus(game, k, Level2Scene.DropOff, 0f);
        Bus(game, k).GetBehaviour<RigidBody>()!.IsKinematic = false;
        // Three frames let the zone notice the bus and switch its gauge on, while the dialog must
        // still be closed.
        game.Expect("frames 3\nexpect hidden HotelParkingDialog");
        var gauge = Gauge(game, "HotelParkingPanelGauge");
        Assert.True(gauge.Enabled, "the gauge is drawn while the bus stands in the bay");
        Assert.False(Kinematic(game, k));
        // Only 0.005 is left to fill, so the next frame completes the gauge. The helper runs no
        // frame after this; the caller does, and can check that very frame.
        gauge.FillAmount = 0.995f;
    }

    /// <summary>Parked at the hotel, the dialog acknowledged, the driver off the bus and at the valet, the keys handed over.</summary>
    private static void HandOver(GameRun game, int k = 1)
    {
        // The order matters: one frame fills the gauge and opens the dialog, its OK enables the
        // valet's zone, and only then can the driver, once out of the bus, set off the valet's
        // dialog by standing there.
        FillDropOff(game, k);
        game.Expect("frames 1\nclick OKhotelparkingobjectivedialougeclicked\nclick ExitCarClicked\nframes 1");
        Named(game, "Player").Transform.Position = Level2Scene.ValetAt;
        // The hand-over scene lasts about three seconds of game time, so 3.1 s is just enough for
        // the valet to appear in the level.
        game.Expect("frames 2\nexpect shown ParkingBoyDialog\nclick parkingboyokbuttonclicked\nwait 3.1\nexpect shown ParkingBoy");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]   // buses past the first four are held at the hotel too
    public void The_drop_off_parks_the_bus_on_the_very_frame_its_gauge_fills_and_then_stays_parked(int k)
    {
        using var game = AtTheHotel(k);
        game.Expect("expect shown HotelParkingPanel\nexpect shown HotelParkingPath\nexpect hidden ParkingBoyPath");
        FillDropOff(game, k);

        game.Expect("frames 1\nexpect shown HotelParkingDialog\nexpect shown ExitButton\nexpect hidden HotelParkingPanel\nexpect hidden HotelParkingPath" +
                    "\nexpect shown ParkingBoyPath\nexpect hidden Pedals\nexpect hidden ParkingBoyArrow");
        // FillDropOff saw the bus free one frame earlier, so this frame is the one that took hold
        // of it.
        Assert.True(Kinematic(game, k), "the bus is held in the bay");
        Assert.False(Gauge(game, "HotelParkingPanelGauge").Enabled);
        // The valet can't be met yet: his zone stays off until the dialog is acknowledged.
        Assert.False(Zone(game, HotelMission.ValetZoneName).Enabled);

        // The OK brings up the valet's arrow and his zone; the bay does nothing more while the bus stays.
        game.Expect("click OKhotelparkingobjectivedialougeclicked\nframes 1\nexpect hidden HotelParkingDialog\nexpect shown ParkingBoyArrow\nwait 2" +
                    "\nexpect hidden HotelParkingDialog\nexpect hidden HotelParkingPanel");
        Assert.True(Zone(game, HotelMission.ValetZoneName).Enabled);
    }

    // The level's screen takes no arrows for its dialogs: their OK takes Return (and Space), and Return does nothing else there.
    [Theory]
    [InlineData("Return")]
    [InlineData("Space")]
    public void The_hotels_dialog_closes_on_Return_or_Space_and_Return_does_not_reset_the_bus_as_well(string key)
    {
        using var game = AtTheHotel();
        FillDropOff(game, 1);
        game.Expect("frames 1\nexpect shown HotelParkingDialog");
        var bus = game.Runtime.ActiveScene.FindShown("Bus1")!.Transform;
        // Taken while the dialog is open, so a reset set off by the same key press would show as a
        // jump. The 5 cm allowance leaves room for settling only.
        var parked = bus.Position;
        game.Expect($"key {key}\nframes 2\nexpect hidden HotelParkingDialog\nexpect shown ParkingBoyArrow");
        Assert.True(System.Numerics.Vector3.Distance(parked, bus.Position) < 0.05f, $"the bus moved from {parked} to {bus.Position}");
    }

    [Fact]
    public void Anything_leaving_the_drop_off_after_parking_brings_its_guide_back_but_the_valet_stays_within_reach()
    {
        using var game = AtTheHotel();
        FillDropOff(game, 1);
        game.Expect("frames 1\nclick OKhotelparkingobjectivedialougeclicked\nframes 1\nclick ExitCarClicked\nframes 2\nexpect hidden HotelParkingPath");

        // The zone is up at roof height, out of reach of anyone on foot: something carried up there and away resets it.
        var parcel = game.Runtime.ActiveScene.CreateObject("Parcel");
        parcel.Transform.Position = Level2Scene.DropOff + new Vector3(0f, HotelMission.RoofZoneHeight, -1f);
        // Kinematic, so the parcel hangs at roof height instead of falling out of the zone, yet
        // still has a body to be noticed by.
        parcel.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        parcel.AddBehaviour<SphereCollider>(c => c.Radius = 0.3f);
        game.Expect("frames 3\nexpect hidden HotelParkingPath");
        // Twenty metres along Z takes the parcel out of the zone. Its leaving brings the panel and
        // path back and empties the gauge, though the bus itself never moved.
        parcel.Transform.Position += new Vector3(0f, 0f, -20f);
        game.Expect("frames 3\nexpect shown HotelParkingPanel\nexpect shown HotelParkingPath\nexpect hidden ParkingBoyPath");
        Assert.Equal(0f, Gauge(game, "HotelParkingPanelGauge").FillAmount);
        Assert.False(Gauge(game, "HotelParkingPanelGauge").Enabled);

        // The bus is still held, and the valet's arrow and zone are still there: the driver walks up to him as before.
        Assert.True(Kinematic(game, 1));
        game.Expect("expect shown ParkingBoyArrow\nexpect hidden ParkingBoyDialog");
        Named(game, "Player").Transform.Position = Level2Scene.ValetAt;
        game.Expect("frames 2\nexpect shown ParkingBoyDialog\nexpect log \"parking boy is here\"");
    }

    [Fact]
    public void The_hand_over_switches_off_both_zones_so_that_neither_fires_again()
    {
        using var game = AtTheHotel();
        HandOver(game);
        Assert.False(Zone(game, HotelMission.ValetZoneName).Enabled);
        Assert.False(Zone(game, HotelMission.EntranceName).Enabled);

        // The bus driven out of the drop-off and back: no gauge, no dialog, the guide to the car park stays.
        PutBus(game, 1, Level2Scene.DropOff + new Vector3(0f, 0f, -40f), 0f);
        game.Expect("frames 3");
        PutBus(game, 1, Level2Scene.DropOff, 0f);
        game.Expect("wait 1.5\nexpect hidden HotelParkingDialog\nexpect hidden HotelParkingPanel\nexpect hidden HotelParkingPath\nexpect shown FinalParkingPath");
        Assert.False(Gauge(game, "HotelParkingPanelGauge").Enabled);

        // Someone tagged as the arriving driver walking up to the valet again: no second dialog.
        var visitor = game.Runtime.ActiveScene.CreateObject("Visitor");
        // The tag makes the visitor count as an arriving driver, so only the disabled zone can
        // keep the dialog shut.
        visitor.Tag = ParkingboyScript.ParkingBoyTag;
        visitor.Transform.Position = Level2Scene.ValetAt;
        visitor.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        // A centre at 0.9 with a height of 1.8 puts the capsule's foot at the transform's
        // position, on the ground.
        visitor.AddBehaviour<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        game.Expect("frames 3\nexpect hidden ParkingBoyDialog");
        // The one line was logged by the first meeting, inside HandOver; a second would mean the
        // visitor had set off the zone.
        Assert.Equal(1, game.LogCount(ParkingboyScript.ArrivedLogLine));
    }

    [Fact]
    public void The_hand_over_plays_in_game_time_under_its_own_swaying_camera_and_stands_still_while_paused()
    {
        using var game = AtTheHotel();
        FillDropOff(game, 1);
        game.Expect("frames 1\nclick OKhotelparkingobjectivedialougeclicked\nclick ExitCarClicked\nframes 1");
        Named(game, "Player").Transform.Position = Level2Scene.ValetAt;
        game.Expect("frames 2\nclick parkingboyokbuttonclicked" +
                    "\nexpect shown ParkingCamera\nexpect hidden \"Main Camera\"\nexpect shown ParkingCharacters\nexpect shown BusinessmanKey\nexpect hidden ValletBoyKey" +
                    "\nexpect hidden Player\nexpect hidden FakeParkingBoy\nexpect hidden ParkingBoyPath\nexpect hidden ParkingBoyArrow\nexpect hidden ParkingBoyDialog");

        var camera = Named(game, "ParkingCamera").Transform;
        var start = camera.Position;
        // The largest distance over 60 frames is kept, because a swaying camera can be back near
        // its start on any single frame.
        var sway = 0f;
        for (var i = 0; i < 60; i++)
        {
            game.Expect("frames 1");
            sway = MathF.Max(sway, Vector3.Distance(start, camera.Position));
        }
        // The lower bound proves movement. The upper one allows for a start at one extreme and a
        // later position at the other, hence twice the summed amplitudes.
        Assert.InRange(sway, 0.001f, 2f * (Terminus.Game.Prefabs.Characters.HandOverPrefab.SwayBig + Terminus.Game.Prefabs.Characters.HandOverPrefab.SwaySmall));

        // 1 s in: paused for 3 s of real play, nothing moves on.
        game.Expect("click PauseButtonClicked\nframes 1");
        // Read one frame after the pause, then compared exactly: three more seconds would have
        // ended the scene if it ran on real time.
        var held = camera.Position;
        game.Expect("wait 3\nexpect timescale 0\nexpect shown BusinessmanKey\nexpect hidden ValletBoyKey\nexpect shown ParkingCamera");
        Assert.Equal(held, camera.Position);

        // In game time the keys change hands between 1 and 1.3 s, the scene still runs at 2.8 s,
        // and it is over by 3.1 s.
        game.Expect("click ResumeButtonClicked\nwait 0.3\nexpect hidden BusinessmanKey\nexpect shown ValletBoyKey\nwait 1.5\nexpect shown ParkingCamera" +
                    "\nwait 0.3\nexpect hidden ParkingCamera\nexpect shown \"Main Camera\"\nexpect hidden ParkingCharacters\nexpect shown ParkingBoy\nexpect shown FinalParkingPath");
        // Camera and exit script must both now refer to the valet; otherwise leaving a bus would
        // bring back the hidden driver.
        Assert.Same(Named(game, "ParkingBoyCom").Transform, game.Any<VehicleCamera>().target);
        Assert.Same(Named(game, HotelMission.ValetName), game.Any<ExitCarScript>().player);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void After_the_hand_over_the_valet_boards_and_a_later_exit_puts_him_on_foot_not_the_driver(int k)
    {
        using var game = AtTheHotel(k);
        HandOver(game, k);
        var door = Bus(game, k).Transform.Find("DoorMarker")!;
        // Half a metre from the marker is near enough to be offered the door, and far enough that
        // the position check after the exit can tell the marker from the spot where he boarded.
        Named(game, HotelMission.ValetName).Transform.Position = door.Position + new Vector3(0.5f, 0f, 0f);
        // The valet has his own button on screen, but the click goes to the same
        // EnterButtonClicked handler.
        game.Expect("frames 2\nexpect shown ParkingBoyEnterButton\nexpect hidden EnterButton\nclick EnterButtonClicked\nframes 1" +
                    "\nexpect hidden ParkingBoy\nexpect shown Pedals\nexpect shown ExitButton\nwait 0.5\nclick ExitCarClicked\nframes 1" +
                    "\nexpect shown ParkingBoy\nexpect hidden Player\nexpect shown Joystick");
        var valet = Named(game, HotelMission.ValetName).Transform.Position;
        // Compared to one decimal and only across the ground, as his height may differ from the
        // marker's.
        Assert.Equal(door.Position.X, valet.X, 1);
        Assert.Equal(door.Position.Z, valet.Z, 1);
        Assert.Same(Named(game, "ParkingBoyCom").Transform, game.Any<VehicleCamera>().target);
    }

    [Fact]
    public void The_built_in_driver_taking_over_after_the_hand_over_plays_on_as_the_valet()
    {
        using var game = AtTheHotel();
        HandOver(game);
        var report = game.PlayToTheEnd();
        Assert.True(report.Finished, report.Line);
        // Level 2 pays 2 × 500 = 1000.
        game.Expect("expect shown GameCompletePanel\nexpect int UserCash 1000\nexpect hidden ParkingBoy\nexpect hidden Player");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]   // bus 9's camera target turns like the first four's
    public void The_valet_bay_completes_the_level_once_a_second_after_it_fills_while_the_camera_target_keeps_turning(int k)
    {
        using var game = AtTheHotel(k);
        // Showing the final path directly skips the drop-off and hand-over, which this test
        // doesn't need.
        Named(game, HotelMission.FinalPathName).SetActive(true);
        game.Expect("frames 1");
        var gauge = Gauge(game, HotelMission.FinalGaugeName);
        Assert.False(gauge.Enabled, "no gauge is drawn until a bus stands in the bay");
        PutBus(game, k, Level2Scene.FinalBay, Level2Scene.BayYaw);
        Bus(game, k).GetBehaviour<RigidBody>()!.IsKinematic = false;
        game.Expect("frames 3");
        Assert.True(gauge.Enabled);
        var target = Bus(game, k).Transform.Find("CameraTarget")!;
        // Read before the filling frame, so that the turn is counted from the first frame of
        // completion.
        var before = Yaw(target);
        gauge.FillAmount = 0.995f;

        game.Expect("frames 1\nexpect text LevelEnd \"Level Complete . . .\"\nexpect hidden \"FinalHotelBay/parking path\"\nexpect hidden Pedals");
        Assert.True(Kinematic(game, k));
        Assert.False(gauge.Enabled);
        Assert.False(game.Any<VehicleCamera>().smoothFollow.followVelocity);
        // The target turns half a degree a frame: 0.5 after one frame, and 25 after the 50 frames
        // reached below.
        Assert.Equal(0.5f, Turned(before, Yaw(target)), 3);

        // Fifty frames are about 0.83 s, so the reward isn't due yet. Twelve more make 62, just
        // past the second.
        game.Expect("frames 49\nexpect int UserCash 0");
        Assert.Equal(25f, Turned(before, Yaw(target)), 2);
        game.Expect("frames 12\nexpect int UserCash 1000\nexpect int totalLevels 3\nwait 4\nexpect shown GameCompletePanel\nexpect int UserCash 1000\nexpect timescale 0");
        // No further call may be pending, or the level would be completed and paid again.
        Assert.False(game.Any<Hotelfinallparking>().IsInvoking(nameof(Hotelfinallparking.ShowgameComplete)));
    }

    /// <summary>
    /// Zero when facing -Z, and 90 when facing -X: Atan2(1, 0) is 90 degrees.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(-t.Forward.X, -t.Forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Gives the turn as 0 up to 360, across the wrap too: from 350 to 10 is -340, which becomes
    /// 20. The inner addition is needed because % keeps the sign of its left side.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 360f) % 360f;
}
