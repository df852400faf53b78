/*
 * Checks what the player sees around the driving: the speedometer, the camera views, the nitro
 * with its flame, and the lights and wheels of a traffic car. Each test loads the shared test
 * level, and all but the speedometer test first play LevelScripts.Start. They then set fields on
 * the live behaviours or send input, run a known number of frames or seconds, and compare the
 * result. The traffic car tests share Dressed, which fits the car with the parts they watch.
 */
using Terminus.Game.Vehicle;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

public sealed class EffectsTests
{

    /// <summary>
    /// The text is three times the stored speed without sign or fraction, so -10 shows 30 and 0.3
    /// shows 0. The needle turns by -0.8 degrees per unit of the unrounded value: 12.9 shows "12"
    /// but gives -10.32. The stored number is written with the invariant culture so that the script
    /// gets a decimal point on every machine.
    /// </summary>
    [Theory]
    [InlineData(-10f, "30", -24f)]
    [InlineData(0.3f, "0", -0.72f)]
    [InlineData(12.9f / 3f, "12", -10.32f)]
    public void The_speedometer_shows_three_times_the_stored_speed_and_turns_its_needle(float stored, string text, float angle)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        // The level waits frozen for its objective, so no physics step overwrites the stored speed.
        game.Expect($"set float BusSpeed {stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}\nframes 2\nexpect text SpeedText \"{text}\"");
        Assert.Equal(angle, game.Any<SpeedMeter>().FinalAngle, 3);
    }

    /// <summary>
    /// The button counts the mode down and wraps from 0 to 3, so four presses starting at 1 visit
    /// all four views and end where they began.
    /// </summary>
    [Fact]
    public void Four_presses_of_the_camera_button_go_round_every_view()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var camera = game.Any<BusCamera>();
        var seen = new List<int> { camera.mode };
        for (var i = 0; i < 4; i++)
        {
            game.Play("click CameraButtonClicked\nframes 1");
            seen.Add(camera.mode);
        }
        Assert.Equal([1, 0, 3, 2, 1], seen);
    }

    /// <summary>
    /// Checks the fallback by clearing the front anchor on the running camera: the next frame must
    /// take both position and rotation from the target.
    /// </summary>
    [Fact]
    public void The_front_view_pins_the_camera_to_the_front_anchor_or_else_the_target()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var camera = game.Any<BusCamera>();
        camera.mode = BusCamera.FrontMode;
        game.Play("frames 1");
        Assert.Equal(camera.targetfrontPOS!.Position, camera.Transform.Position);
        camera.targetfrontPOS = null;
        game.Play("frames 1");
        Assert.Equal(camera.target!.Position, camera.Transform.Position);
        Assert.Equal(camera.target.Rotation, camera.Transform.Rotation);
    }

    /// <summary>
    /// The same drag is made twice, once from the throttle pedal and once from the open scene, so
    /// only the starting point can explain a different result.
    /// </summary>
    [Fact]
    public void The_orbit_view_turns_with_drags_on_the_scene_but_not_with_fingers_on_the_controls()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var camera = game.Any<BusCamera>();
        camera.mode = Terminus.Platform.Vehicles.VehicleCamera.OrbitMode;
        game.Play("frames 1");
        var devices = game.Runtime.Devices;
        var pedal = game.Runtime.ActiveScene.FindIncludingHidden("ThrottlePedal")!.GetBehaviour<Terminus.Platform.Ui.Layout.UiRect>()!.ScreenCenter;
        // Sends a whole press, 200-pixel move and release before running a single frame, so the
        // camera has to pick up a drag that began and ended between two frames.
        void Drag(System.Numerics.Vector2 from)
        {
            devices.Pointer(new PointerEvent(3, PointerPhase.Down, from));
            devices.Pointer(new PointerEvent(3, PointerPhase.Move, from + new System.Numerics.Vector2(-200f, 0f)));
            devices.Pointer(new PointerEvent(3, PointerPhase.Up, from + new System.Numerics.Vector2(-200f, 0f)));
            game.Play("frames 1");
        }
        var yaw = camera.orbit.yaw;
        Drag(pedal);
        Assert.Equal(yaw, camera.orbit.yaw);
        Drag(new System.Numerics.Vector2(640f, 330f));
        Assert.NotEqual(yaw, camera.orbit.yaw);
    }

    /// <summary>
    /// The flames show in all three cases, even when nothing pushes. A cap of 0 is already reached
    /// by a bus at rest, and Impulse mode gives no push here, so in both the view and the speed
    /// stay as they were.
    /// </summary>
    [Theory]
    [InlineData(VehicleNitro.Mode.Acceleration, 50f, true)]
    [InlineData(VehicleNitro.Mode.Acceleration, 0f, false)]   // at the cap: no push, no wider view
    [InlineData(VehicleNitro.Mode.Impulse, 50f, false)]
    public void Nitro_pushes_and_widens_the_view_only_below_its_cap_in_acceleration_mode(VehicleNitro.Mode mode, float cap, bool boosts)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var nitro = game.Any<VehicleNitro>();
        nitro.mode = mode;
        nitro.maxVelocity = cap;
        var camera = game.Runtime.ActiveScene.FindIncludingHidden(Camera.MainCameraName)!.GetBehaviour<Camera>()!;
        var bus = game.Any<VehicleStandardInput>().target!;
        // After 0.2 seconds the view is caught on its way out, more than 5 degrees wider; a second
        // later it must have settled on EndLook, or never have left startLook.
        game.Expect("down NitroButtonClickedDown\nframes 1\nexpect shown Afterburner1\nexpect shown Afterburner2\nwait 0.2");
        Assert.Equal(boosts, camera.FieldOfView > nitro.startLook + 5f);
        Assert.Equal(boosts, bus.ForwardSpeed > 1f);
        game.Expect("wait 1");
        Assert.Equal(boosts ? nitro.EndLook : nitro.startLook, camera.FieldOfView, 3);
        // One frame and 0.1 seconds after release, about 7 degrees are gone, in the middle of the
        // allowed 4 to 9. Another second brings the view back to exactly startLook.
        game.Expect("up NitroButtonClickedDown\nframes 1\nexpect hidden Afterburner1\nwait 0.1");
        if (boosts) Assert.InRange(camera.FieldOfView, nitro.EndLook - 9f, nitro.EndLook - 4f); // 60°/s back
        game.Expect("wait 1");
        Assert.Equal(nitro.startLook, camera.FieldOfView);
    }

    /// <summary>
    /// Counts the different looks over 20 frames, with a disabled flame counted as one look. At
    /// least three are needed, so one sprite blinking on and off does not pass. Hiding the button
    /// for three frames between rounds checks that the flicker resumes when it is shown again.
    /// </summary>
    [Fact]
    public void The_nitro_flame_flickers_again_each_time_its_button_shows()
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var flame = game.Any<FlameAnimation>();
        var nitro = game.Runtime.ActiveScene.FindIncludingHidden("NitroButton")!;
        for (var round = 0; round < 3; round++)
        {
            var looks = new HashSet<string>();
            for (var frame = 0; frame < 20; frame++)
            {
                game.Expect("frames 1");
                looks.Add(flame.Flame!.Enabled ? flame.Flame.Sprite.ToString()! : "off");
            }
            Assert.True(looks.Count >= 3, $"round {round}: the flame showed only {string.Join(", ", looks)}");
            nitro.SetActive(false);
            game.Expect("frames 3");
            nitro.SetActive(true);
        }
    }

    /// <summary>
    /// Fits the level's traffic car with a blue and a red flare, both off, and four empty objects
    /// as wheels. The references are assigned in the AddBehaviour callbacks. The GameRun is handed
    /// over still running, so the caller must dispose of it.
    /// </summary>
    private static (GameRun Game, GameObject Car) Dressed()
    {
        var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start);
        var scene = game.Runtime.ActiveScene;
        var car = scene.FindIncludingHidden("TrafficCar")!;
        var blue = scene.CreateObject("Blue", car.Transform).AddBehaviour<LightFlare>(f => f.Enabled = false);
        var red = scene.CreateObject("Red", car.Transform).AddBehaviour<LightFlare>(f => f.Enabled = false);
        car.AddBehaviour<LensFlayerHandlerScript>(l => { l.car1BL = blue; l.car1RL = red; });
        var wheels = new GameObject[4];
        for (var i = 0; i < 4; i++) wheels[i] = scene.CreateObject("Spin" + i, car.Transform);
        car.AddBehaviour<wheelrotation>(w => { w.wheelFR = wheels[0]; w.wheelFL = wheels[1]; w.wheelRR = wheels[2]; w.wheelRL = wheels[3]; });
        return (game, car);
    }

    [Fact]
    public void The_light_bar_flashes_each_colour_twice_and_never_both_at_once()
    {
        var (game, car) = Dressed();
        using var _ = game;
        var blue = car.Transform.Find("Blue")!.GameObject.GetBehaviour<LightFlare>()!;
        var red = car.Transform.Find("Red")!.GameObject.GetBehaviour<LightFlare>()!;
        var samples = new List<(bool, bool)>();
        // Sampled moments: blue lit, the dark gap, red lit, then blue again in the next round. The
        // loop advances by the difference between moments, so the times count from the start and
        // not from the previous sample.
        var times = new[] { 0.25f, 0.4f, 0.55f, 1.05f };
        var elapsed = 1 / 60f; // the first frame ran with the scene's creation
        game.Play("frames 1");
        foreach (var t in times)
        {
            game.Seconds(t - elapsed);
            elapsed = t;
            samples.Add((blue.Enabled, red.Enabled));
        }
        Assert.Equal([(true, false), (false, false), (false, true), (true, false)], samples);
    }

    /// <summary>
    /// 1000 degrees a second over a sixtieth of a second is about 16.7 degrees. One frame runs
    /// before the first reading, so only a single frame's turn is measured.
    /// </summary>
    [Fact]
    public void Wheel_spin_turns_a_wheel_about_a_sixtieth_of_a_thousand_degrees_a_frame()
    {
        var (game, car) = Dressed();
        using var _ = game;
        game.Play("frames 1");
        var wheel = car.Transform.Find("Spin0")!;
        var before = wheel.LocalRotation;
        game.Play("frames 1");
        // The angle between two rotations is twice the arccosine of their dot product. The
        // absolute value is needed because a quaternion and its negative are the same rotation,
        // and the clamp keeps rounding just above 1 from giving NaN.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(before, wheel.LocalRotation)), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(1000f / 60f, turned, 1);
    }
}
