/*
 * Checks the bus stops of the first level: how a bay's gauge fills and takes the bus, how
 * passengers board, and how the final stop completes the level. Each test starts a GameRun,
 * dismisses the opening dialog through Start, sets a bus down in a bay with PutBus and lets
 * scripted frames or seconds pass before reading the scene. Later stops are reached by activating
 * them directly, without playing the earlier ones. Passenger counts are read from static members
 * of the stop scripts, so they belong to no single stop object.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Missions;

public sealed class StopTests
{
    /// <summary>
    /// Goes first in a test's commands: the opening dialog has to be shown before its OK can be
    /// clicked, and a frame follows for the click to take effect.
    /// </summary>
    private const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";
    private const float RideHeight = 1.1f;

    private static GameObject Named(GameRun game, string name) => game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    /// <summary>Bus 1 set down on a spot (it is held still while the driver is on foot, so it stays there).</summary>
    private static void PutBus(GameRun game, Vector3 ground, float yawDegrees, int k = 1)
    {
        var bus = Named(game, "Bus" + k).Transform;
        bus.SetPositionAndRotation(ground + new Vector3(0f, RideHeight, 0f), EulerAngles.Yaw(yawDegrees));
    }

    /// <summary>
    /// Relies on the scene's naming: a stop's gauge carries the stop's name followed by "Gauge".
    /// </summary>
    private static Image Gauge(GameRun game, string stop) => Named(game, stop + "Gauge").GetBehaviour<Image>()!;

    [Fact]
    public void The_gauge_fills_in_a_second_of_game_time_empties_on_leaving_and_stands_still_while_paused()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start + "expect hidden Stop1Gauge");
        var gauge = Gauge(game, Level1Scene.Stop1Name);
        var bay = Level1Scene.Stop1;

        // Deliberately off centre and 4 degrees askew: near enough to count as in the bay, and far
        // enough to show later that the stop squares the bus up.
        PutBus(game, bay + new Vector3(0.6f, 0f, 2f), 4f);
        game.Expect("wait 0.9\nexpect shown Stop1Gauge\nexpect hidden Stop1OpenDoor");
        // At one fill a second, 0.9 s gives at most about 0.9, less the frames needed to notice
        // the bus.
        Assert.InRange(gauge.FillAmount, 0.8f, 0.95f);

        PutBus(game, bay + new Vector3(0f, 0f, 40f), 0f);
        game.Expect("frames 3\nexpect hidden Stop1Gauge\nexpect hidden Stop1OpenDoor");
        Assert.Equal(0f, gauge.FillAmount);

        // Back in: the count starts again from nothing, and the pause holds it.
        PutBus(game, bay + new Vector3(0.6f, 0f, 2f), 4f);
        game.Expect("wait 0.5\nclick PauseButtonClicked");
        var paused = gauge.FillAmount;
        // About half full after half a second; had the earlier fill been kept, the bay would
        // already have been taken.
        Assert.InRange(paused, 0.35f, 0.55f);
        game.Expect("wait 2\nexpect timescale 0");
        Assert.Equal(paused, gauge.FillAmount);

        // 0.5 s before the pause and 0.8 s after it make 1.3 s of game time, enough to fill the
        // gauge.
        game.Expect("click ResumeButtonClicked\nwait 0.8\nexpect shown Stop1OpenDoor\nexpect shown Stop1/ParkingCamera" +
                    "\nexpect hidden Stop1/arrow\nexpect hidden Stop1/Bay\nexpect shown Stop1Gauge");
        Assert.Null(game.Runtime.ActiveScene.FindShown("Main Camera"));
        var bus = Named(game, "Bus1");
        // The bus was put down 0.6 m and 2 m off, so agreement to three decimals means the stop
        // moved it onto the bay's centre.
        Assert.Equal(bay.X, bus.Transform.Position.X, 3);
        Assert.Equal(bay.Z, bus.Transform.Position.Z, 3);
        Assert.Equal(bay.Y + RideHeight, bus.Transform.Position.Y, 2);
        // A dot product above 0.9999 means within about 0.8 degrees; the 4 degrees it came in with
        // would give only 0.9976.
        Assert.True(Vector3.Dot(bus.Transform.Forward, -Vector3.UnitZ) > 0.9999f, "turned square to the bay");
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic);
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Fact]
    public void A_bay_is_taken_on_the_frame_after_its_gauge_fills()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        PutBus(game, Level1Scene.Stop1, 0f);
        game.Expect("frames 4\nexpect shown Stop1Gauge");
        var gauge = Gauge(game, Level1Scene.Stop1Name);
        // One frame adds about 0.017, which carries 0.995 to the top, where it reads exactly 1.
        // The bay is taken only on the frame after, unlike the hotel's drop-off, which acts on the
        // filling frame itself.
        gauge.FillAmount = 0.995f;
        game.Expect("frames 1\nexpect hidden Stop1OpenDoor");
        Assert.Equal(1f, gauge.FillAmount);
        game.Expect("frames 1\nexpect shown Stop1OpenDoor");
    }

    [Theory]
    [InlineData(Level1Scene.Stop2Name)]
    [InlineData(Level1Scene.FinalStopName)]
    public void A_stop_revealed_with_the_bus_already_in_its_bay_fills_its_gauge_and_takes_the_bus(string stop)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        var bay = Named(game, stop).Transform;
        // The bus takes its heading from the stop's own rotation, and is in place while the stop
        // is still hidden. Nothing moves in after the reveal, so the stop has to notice a bus that
        // is already there.
        PutBus(game, bay.Position, EulerAngles.FromQuaternion(bay.Rotation).Y);
        game.Expect("frames 3");
        Named(game, stop).SetActive(true);
        game.Expect($"wait 0.5\nexpect shown {stop}Gauge\nwait 0.7\nexpect shown {stop}/ParkingCamera");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]  // buses past the first four stop and go like them
    public void A_pick_up_waits_for_the_door_then_the_passenger_boards_and_the_next_stop_starts_from_no_passengers(int k)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        // The choice of bus is stored before the first frame runs.
        game.Expect($"set int SelectedBus {k}\n" + Start);
        PutBus(game, Level1Scene.Stop1 + new Vector3(0.5f, 0f, 1.5f), 3f, k);
        // Looked up now, because the stop later destroys itself together with its passengers and
        // couldn't be searched any more.
        var passenger = Named(game, Level1Scene.Stop1Name).Transform.Find("Characters")!.GetChild(0).GameObject;
        var waiting = passenger.Transform.Position;
        game.Expect("wait 1.2\nexpect shown Stop1OpenDoor\nwait 3\nexpect hidden Stop2");
        // Three seconds with the door shut must not move the passenger at all; the click on the
        // door button is what starts the walk.
        Assert.Equal(waiting, passenger.Transform.Position);
        var bus = Named(game, "Bus" + k);
        Assert.Equal(Level1Scene.Stop1.X, bus.Transform.Position.X, 3);
        Assert.Equal(Level1Scene.Stop1.Z, bus.Transform.Position.Z, 3);
        Assert.True(bus.GetBehaviour<RigidBody>()!.IsKinematic);

        game.Expect("click DoorOpenButtonClicked\nexpect hidden Stop1OpenDoor\nwait 0.5");
        Assert.True(passenger.GetBehaviour<AnimationController>()!.GetBool("walk"));
        Assert.True(passenger.GetBehaviour<PathMover>()!.Enabled);

        // Boarding takes as long as the walk does, so the test polls for the next stop with a
        // limit of ten seconds.
        Assert.True(WaitFor(game, () => game.Runtime.ActiveScene.FindShown(Level1Scene.Stop2Name) != null, 10f), "the passenger never boarded");
        Assert.True(passenger.IsDestroyed, "the stop took itself away, passenger and all");
        game.Expect("frames 10\nexpect shown Stop2\nexpect shown Stop2/arrow");
        Assert.NotNull(game.Runtime.ActiveScene.FindShown("Main Camera"));
        // The count is static and outlives the destroyed stop, so it has to be back at zero before
        // the next stop counts its own passengers.
        Assert.Equal(0, ParkingPositionScript.PassengerCount);
        // Buses 1 to 12 must all be free again, not just the one that was being driven.
        Assert.All(Enumerable.Range(1, 12), k => Assert.False(Named(game, "Bus" + k).GetBehaviour<RigidBody>()!.IsKinematic));
    }

    [Fact]
    public void The_final_stop_opens_its_door_by_itself_and_completes_the_level_once_on_the_first_passenger()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        Named(game, Level1Scene.FinalStopName).SetActive(true);
        game.Expect("frames 1");
        PutBus(game, Level1Scene.FinalStop, Level1Scene.FinalStopYaw);
        // No door is clicked here. The bay is taken by 1.2 s, the passengers are still hidden at
        // 2.2 s and have appeared by 2.8 s.
        game.Expect("wait 1.2\nexpect shown FinalStop/ParkingCamera\nexpect hidden FinalStop/Characters\nwait 1\nexpect hidden FinalStop/Characters" +
                    "\nwait 0.6\nexpect shown FinalStop/Characters");

        Assert.True(WaitFor(game, () => FinalPositionScript.PassengerCount == 1, 10f), "the passenger never arrived");
        game.Expect("frames 1\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500");

        // A second passenger reaching the destination is counted and hidden, and pays nothing more.
        var end = Named(game, Level1Scene.FinalStopName).Transform.Find("PassengerEnd")!;
        var second = game.Runtime.ActiveScene.CreateObject("SecondPassenger");
        second.Tag = "passengers";
        // Put straight onto the destination, with the tag, body and collider that let it be
        // noticed as an arriving passenger.
        second.Transform.Position = end.Position;
        second.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        second.AddBehaviour<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        game.Expect("frames 4\nexpect hidden SecondPassenger\nwait 3.5\nexpect shown GameCompletePanel\nexpect int UserCash 500\nexpect int totalLevels 2");
        // Both arrivals were counted, while the cash above stayed at the single reward of 500.
        Assert.Equal(2, FinalPositionScript.PassengerCount);
    }

    /// <summary>Runs frames until the condition holds, at most the given game time.</summary>
    private static bool WaitFor(GameRun game, Func<bool> condition, float seconds)
    {
        // Ten seconds allow 600 frames of 1/60 s. The condition is tested before each frame, so
        // one that already holds costs no game time.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition()) return true;
            game.Runtime.RunFrame(1f / 60f);
        }
        // Looks once more, as the last frame run may be the one that met the condition.
        return condition();
    }
}
