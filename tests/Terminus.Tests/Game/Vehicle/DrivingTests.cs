/*
 * Checks how pedals, keys, tilt and the on-screen wheel become steering, throttle and brake for
 * the bus, and how braking moves the follow camera and reversing lights the rear flares. Each test
 * loads the shared test level; most then play LevelScripts.Start before touching a control. Input
 * goes in through script commands, direct calls on VehicleStandardInput or raw pointer events, and
 * is read back from its Inputs, the bus speed, the camera distance or the wheel angle.
 */
using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

public sealed class DrivingTests
{

    /// <summary>
    /// The expected pair is throttle, then brake, and a negative throttle means reverse. Each pedal
    /// drives or brakes depending on which way the bus rolls, with a small band around standstill:
    /// 0.1 still lets the brake pedal reverse, and -0.05 still lets the throttle drive. A pedal
    /// value of 0.1 is ignored.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 5f, 1f, 0f)]     // moving forward: throttle
    [InlineData(0f, 1f, 5f, 0f, 1f)]     // moving forward: the brake pedal brakes
    [InlineData(0f, 1f, 0.1f, -1f, 0f)]  // stopped: the brake pedal reverses
    [InlineData(1f, 0f, -2f, 0f, 1f)]    // rolling back: the throttle brakes
    [InlineData(1f, 0f, -0.05f, 1f, 0f)]
    [InlineData(0.1f, 0f, 0f, 0f, 0f)]   // too little to count
    [InlineData(0f, 0.1f, 0f, 0f, 0f)]
    public void Pedals_turn_into_throttle_and_brake_by_the_bus_speed(float forward, float reverse, float speed, float throttle, float brake)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("frames 1");
        Assert.Equal((throttle, brake), game.Any<VehicleStandardInput>().Translate(forward, reverse, speed));
    }

    /// <summary>
    /// The distance changes by 0.6 a second in both directions: two seconds of braking take off
    /// 1.2, and one second after release gives back 0.6. The ten-second waits run into the bounds,
    /// which must hold exactly. Checks taken mid-move round to one decimal, leaving room for a
    /// frame more or less.
    /// </summary>
    [Fact]
    public void Holding_the_brake_pulls_the_camera_in_to_its_near_bound_and_it_backs_out_after()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var follow = game.Any<VehicleCamera>().smoothFollow;
        Assert.Equal(TestDriveLevelSceneFar, follow.distance, 3);
        game.Expect("down brakedown\nwait 2");
        Assert.Equal(TestDriveLevelSceneFar - 1.2f, follow.distance, 1);
        game.Expect("wait 10");
        Assert.Equal(Terminus.Game.Scenes.Proving.TestDriveLevelScene.CameraNear, follow.distance, 3);
        game.Expect("up brakeup\nwait 1");
        Assert.Equal(Terminus.Game.Scenes.Proving.TestDriveLevelScene.CameraNear + 0.6f, follow.distance, 1);
        game.Expect("wait 10");
        Assert.Equal(TestDriveLevelSceneFar, follow.distance, 3);
    }

    private const float TestDriveLevelSceneFar = Terminus.Game.Scenes.Proving.TestDriveLevelScene.CameraFar;

    /// <summary>
    /// The flares sit on BackLightFlare and on its first child, so both are checked. No frame runs
    /// between the calls and the checks, so the lights must switch inside SetRaceInput itself.
    /// </summary>
    [Fact]
    public void Reverse_race_input_lights_the_rear_flares_but_the_brake_pedal_does_not()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var input = game.Any<VehicleStandardInput>();
        var back = input.target!.Transform.FindInDescendants("BackLightFlare")!;
        var flares = new[] { back.GameObject.GetBehaviour<LightFlare>()!, back.GetChild(0).GameObject.GetBehaviour<LightFlare>()! };
        input.brakedown();
        Assert.All(flares, f => Assert.False(f.Enabled));
        input.SetRaceInput(-1f);
        Assert.All(flares, f => Assert.True(f.Enabled));
        input.SetRaceInput(0.5f);
        Assert.All(flares, f => Assert.False(f.Enabled));
    }

    /// <summary>
    /// The speed is also published in the BusSpeed setting. After four seconds on S the bus may be
    /// stopped or already reversing, so only an upper bound is checked.
    /// </summary>
    [Fact]
    public void The_throttle_key_drives_the_bus_forward_as_a_finger_on_the_pedal_would()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Expect(LevelScripts.Start + "keydown W\nwait 3");
        var bus = game.Any<VehicleStandardInput>().target!;
        Assert.True(bus.ForwardSpeed > 2f, $"speed {bus.ForwardSpeed}");
        Assert.True(game.Runtime.Settings.GetFloat("BusSpeed") > 2f);
        game.Expect("keyup W\nkeydown S\nwait 4");
        Assert.True(bus.ForwardSpeed < 0.5f, $"speed {bus.ForwardSpeed}");
    }

    /// <summary>
    /// Tilt feeds the steering only while istilt is set. SetSteerInput clears it, so the later tilt
    /// of 0.9 must leave the steering at -1. The flag is static and so not tied to one input
    /// object.
    /// </summary>
    [Fact]
    public void Tilt_steers_until_any_steering_control_is_used()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("set int Controls 3\n" + LevelScripts.Start + "tilt 0.4\nframes 2");
        var input = game.Any<VehicleStandardInput>();
        input.SetTilt();
        game.Play("frames 2");
        Assert.Equal(0.4f, input.Inputs.Steer, 3);
        input.SetSteerInput(-1f);
        game.Play("tilt 0.9\nframes 2");
        Assert.False(VehicleStandardInput.istilt);
        Assert.Equal(-1f, input.Inputs.Steer);
    }

    /// <summary>
    /// Drags a single finger round the wheel, first too close to the centre to count, then well
    /// outside, and finally lets go.
    /// </summary>
    [Fact]
    public void The_wheel_ignores_drags_near_its_centre_stops_at_full_lock_and_returns_in_a_second()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play("set int Controls 1\n" + LevelScripts.Start);
        var wheel = game.Any<SteeringWheel>();
        var centre = wheel.UI_Element!.Rect.ScreenCenter;
        var devices = game.Runtime.Devices;
        // Gives the screen point at a clockwise angle from straight up. Screen y grows downward,
        // hence the minus before the cosine: 0 degrees is above the centre and 90 to its right.
        Vector2 At(float degrees, float radius) =>
            centre + radius * new Vector2(MathF.Sin(degrees * MathF.PI / 180f), -MathF.Cos(degrees * MathF.PI / 180f));

        devices.Pointer(new PointerEvent(7, PointerPhase.Down, At(0f, 10f)));
        for (var a = 10f; a <= 90f; a += 10f) devices.Pointer(new PointerEvent(7, PointerPhase.Move, At(a, 10f)));
        game.Play("frames 1");
        Assert.Equal(0f, wheel.wheelAngle); // within 20 px of the centre nothing turns

        // Starts at 90 degrees, where the inner drag ended, so moving outward adds no turn of its
        // own. At 170 the finger has gone 80 degrees, which the wheel should match within 5. The
        // sweep covers 710 degrees in all, far past the stop at 200, in small steps with a frame
        // after each.
        for (var a = 90f; a <= 800f; a += 10f)
        {
            devices.Pointer(new PointerEvent(7, PointerPhase.Move, At(a, 100f)));
            game.Play("frames 1");
            if (a == 170f) Assert.InRange(wheel.wheelAngle, 75f, 85f);
        }
        Assert.Equal(200f, wheel.wheelAngle);
        Assert.Equal(1f, wheel.GetClampedValue());
        // Two frames after release the steering is still close to full, which shows that the wheel
        // eases back and does not jump. About a second later both angle and steering must be
        // exactly 0.
        devices.Pointer(new PointerEvent(7, PointerPhase.Up, At(800f, 100f)));
        game.Play("frames 2");
        Assert.Equal(1f, game.Any<VehicleStandardInput>().Inputs.Steer, 1);
        game.Play("wait 1.05");
        Assert.True(wheel.wheelAngle == 0f, $"angle {wheel.wheelAngle} steer {game.Any<VehicleStandardInput>().Inputs.Steer} held {wheel.IsHeld}");
        Assert.Equal(0f, game.Any<VehicleStandardInput>().Inputs.Steer);
    }
}
