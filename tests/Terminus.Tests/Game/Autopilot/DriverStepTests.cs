/*
 * Checks the autopilot's walkthrough steps one by one on a small flat yard, with the real bus and
 * controls. A named case gives the steps to play, whether the driver starts on foot, whether it
 * uses keys, and a check on the resulting state. DriverGround plays the steps until they are done,
 * the driver gives up or 300 simulated seconds have passed. A second test gives the driver steps
 * it cannot do and reads its report.
 */
using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Missions;
using Terminus.Game.Vehicle;
using Terminus.Platform.Physics;

namespace Terminus.Tests.Game.Autopilot;

public sealed class DriverStepTests
{
    /// <summary>
    /// Steps name a control by the method it is bound to; nameof keeps these strings in line with a
    /// rename.
    /// </summary>
    private const string DoorButton = nameof(ParkingPositionScript.DoorOpenButtonClicked);
    private const string Throttle = nameof(VehicleStandardInput.SetRaceInput);

    /// <summary>
    /// Holds runs after the steps are done and may run more frames itself. Without OnFoot the
    /// driver starts at the wheel.
    /// </summary>
    private sealed record Case(WalkthroughStep[] Steps, Action<DriverGround> Holds, bool OnFoot = false, bool Keys = false);

    // Fast, slow, then fast again: the foot goes from the brake back to the throttle.
    private static readonly WalkthroughStep[] SlowThenFast =
    [
        new DriveThrough([new(0f, 0f, -25f)], 11f), new DriveThrough([new(0f, 0f, -32f)], 4f), new DriveThrough([new(-14f, 0f, -70f), new(-14f, 0f, -170f)], 10f),
    ];

    /// <summary>
    /// The key is both the test's display name and the way back to its case, so a key must be
    /// unique and should read as a sentence.
    /// </summary>
    private static readonly Dictionary<string, Case> Done = new()
    {
        ["drives to a point ahead and stands there"] = new([new DriveTo([new(0f, 0f, -40f)])], g =>
        {
            Near(g.Driver.Senses.BusPosition, new(0f, 0f, -40f), Driving.Arrived);
            // Being near the point is not enough: the bus must also have practically stopped.
            Assert.InRange(g.Bus.ForwardSpeed, -0.3f, 0.3f);
        }),
        ["drives to a point ahead with the keys"] = new([new DriveTo([new(0f, 0f, -40f)])], g => Near(g.Driver.Senses.BusPosition, new(0f, 0f, -40f), Driving.Arrived), Keys: true),
        ["turns off the line to a point to the side"] = new([new DriveTo([new(0f, 0f, -20f), new(20f, 0f, -45f)])],
            g => Near(g.Driver.Senses.BusPosition, new(20f, 0f, -45f), Driving.Arrived)),
        ["weaves right then left with the keys"] = new([new DriveTo([new(8f, 0f, -14f), new(-8f, 0f, -26f), new(-20f, 0f, -55f)])],
            g => Near(g.Driver.Senses.BusPosition, new(-20f, 0f, -55f), Driving.Arrived), Keys: true),
        ["passes through the points at speed and rolls on"] = new([new DriveThrough([new(0f, 0f, -20f), new(0f, 0f, -50f)], 8f)],
            g => Assert.InRange(g.Bus.ForwardSpeed, 6f, 10f)),
        ["backs to a point behind, still facing ahead"] = new([new Reverse([new(0f, 0f, 20f)])], g =>
        {
            Near(g.Driver.Senses.BusPosition, new(0f, 0f, 20f), Driving.Arrived);
            // The bus starts facing −Z. A dot product above 0.95 allows a turn of about 18
            // degrees, so turning round and driving there forwards would fail.
            Assert.True(Vector3.Dot(g.Driver.Senses.BusHeading, -Vector3.UnitZ) > 0.95f);
        }),
        ["picks up speed again after braking"] = new(SlowThenFast, g => Assert.InRange(g.Bus.ForwardSpeed, 8f, 11f)),
        ["picks up speed again after braking with the keys"] = new(SlowThenFast, g => Assert.InRange(g.Bus.ForwardSpeed, 8f, 11f), Keys: true),
        ["goes faster on full nitro than a cruise"] = new([new DriveAtFullNitro([new(0f, 0f, -150f)])],
            g => Assert.True(g.Bus.ForwardSpeed > DriveSpeeds.Cruise + 3f, $"{g.Bus.ForwardSpeed} m/s")),
        ["stands in the bay until the gauge has taken the bus"] = new([new StopInBay([DriverGround.Bay], DriverGround.BayParked)], g =>
        {
            Assert.NotNull(g.Scene.FindShown(DriverGround.BayParked));
            // The shown object tells that the bay counts the bus as parked; the kinematic body
            // tells that physics no longer moves it.
            Assert.True(g.Bus.GameObject.GetBehaviour<RigidBody>()!.IsKinematic);
        }),
        ["taps the bay's door button"] = new([new StopInBay([DriverGround.Bay], DriverGround.BayParked), new Press(DoorButton)], g =>
        {
            // The step ends with the tap itself, so two frames are run before looking for its
            // effect.
            g.Frames(2);
            Assert.Null(g.Scene.FindShown(DriverGround.BayParked));
        }),
        ["holds the throttle for two seconds"] = new([new HoldControl(Throttle, 2f, "1")], g =>
        {
            // Forward is −Z, so below −3 means the bus has moved more than 3 m ahead.
            Assert.True(g.Driver.Senses.BusPosition.Z < -3f, $"the bus is at {g.Driver.Senses.BusPosition}");
            g.Frames(2);
            // The throttle must be back at zero, which shows that the step lets go of the control
            // when its time is up.
            Assert.Equal(0f, g.Driver.Senses.Bus!.GameObject.Scene.FindObjectOfType<VehicleStandardInput>()!.Inputs.Race);
        }),
        ["gets off the bus"] = new([new Leave()], g => Assert.True(g.Driver.Senses.OnFoot)),
        ["walks to a point"] = new([new WalkTo(new(7f, 0f, -8f))], g => Near(g.Driver.Senses.WalkerPosition, new(7f, 0f, -8f), Walking.Arrived + 0.3f), OnFoot: true),
        ["walks to the bus and gets on"] = new([new Board()], g =>
        {
            Assert.False(g.Driver.Senses.OnFoot);
            Assert.NotNull(g.Scene.FindShown("ExitButton"));
        }, OnFoot: true),
        ["walks to the bus and gets on with the keys"] = new([new Board()], g => Assert.False(g.Driver.Senses.OnFoot), OnFoot: true, Keys: true),
        ["boards first when a drive finds the driver on foot"] = new([new DriveTo([new(0f, 0f, -30f)])],
            g => Near(g.Driver.Senses.BusPosition, new(0f, 0f, -30f), Driving.Arrived), OnFoot: true),
    };

    /// <summary>
    /// Only the names are passed as test data, because a case holds delegates that a test runner
    /// cannot serialise; the test looks the case up again.
    /// </summary>
    public static TheoryData<string> DoneCases => new(Done.Keys);

    [Theory]
    [MemberData(nameof(DoneCases))]
    public void A_step_ends_with_what_it_says(string name)
    {
        var @case = Done[name];
        using var ground = new DriverGround(@case.Steps, @case.OnFoot);
        ground.Play(@case.Keys);
        // A driver that gave up has a report to quote. One that was still going when the time
        // limit ran out has none, hence the fallback text.
        Assert.True(ground.Driver.StepsDone, ground.Driver.Report?.Line ?? "still driving");
        @case.Holds(ground);
    }

    [Theory]
    [InlineData("blocked by a wall", "blocked: it has not moved", true)]
    [InlineData("a wait for what never shows", "wait until 'Nowhere' shows: gave up after 2 s", false)]
    [InlineData("a button that is not on the screen", "press DoorOpenButtonClicked: gave up after 1 s", false)]
    [InlineData("walking at the wheel", "the driver is not on foot", false)]
    public void A_step_that_cannot_be_done_gives_up_saying_which_and_where_the_bus_was(string why, string trouble, bool wall)
    {
        // The text in the row picks the step; the last arm serves "walking at the wheel", where
        // the driver is seated and so cannot walk.
        WalkthroughStep step = why switch
        {
            "blocked by a wall" => new DriveTo([DriverGround.Bay]),
            "a wait for what never shows" => new WaitUntilShown("Nowhere", 2f),
            "a button that is not on the screen" => new Press(DoorButton, Within: 1f),
            _ => new WalkTo(new(5f, 0f, 5f)),
        };
        // The short wait succeeds first, so the failing step is number 2 and the report must name
        // it rather than the first.
        using var ground = new DriverGround([new Wait(0.5f), step], wall: wall);
        ground.Play();

        var report = ground.Driver.Report;
        Assert.NotNull(report);
        Assert.False(report.Finished);
        Assert.Equal(2, report.Step);
        Assert.Contains(trouble, report.Line);
        // The line must end with the bus's position as two numbers with one decimal each, in the
        // form "(the bus at (0.0, -20.5))".
        Assert.Matches(@"\(the bus at \(-?\d+\.\d, -?\d+\.\d\)\)$", report.Line);
        // The wall stands at z = −30, so the bus must have stopped between −30 and −18: it drove
        // up to the wall but did not pass through it.
        if (wall) Assert.InRange(ground.Driver.Senses.BusPosition.Z, DriverGround.WallZ, DriverGround.WallZ + 12f);
    }

    /// <summary>
    /// Measures the full 3D distance, height included, and a distance equal to the limit fails.
    /// </summary>
    private static void Near(Vector3 at, Vector3 expected, float within) =>
        Assert.True(Vector3.Distance(at, expected) < within, $"at {at}, wanted within {within} m of {expected}");
}
