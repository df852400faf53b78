/*
 * Checks that the level screen follows the kind of input in use. The first two tests play Level1
 * through scripts: a key press fades the touch controls and shows key badges, and a pointer press
 * reverses that. The last test needs no level: it feeds DeviceInput one event per frame and reads
 * LastUsed, the value that names the current kind of input.
 */
using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Controls;

public sealed class InputFollowsThePlayerTests
{
    [Fact]
    public void Keys_fade_the_touch_controls_and_show_key_hints_which_still_drive_and_a_pointer_press_brings_them_back()
    {
        // The joystick stays shown at alpha 0, so W still pushes Vertical past 0.5 while nothing
        // of it can be seen. The click on pause counts as the pointer press: the key hint is gone
        // one frame later, and the fade is read after resuming, with half a second to return to 1.
        using var game = new GameRun("Level1");
        game.Expect("""
            frames 2
            click OkButtonClicked
            frames 2
            expect Joystick.TouchControlFade.Alpha = 1
            expect hidden PauseButtonKeyHint
            keydown W
            wait 0.5
            expect Joystick.TouchControlFade.Alpha = 0
            expect shown PauseButtonKeyHint
            expect text PauseButtonKeyHintText "Esc"
            expect shown Joystick
            expect JoystickWriter.joystick.Vertical > 0.5
            keyup W
            click PauseButtonClicked
            frames 1
            expect shown PausePanel
            expect hidden PauseButtonKeyHint
            click ResumeButtonClicked
            wait 0.5
            expect Joystick.TouchControlFade.Alpha = 1
            """);
    }

    [Fact]
    public void On_the_keys_get_on_and_get_off_each_show_their_key_badge()
    {
        using var game = new GameRun("Level1");
        // W is pressed only to put the screen on the keys; without a key press the badges would
        // stay hidden.
        game.Expect("frames 2\nclick OkButtonClicked\nkey W\nframes 2");
        var door = game.Runtime.ActiveScene.FindIncludingHidden("Bus1")!.Transform.Find("DoorMarker")!.Position;
        // The player is set half a unit beside the bus door instead of walking there, near enough
        // for the Enter button to appear within two seconds.
        game.Any<Terminus.Game.Missions.ExitCarScript>().player!.Transform.Position = door + new Vector3(0.5f, 0f, 0f);
        game.Expect("""
            until shown EnterButton 2
            expect shown EnterButtonKeyHint
            expect text EnterButtonKeyHintText "E"
            key E
            frames 2
            expect shown ExitButton
            expect shown ExitButtonKeyHint
            expect text ExitButtonKeyHintText "E"
            """);
    }

    /// <summary>What the screen takes the player to be on after a frame's input.</summary>
    [Theory]
    [InlineData("key", InputKind.Keyboard)]
    [InlineData("pad", InputKind.Gamepad)]
    [InlineData("key pointer", InputKind.Pointer)]
    [InlineData("pad pointer-move", InputKind.Gamepad)]
    [InlineData("pad release", InputKind.Gamepad)]
    [InlineData("pointer key", InputKind.Keyboard)]
    [InlineData("", InputKind.Pointer)]
    public void The_last_input_used_decides(string frames, InputKind expected)
    {
        var devices = new DeviceInput();
        // Each word is one frame of input. A string with no words runs no frame, so LastUsed is
        // read as it stands at the start.
        foreach (var frame in frames.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (frame)
            {
                case "key": devices.PressKey(Key.W); break;
                // The pad's button also arrives as a key press, so the report of gamepad use has
                // to win over it for the frame to count as Gamepad.
                case "pad": devices.ReportGamepadUse(); devices.PressKey(Key.C); break;
                case "pointer": devices.Pointer(new PointerEvent(0, PointerPhase.Down, new Vector2(5f, 5f))); break;
                // A move without a press leaves the kind as it was: after "pad" it is still
                // Gamepad.
                case "pointer-move": devices.Pointer(new PointerEvent(0, PointerPhase.Move, new Vector2(6f, 5f))); break;
                case "release": devices.ReleaseKey(Key.C); break;
            }
            devices.BeginFrame();
        }
        Assert.Equal(expected, devices.LastUsed);
    }
}
