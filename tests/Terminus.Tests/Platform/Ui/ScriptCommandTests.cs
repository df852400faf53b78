/*
 * Checks the play-script commands that work the interface and the devices, both when they succeed
 * and when they must fail with a useful message. Menu builds a scene of working, hidden, covered
 * and disabled controls; the tests run script text on it through UiRig, then compare the exit
 * code, the failure text and the calls noted by Recorder. A command finds its control by bound
 * operation and argument, or by object name. Whoever calls Menu owns the returned rig and must
 * dispose it.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class ScriptCommandTests
{
    /// <summary>A menu with Play (bound twice: a hidden copy and a shown one), a level button per argument, a pedal, a joystick, and a dialog over a covered button.</summary>
    private static (UiRig Rig, Recorder Rec) Menu()
    {
        Recorder rec = null!;
        var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            // OldPlay is itself active but sits under an inactive parent, so a search for Hit has
            // to look at the ancestors to pass over it.
            var hiddenPanel = scene.CreateObject("OldMenu", canvas.Transform);
            UiRig.ButtonBox(hiddenPanel, "OldPlay", 0, 0, 100, 100, rec, nameof(Recorder.Hit));
            hiddenPanel.SetActive(false);
            UiRig.ButtonBox(canvas, "Play", 500, 300, 200, 100, rec, nameof(Recorder.Hit));
            UiRig.Box(canvas, "Level1", 20, 500, 80, 80).AddBehaviour<Button>().Bind(rec, nameof(Recorder.Take), 1);
            UiRig.Box(canvas, "Level2", 120, 500, 80, 80).AddBehaviour<Button>().Bind(rec, nameof(Recorder.Take), 2);
            UiRig.ButtonBox(canvas, "Settings", 1100, 20, 100, 100, rec, nameof(Recorder.Say));
            // Created after Settings, it is drawn on top and covers x 1050 to 1280, y 0 to 200,
            // which includes the centre of Settings at (1150, 70).
            UiRig.Box(canvas, "Popup", 1050, 0, 230, 200); // an image over Settings, no handlers
            UiRig.ButtonBox(canvas, "Quit", 1100, 300, 100, 100, rec, nameof(Recorder.Release)).Interactable = false;
            UiRig.Box(canvas, "Throttle", 1100, 500, 100, 160).AddBehaviour<PointerHandler>()
                .BindDown(rec, nameof(Recorder.SetRace), OperationArg.Of(1f)).BindUp(rec, nameof(Recorder.SetRace), OperationArg.Of(0f));
            UiRig.Box(canvas, "Joystick", 300, 500, 160, 160).AddBehaviour<OnScreenJoystick>(j => j.Radius = 60);
            // Drops anything recorded during building, so the tests compare only calls made
            // afterwards.
            rec.Calls.Clear();
        });
        rig.Frames();
        return (rig, rec);
    }

    [Fact]
    public void Click_finds_the_shown_button_by_operation_and_argument_and_clicks_it_through_the_event_system()
    {
        var (rig, rec) = Menu();
        using var _ = rig;
        // The argument is matched as a number: 1.0 finds the button bound to the int 1, and the
        // operation receives 1.
        var result = rig.Script("""
            click Hit
            click Take 2
            click Take 1.0
            """);
        Assert.Equal(ScriptResult.Passed, result.ExitCode);
        Assert.Equal(["Hit", "Take 2", "Take 1"], rec.Calls);
    }

    /// <summary>
    /// The pedal is found by SetRace 1 even for 'up', although its release is bound to 0. In the
    /// last row the first 'down' succeeds and the second one fails.
    /// </summary>
    [Theory]
    [InlineData("click Nothing", "no button is bound to Nothing")]
    [InlineData("click Take 3", "no button is bound to Take(3)")]
    [InlineData("click Say", "'Settings' is covered by 'Popup' at (1150, 70)")]
    [InlineData("click Release", "'Quit' is not interactable")]
    [InlineData("up SetRace 1", "'Throttle' is not held (no 'down' before this 'up')")]
    [InlineData("down SetRace 1\ndown SetRace 1", "'Throttle' is already held")]
    public void A_command_that_cannot_be_done_as_a_player_would_fails_with_what_is_in_the_way(string script, string message)
    {
        var (rig, rec) = Menu();
        using var _ = rig;
        var result = rig.Script(script);
        Assert.Equal(ScriptResult.Failed, result.ExitCode);
        Assert.Contains(message, Assert.Single(result.Failures));
        // Only the covered and disabled buttons are ruled out here, since the repeated 'down' row
        // rightly records one SetRace 1.
        Assert.DoesNotContain(rec.Calls, c => c is "Say " or "Release");
    }

    [Fact]
    public void A_hidden_button_fails_naming_what_hides_it()
    {
        var (rig, _) = Menu();
        using var __ = rig;
        // With Play hidden too, no button bound to Hit is shown.
        rig.Scene.FindShown("Play")!.SetActive(false);
        var result = rig.Script("click Hit");
        Assert.Contains("the button bound to Hit is not shown: 'OldPlay' is hidden (under 'OldMenu', which is hidden)", Assert.Single(result.Failures));
    }

    [Fact]
    public void Down_and_up_hold_a_control_across_frames_and_drag_pushes_a_control_named_by_its_object()
    {
        var (rig, rec) = Menu();
        using var _ = rig;
        var stick = rig.Scene.FindShown("Joystick")!.GetBehaviour<OnScreenJoystick>()!;
        var pedal = rig.Scene.FindShown("Throttle")!.GetBehaviour<PointerHandler>()!;

        // The press outlives the script that made it, so a later script can release it. Holding
        // for ten frames adds no further SetRace entries.
        Assert.Equal(ScriptResult.Passed, rig.Script("down SetRace 1\nframes 10").ExitCode);
        Assert.True(pedal.IsHeld);
        Assert.Equal(ScriptResult.Passed, rig.Script("up SetRace 0").ExitCode);
        Assert.False(pedal.IsHeld);
        Assert.Equal(["SetRace 1", "SetRace 0"], rec.Calls);

        // The joystick has no bound operation, so scripts use its object name. With a radius of
        // 60, a push of 30 gives 30 / 60 = 0.5.
        Assert.Equal(ScriptResult.Passed, rig.Script("down Joystick\ndrag Joystick 30 0").ExitCode);
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(ScriptResult.Passed, rig.Script("drag Joystick 0 -100").ExitCode);
        // From (30, 0) up by 100 the finger is past the rim: the stick is at full reach, mostly upward.
        Assert.Equal(1f, MathF.Sqrt(stick.Horizontal * stick.Horizontal + stick.Vertical * stick.Vertical), 3);
        // The second drag starts from where the finger was left, putting it at (30, −100) from the
        // centre. That length is about 104.4, so the vertical share is 100 / 104.4 ≈ 0.958,
        // positive for up.
        Assert.Equal(100f / MathF.Sqrt(30 * 30 + 100 * 100), stick.Vertical, 3);
        Assert.Equal(ScriptResult.Passed, rig.Script("up Joystick").ExitCode);
        Assert.Equal(0f, stick.Vertical);

        // A drag that presses itself also lets go at the end.
        Assert.Equal(ScriptResult.Passed, rig.Script("drag Joystick 100 0").ExitCode);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Key_and_tilt_commands_reach_the_device()
    {
        var (rig, _) = Menu();
        using var __ = rig;
        var seen = new List<string>();
        // Subscribed after Menu has run its own frame, so that frame is not in the list.
        rig.Runtime.FrameEnded += () =>
        {
            var d = rig.Runtime.Devices;
            seen.Add($"{d.GetKeyDown(Terminus.Platform.Input.Key.Escape)}/{d.GetKey(Terminus.Platform.Input.Key.Escape)}/{d.GetKeyUp(Terminus.Platform.Input.Key.Escape)}");
        };
        Assert.Equal(ScriptResult.Passed, rig.Script("key esc\nkeydown Escape\nframes 1\nkeyup Escape\ntilt -0.25").ExitCode);
        // The five entries are frames: 'key' takes two (press, then release), 'keydown', 'frames
        // 1' and 'keyup' take one each, and 'tilt' takes none. Down and up are each true for a
        // single frame, while GetKey stays true between them.
        Assert.Equal(["True/True/False", "False/False/True", "True/True/False", "False/True/False", "False/False/True"], seen);
        Assert.Equal(-0.25f, rig.Runtime.Devices.Tilt);
    }

    /// <summary>
    /// Lines are counted from 1. The number 42 must be refused as a key name, although
    /// Enum.TryParse on its own would accept it.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nkey Flubber", "line 2: unknown key 'Flubber'")]
    [InlineData("keydown 42", "line 1: unknown key '42'")]
    [InlineData("tilt left", "line 1: 'left' is not a number")]
    [InlineData("drag Wheel 10", "line 1: 'drag' takes OPERATION DX DY")]
    [InlineData("click", "line 1: 'click' takes OPERATION [ARG]")]
    public void BadArgumentsFailToParseWithTheLineNumber(string script, string message)
    {
        // Parsing fails before any command runs, so an empty canvas is enough and the Wheel named
        // in one row need not exist.
        using var rig = UiRig.Start(scene => UiRig.Canvas(scene));
        var e = Assert.Throws<ScriptParseException>(() => PlayScript.Parse(script, ScriptRunner.ScriptCommands(rig.Runtime)));
        Assert.Equal(message, e.Message);
    }
}
