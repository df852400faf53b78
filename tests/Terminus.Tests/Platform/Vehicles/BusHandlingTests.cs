/*
 * Measures how the city bus accelerates, brakes, climbs, corners, lands and steers. Each test
 * drives its own TestDrive, whose Until and Steps call a lambda before every physics step; the
 * lambda sets the inputs and, where a test needs extremes over the whole drive, samples them too.
 * Until gives the seconds taken, or -1 when time runs out, so a time must be checked before it is
 * believed. Measured figures are mostly written to the output ahead of the assertions on them, so
 * that a failing run still shows them.
 */
using System.Numerics;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Physics;
using Xunit.Abstractions;

namespace Terminus.Tests.Platform.Vehicles;

/// <summary>The city bus's handling goals, each measured in a headless drive of the test-drive scene.</summary>
public class BusHandlingTests(ITestOutputHelper output)
{
    [Fact]
    public void Accelerates_from_rest_to_15_in_6_to_10_seconds_and_tops_out_between_22_and_28()
    {
        using var drive = new TestDrive();
        var toFifteen = drive.Until(() => drive.Speed >= 15f, 20f, () => drive.Drive(1f));
        // 2500 steps of 0.02 s are another 50 s at full throttle, enough for the speed to level
        // off before it is read.
        drive.Steps(2500, () => drive.Drive(1f));
        var top = drive.Speed;
        output.WriteLine($"0 to 15 m/s: {toFifteen:F2} s; top speed {top:F2} m/s");
        // The lower bound also rejects the -1 that Until returns if the bus does not reach 15 m/s
        // within 20 s.
        Assert.InRange(toFifteen, 6f, 10f);
        Assert.InRange(top, 22f, 28f);
        Assert.InRange(drive.Position.X, -1f, 1f); // straight on with the wheel straight
    }

    [Fact]
    public void Stops_from_20_in_under_6_seconds_and_the_held_brake_does_not_creep_on_the_flat()
    {
        using var drive = new TestDrive();
        drive.Until(() => drive.Speed >= 20f, 30f, () => drive.Drive(1f));
        var from = drive.Position;
        var stop = drive.Until(() => drive.Speed < 0.01f, 10f, () => drive.Drive(0f, 1f));
        // The bus heads towards -Z, so the start's Z is the larger and the difference comes out
        // positive.
        output.WriteLine($"20 m/s to rest: {stop:F2} s over {from.Z - drive.Position.Z:F1} m");
        Assert.InRange(stop, 0.5f, 6f);

        var creep = HeldCreep(drive);
        output.WriteLine($"braked at rest on the flat: {creep * 1000:F2} mm in 5 s");
        Assert.True(creep < 0.005f, $"crept {creep * 1000:F1} mm");
        Assert.True(drive.Speed > -0.01f, "the brake must never drive the bus backwards");
    }

    // Street A's kerb stands at x ≈ 33.85: the bus heads across it from the road at walking pace, square on and at a slant.
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(1, 30f)]
    [InlineData(3, 30f)]
    [InlineData(12, 90f)]
    [InlineData(12, 30f)]
    public void Creeping_at_walking_pace_rolls_up_a_kerb_without_stopping(int bus, float yaw)
    {
        using var drive = new TestDrive(bus);
        drive.Place(new Vector3(40f, 0f, -20f), yaw);
        var slowest = float.MaxValue;
        var rolling = false;
        var took = drive.Until(() => drive.Position.X < 31f, 30f, () =>
        {
            // Half throttle below 1 m/s and none above it holds a walking pace, and gives the bus
            // power again when the kerb slows it.
            drive.Drive(drive.Speed < 1f ? 0.5f : 0f);
            // Latches once the bus has passed 0.8 m/s. Without it the standing start would count
            // as the slowest moment and fail every case.
            rolling |= drive.Speed > 0.8f;
            if (rolling) slowest = MathF.Min(slowest, drive.Speed);
        });
        output.WriteLine($"bus {bus} at {yaw}°: over the kerb in {took:F1} s, slowest {slowest:F2} m/s");
        Assert.True(took > 0f, $"bus {bus} at {yaw}° stood at {drive.Position}");
        Assert.True(slowest > 0.3f, $"bus {bus} at {yaw}° all but stopped at the kerb ({slowest:F2} m/s)");
    }

    [Fact]
    public void Drives_up_the_15_degree_ramp_and_holds_on_it_with_the_brake()
    {
        using var drive = new TestDrive();
        // Steeper than a bus can climb from a standing start (a bus manages a 20 % grade, this is 27 %): it takes a run at it.
        drive.Place(TestDriveScene.RampFoot + new Vector3(0, 0, 40));
        var startY = drive.Position.Y;
        // The ramp climbs towards -Z, and its length is measured along the slope, so the ground it
        // covers is the length times the cosine of the angle.
        var topZ = TestDriveScene.RampFoot.Z - TestDriveScene.RampLength * MathF.Cos(TestDriveScene.RampAngle * MathF.PI / 180f);
        // Stops 8 m short of the top so that the braking below still happens on the slope.
        var time = drive.Until(() => drive.Position.Z < topZ + 8f, 20f, () => drive.Drive(1f));
        var climbed = drive.Position.Y - startY;
        output.WriteLine($"ramp: {time:F1} s from 40 m before the foot to 8 m before the top, {climbed:F2} m up at {drive.Speed:F1} m/s, pitch {drive.Tilt:F1}°");
        Assert.True(time > 0f, "did not get up the ramp");
        Assert.True(drive.Speed > 2f, $"crawling at {drive.Speed:F1} m/s");

        drive.Until(() => drive.Speed < 0.01f, 10f, () => drive.Drive(0f, 1f));
        Assert.InRange(drive.Tilt, 13f, 17f); // stopped on the slope, not at its top
        var creep = HeldCreep(drive);
        output.WriteLine($"braked at rest on 15°: {creep * 1000:F2} mm in 5 s");
        Assert.True(creep < 0.005f, $"crept {creep * 1000:F1} mm down the ramp");
    }

    [Fact]
    public void Turns_the_90_degree_corner_of_a_12_m_street_at_8_without_leaving_the_road_or_tipping()
    {
        using var drive = new TestDrive();
        var x = TestDriveScene.CornerX;
        var z = TestDriveScene.CornerZ;
        var half = TestDriveScene.StreetWidth / 2f;
        // As a bus driver does: keep to the outside of the street, swing round late on an 18 m arc, come out wide.
        const float swingOut = 3f;
        // CornerX and CornerZ are the middle lines of the two streets. Subtracting swingOut from
        // both keeps the bus on the outer side, left of the middle before the right turn and again
        // after it.
        var driver = new CornerDriver(CornerDriver.RightTurn(x - swingOut, 10f, z - swingOut, 18f, 120f), 8f, 5.9f, lookahead: 6f);
        drive.Place(new Vector3(x - swingOut, 0, 0));
        // The run-up to 7.9 m/s is left out of the measurements. Otherwise the start from rest
        // would be taken for the slowest speed in the corner.
        drive.Until(() => drive.Speed >= 7.9f, 15f, () => driver.Apply(drive.Bus));

        float maxTilt = 0f, slowest = float.MaxValue, worstMargin = float.MaxValue;
        Collider? touched = null;
        var worstPoint = Vector3.Zero;
        var done = drive.Until(() => drive.Position.X > x + 40f, 30f, () =>
        {
            driver.Apply(drive.Bus);
            maxTilt = MathF.Max(maxTilt, drive.Tilt);
            slowest = MathF.Min(slowest, drive.Speed);
            foreach (var wheel in drive.Bus.wheels)
            {
                if (wheel.GroundCollider != null && wheel.GroundCollider.GameObject.Name.StartsWith("Kerb", StringComparison.Ordinal))
                    touched = wheel.GroundCollider;
                var p = wheel.ContactPoint;
                // Distance from the wheel to the nearer edge of the first street, or -1 outside
                // it. With a half width of 6 m, a wheel 2 m right of the middle is 8 m from one
                // edge and 4 m from the other, which gives 4.
                var inA = p.X > x - half && p.X < x + half ? MathF.Min(p.X - (x - half), x + half - p.X) : -1f;
                // The same for the second street, which runs off towards +X and so begins at the
                // first street's left edge.
                var inB = p.Z > z - half && p.Z < z + half && p.X > x - half ? MathF.Min(p.Z - (z - half), z + half - p.Z) : -1f;
                // The larger value counts, because in the junction a wheel may pass one street's
                // edge line while well inside the other. It is -1 only where the wheel is in
                // neither street.
                var margin = MathF.Max(inA, inB);
                if (margin < worstMargin) { worstMargin = margin; worstPoint = p; }
            }
        });
        output.WriteLine($"corner at 8 m/s: through in {done:F1} s, max roll/pitch {maxTilt:F1}°, slowest {slowest:F1} m/s, " +
                         $"closest wheel to a kerb {worstMargin:F2} m at {worstPoint}, heading out {drive.Bus.Transform.Forward}");
        Assert.True(done > 0f, "did not get round the corner");
        Assert.True(touched == null, $"a wheel ran onto {touched?.GameObject.Name}");
        Assert.True(worstMargin > 0f, "a wheel left the street");
        Assert.True(maxTilt < 8f, $"rolled {maxTilt:F1}°");
        // A forward X above 0.95 means within about 18° of the new street's direction.
        Assert.True(drive.Bus.Transform.Forward.X > 0.95f, "not heading along the new street");
    }

    [Fact]
    public void Lands_a_2_m_drop_on_its_wheels_without_bouncing_off_or_sinking_through()
    {
        using var drive = new TestDrive();
        var deck = TestDriveScene.DropPlatformCenter;
        // The platform's centre lies half its height below the deck, so half of DropHeight is
        // added to stand the bus on top, 12 m back from the middle.
        drive.Place(deck + new Vector3(0, TestDriveScene.DropHeight / 2f, 12f));
        var edge = deck.Z - TestDriveScene.DropPlatformSize.Z / 2f;
        float lowest = float.MaxValue, bounce = 0f, maxTilt = 0f;
        bool airborne = false, landed = false;
        drive.Until(() => drive.Position.Z < edge - 30f, 30f, () =>
        {
            drive.Drive(drive.Speed < 6f ? 1f : 0f);
            airborne |= drive.Bus.GroundedWheels == 0;
            // Landed can only latch after a step with no wheel on the ground, so the drive along
            // the deck does not count as a landing.
            landed |= airborne && drive.Bus.GroundedWheels > 0;
            lowest = MathF.Min(lowest, drive.Position.Y);
            maxTilt = MathF.Max(maxTilt, drive.Tilt);
            // Upward speed is sampled from the landing on, which keeps movement on the deck out of
            // the bounce.
            if (landed) bounce = MathF.Max(bounce, drive.Body.Velocity.Y);
        });
        Assert.True(airborne && landed, "never left the deck");
        output.WriteLine($"2 m drop at 6 m/s: lowest centre of mass {lowest:F2} m (rest 1.10), upward speed after landing {bounce:F2} m/s, " +
                         $"max tilt {maxTilt:F1}°, at rest height {drive.Position.Y:F2} m");
        Assert.True(lowest > 0.6f, "sank into the ground");
        Assert.True(bounce < 1.5f, $"bounced up at {bounce:F2} m/s");
        Assert.Equal(4, drive.Bus.GroundedWheels);
        // Compared to one decimal, so a rest height that rounds to 1.1 m passes.
        Assert.Equal(1.1f, drive.Position.Y, 1);
        Assert.True(drive.Tilt < 2f);
    }

    // Keys turn the wheels in at the bus's steer rate; let go, they come back faster, faster still at speed (self-aligning).
    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(10f, 2.5f)]
    public void Let_go_the_wheels_come_back_to_centre_faster_than_they_turn_in(float speed, float timesFaster)
    {
        using var drive = new TestDrive();
        var steered = drive.Bus.wheels.First(w => w.Steers);
        void Hold(float steer) => drive.Drive(drive.Speed < speed ? 0.6f : 0f, 0f, steer);
        drive.Until(() => drive.Speed >= speed, 20f, () => Hold(0f));
        var last = 0f;
        var turnIn = drive.Until(() =>
        {
            // Settled means that the angle changed by less than 0.01° since the last step. The
            // test for more than 1° keeps the start, where the wheel has not yet moved, from
            // passing as settled. This relies on Until asking once per step.
            var settled = steered.SteerAngle > 1f && MathF.Abs(steered.SteerAngle - last) < 0.01f;
            last = steered.SteerAngle;
            return settled;
        }, 3f, () => Hold(1f));
        var angle = steered.SteerAngle;
        var back = drive.Until(() => MathF.Abs(steered.SteerAngle) < 0.01f, 3f, () => Hold(0f));
        output.WriteLine($"at {speed} m/s: in to {angle:F1}° in {turnIn:F2} s, back in {back:F2} s ({angle / back:F0}°/s)");
        // Turn-in must run at 30 to 45 degrees a second. A turn-in that never settles gives -1 s
        // and so a negative rate, which fails here.
        Assert.InRange(angle / turnIn, 30f, 45f);
        // At 10 m/s the ratio must be 2.5: a wheel that takes 1 s to turn in has to be back within
        // 0.4 s. A return that times out gives a negative ratio and fails.
        Assert.True(turnIn / back >= timesFaster, $"back only {turnIn / back:F1} times as fast as in");
    }

    /// <summary>How far the bus moves along the ground in 5 s with the brake held, after three seconds to settle on its springs.</summary>
    private static float HeldCreep(TestDrive drive)
    {
        drive.Steps(150, () => drive.Drive(0f, 1f));
        var rest = drive.Position;
        drive.Steps(250, () => drive.Drive(0f, 1f));
        var moved = drive.Position - rest;
        // Height is left out, so the springs' movement does not count as creep. On the 15° ramp
        // this gives about 97 % of the distance along the slope.
        return new Vector2(moved.X, moved.Z).Length();
    }
}
