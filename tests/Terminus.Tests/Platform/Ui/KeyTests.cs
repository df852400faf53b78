/*
 * Checks that keys work the on-screen controls as fingers do: pressing a pedal, tapping Back,
 * turning a wheel, pushing a joystick and tilting the device. A key behaviour on the widget turns
 * key state into pointer input, so the same handlers run and a recorder can compare both routes.
 * Key changes are made on Runtime.Devices and take effect when a frame runs. The expected numbers
 * rest on frames of 1/60 s. The last tests cover the parsing of key names.
 */
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class KeyTests
{
    /// <summary>A pedal bound on press and release, with Up and W as its keys, and a recorder listening for positions.</summary>
    private static (UiRig Rig, Recorder Rec, PointerHandler Pedal) PedalScreen(bool modalOver = false)
    {
        // Both are filled inside the scene callback, so they are usable only after Start has
        // returned.
        Recorder rec = null!;
        PointerHandler pedal = null!;
        var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            var o = UiRig.Box(canvas, "Throttle", 1100, 500, 100, 160);
            pedal = o.AddBehaviour<PointerHandler>()
                .BindDown(rec, nameof(Recorder.SetRace), OperationArg.Of(1f))
                .BindUp(rec, nameof(Recorder.SetRace), OperationArg.Of(0f));
            pedal.Down += rec.OnPointerDown;
            pedal.Up += rec.OnPointerUp;
            o.AddBehaviour<KeyPress>(k => k.Keys = [Key.Up, Key.W]);
            // The dialog spans x 1000 to 1280 and y 400 to 720 and so covers the pedal completely.
            if (modalOver) UiRig.Box(canvas, "Dialog", 1000, 400, 280, 320).AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        });
        rig.Frames();
        return (rig, rec, pedal);
    }

    [Fact]
    public void A_key_presses_and_releases_the_control_exactly_as_a_finger_on_its_centre()
    {
        // The mouse run comes first and its log is the yardstick for the key run, each on a fresh
        // rig so that no state carries over.
        var (mouseRig, byMouse, _) = PedalScreen();
        using (mouseRig)
        {
            var centre = mouseRig.Scene.FindShown("Throttle")!.GetBehaviour<UiRect>()!.ScreenCenter;
            mouseRig.Pointer(0, PointerPhase.Down, centre.X, centre.Y);
            mouseRig.Frames(3);
            mouseRig.Pointer(0, PointerPhase.Up, centre.X, centre.Y);
            mouseRig.Frames();
        }

        var (keyRig, byKey, pedal) = PedalScreen();
        using (keyRig)
        {
            keyRig.Runtime.Devices.PressKey(Key.W);
            keyRig.Frames();
            keyRig.Runtime.Devices.PressKey(Key.Up); // a second key of the same control changes nothing
            keyRig.Frames();
            // Up is still down, so the pedal stays held; only the last key to rise lets it go.
            keyRig.Runtime.Devices.ReleaseKey(Key.W);
            keyRig.Frames();
            Assert.True(pedal.IsHeld);
            keyRig.Runtime.Devices.ReleaseKey(Key.Up);
            keyRig.Frames();
        }

        // The box at (1100, 500) of 100×160 has its centre at (1150, 580). The bound operation is
        // logged before the event's listener, both on press and on release.
        Assert.Equal(["SetRace 1", "down 1150,580", "SetRace 0", "up 1150,580"], byMouse.Calls);
        Assert.Equal(byMouse.Calls, byKey.Calls);
        Assert.False(pedal.IsHeld);
    }

    [Fact]
    public void A_key_does_not_press_a_control_under_a_modal_layer()
    {
        var (rig, rec, _) = PedalScreen(modalOver: true);
        using var _ = rig;
        // A key aims at the control's centre like a finger, so the modal layer in front stops it
        // as well.
        rig.Runtime.Devices.PressKey(Key.Up);
        rig.Frames();
        rig.Runtime.Devices.ReleaseKey(Key.Up);
        rig.Frames();
        Assert.Empty(rec.Calls);
    }

    [Fact]
    public void A_control_hidden_while_its_key_is_held_lets_go_and_can_be_pressed_again_when_shown()
    {
        var (rig, rec, pedal) = PedalScreen();
        using var _ = rig;
        var devices = rig.Runtime.Devices;

        devices.PressKey(Key.Up);
        rig.Frames();
        pedal.GameObject.SetActive(false);
        rig.Frames();
        // The pointer standing in for the key must be gone too, or it would count as a finger
        // still down.
        Assert.Equal(0, rig.Ui.Events.PointersDown);
        // The key is lifted while the pedal is hidden, so the next press is a new one and not a
        // key that was held all along.
        devices.ReleaseKey(Key.Up);
        pedal.GameObject.SetActive(true);
        rig.Frames();
        devices.PressKey(Key.Up);
        rig.Frames();

        // The pedal let go as it was hidden (and heard nothing more of that finger); the new press reaches it.
        Assert.Equal(["SetRace 1", "down 1150,580", "SetRace 0", "up 1150,580", "SetRace 1", "down 1150,580"], rec.Calls);
        Assert.True(pedal.IsHeld);
    }

    [Fact]
    public void Escape_tapped_between_frames_clicks_the_back_button_which_takes_the_back_press()
    {
        Recorder rec = null!;
        var backSeen = 0;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var back = UiRig.ButtonBox(UiRig.Canvas(scene), "Back", 20, 20, 90, 90, rec, nameof(Recorder.Hit));
            back.GameObject.AddBehaviour<KeyPress>(k => k.Keys = [DeviceInput.BackKey]);
        });
        // Looks at the end of the frame, after the button has had its turn, which is where a Back
        // press that nobody took would still be visible.
        rig.Runtime.FrameEnded += () => { if (rig.Runtime.Devices.BackPressed) backSeen++; };
        rig.Frames();

        rig.Runtime.Devices.PressKey(Key.Escape);
        // Down and up both happen before a frame runs. Reading only whether the key is down at
        // that moment would miss the tap.
        rig.Runtime.Devices.ReleaseKey(Key.Escape);
        rig.Frames(2);

        Assert.Equal(["Hit"], rec.Calls);
        // The button took it: nothing read later in the frame acts on the same Back.
        Assert.Equal(0, backSeen);
    }

    [Fact]
    public void Held_keys_turn_a_wheel_smoothly_and_let_go_when_released()
    {
        Recorder rec = null!;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var wheel = UiRig.Box(UiRig.Canvas(scene), "Wheel", 100, 400, 200, 200);
            var handler = wheel.AddBehaviour<PointerHandler>();
            handler.Down += rec.OnPointerDown;
            handler.Dragged += rec.OnPointerDrag;
            handler.Up += rec.OnPointerUp;
            wheel.AddBehaviour<KeyTurn>(k => k.DegreesPerSecond = 90f * 60f); // a quarter turn a frame at 60 frames a second
        });
        rig.Frames();

        rig.Runtime.Devices.PressKey(Key.Right);
        // Three frames ask for 90°, 180° and 270°; the last is cut to 200°. The press at the top
        // comes in addition, which makes four entries before the release.
        rig.Frames(3);
        rig.Runtime.Devices.ReleaseKey(Key.Right);
        rig.Frames();

        // The rim is 80 px from the centre (200, 500): top, right, bottom, then clamped at 200° (just left of bottom).
        Assert.Equal("down 200,420", rec.Calls[0]);
        Assert.Equal("drag 280,500", rec.Calls[1]);
        Assert.Equal("drag 200,580", rec.Calls[2]);
        // At 200° clockwise from the top, x is 200 + 80·sin 200° ≈ 172.6 and y is 500 − 80·cos
        // 200° ≈ 575.2, rounded to 173 and 575.
        Assert.Equal("drag 173,575", rec.Calls[3]);
        Assert.StartsWith("up 173,575", rec.Calls[4]);
        Assert.Equal(5, rec.Calls.Count);
    }

    [Fact]
    public void Held_keys_push_a_joystick_to_its_rim_and_it_recentres_on_release()
    {
        OnScreenJoystick stick = null!;
        using var rig = UiRig.Start(scene =>
        {
            var pad = UiRig.Box(UiRig.Canvas(scene), "Joystick", 100, 400, 200, 200);
            // The radius equals the Reach of the keys below, so a full push reads exactly 1.
            stick = pad.AddBehaviour<OnScreenJoystick>(j => j.Radius = 60);
            pad.AddBehaviour<KeyPush>(k =>
            {
                k.Reach = 60;
                k.Speed = 600;
            });
        });
        rig.Frames();

        rig.Runtime.Devices.PressKey(Key.W);
        rig.Frames();
        Assert.Equal(10f / 60f, stick.Vertical, 3); // 600 px/s for one 1/60 s frame
        // Eleven frames would make 110 pixels, well past the 60 allowed, so the push must stop at
        // the rim.
        rig.Frames(10);
        Assert.Equal(1f, stick.Vertical, 3);
        Assert.Equal(0f, stick.Horizontal, 3);

        rig.Runtime.Devices.ReleaseKey(Key.W);
        rig.Frames();
        // Compared without tolerance: the stick returns to exactly zero in one frame instead of
        // gliding back.
        Assert.Equal(0f, stick.Vertical);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Keys_tilt_the_device_and_level_it_when_released_without_overwriting_a_scripts_tilt()
    {
        using var rig = UiRig.Start(scene => UiRig.Canvas(scene));
        rig.Ui.Events.TiltKeys = new KeyTilt { Rate = 3f, Max = 0.5f };
        var devices = rig.Runtime.Devices;

        devices.Tilt = -0.3f; // as a script would set it
        rig.Frames(5);
        // With no tilt key down the value is left alone, so scripts and keys can share it.
        Assert.Equal(-0.3f, devices.Tilt);

        devices.PressKey(Key.D);
        // At 3 per second a frame adds 0.05, so six frames give 0.3. The count starts from level
        // and not from the script's -0.3, which would have ended at 0.
        rig.Frames(6);
        Assert.Equal(0.3f, devices.Tilt, 3);
        rig.Frames(60);
        Assert.Equal(0.5f, devices.Tilt, 3);
        devices.ReleaseKey(Key.D);
        // Going back from 0.5 at the same rate takes ten frames; the rest show that it stops at
        // level and does not swing past.
        rig.Frames(60);
        Assert.Equal(0f, devices.Tilt);
    }

    /// <summary>
    /// Besides the plain names there are aliases such as "esc" and "Return", and a single digit
    /// means the digit key, not the enum's number.
    /// </summary>
    [Theory]
    [InlineData("Escape", Key.Escape)]
    [InlineData("esc", Key.Escape)]
    [InlineData("Return", Key.Enter)]
    [InlineData("left", Key.Left)]
    [InlineData("7", Key.Digit7)]
    [InlineData("F11", Key.F11)]
    public void Key_names_are_read_in_any_case(string name, Key key)
    {
        Assert.True(KeyNames.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
    }

    /// <summary>
    /// Enum.TryParse accepts numbers such as "42" and "-1" as values, so these rows make sure that
    /// a number is not taken for a key.
    /// </summary>
    [Theory]
    [InlineData("Flubber")]
    [InlineData("42")]
    [InlineData("-1")]
    [InlineData("None")]
    [InlineData("")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(KeyNames.TryParse(name, out _));
}
