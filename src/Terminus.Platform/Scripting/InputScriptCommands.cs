/*
 * Feeds pointer, key, wheel, text and tilt input to the runtime's devices, then runs frames so
 * that the game handles it before the next script line. Click and Down find their target through
 * ControlReach, which demands a control a finger can reach, while Up and Drag first look for a
 * control already held. Fingers that stay down between lines live in a ScriptFingers object kept
 * in the runtime's extensions: Down records one, Drag moves it and Up removes it. Handlers return
 * null on success, else the reason for the failure.
 */
using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Scripting;

/// <summary>
/// The commands that act as the player's hands: pointer commands on the controls bound to an
/// operation, which go through the event system exactly as a finger would, keys, and the tilt.
/// </summary>
public static partial class InputScriptCommands
{
    /// <summary>Frames a "drag" takes to move (plus one to press and one to lift when it presses itself).</summary>
    public const int DragFrames = 6;

    public static void Register(ScriptCommandSet set)
    {
        set.Register(new("click", 1, 2, "OPERATION [ARG]", Click));
        set.Register(new("down", 1, 2, "OPERATION [ARG]", Down));
        set.Register(new("up", 1, 2, "OPERATION [ARG]", Up));
        set.Register(new("drag", 3, 3, "OPERATION DX DY", Drag, l => { ScriptArgs.Float(l, 1); ScriptArgs.Float(l, 2); }));
        set.Register(new("key", 1, 1, "NAME", (c, l) => Key(c, l, press: true, release: true), CheckKey));
        set.Register(new("keydown", 1, 1, "NAME", (c, l) => Key(c, l, press: true, release: false), CheckKey));
        set.Register(new("keyup", 1, 1, "NAME", (c, l) => Key(c, l, press: false, release: true), CheckKey));
        set.Register(new("tilt", 1, 1, "X", Tilt, l => ScriptArgs.Float(l, 0)));
        set.Register(new("type", 1, 1, "\"TEXT\"", Type));
        set.Register(new("scroll", 1, 1, "NOTCHES", Scroll, l => ScriptArgs.Float(l, 0)));
        set.Register(new("expect focus", 1, 1, "NAME", ExpectFocus));
    }

    // The button the arrows and Enter work now ("none" when nothing is focused).
    private static string? ExpectFocus(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        var focused = UiSystem.Of(c.Runtime).Events.Focused;
        // A focused object that has since been destroyed or hidden counts as no focus.
        var name = focused == null || focused.IsDestroyed || !focused.ActiveInHierarchy ? "none" : focused.Name;
        return name == l.Args[0] ? null : $"the focus is on '{name}'";
    }

    /// <summary>
    /// Runs the handler's own parser for its exception, so the check and the run accept the same
    /// names.
    /// </summary>
    private static void CheckKey(ScriptLine line) => ParseKey(line);

    private static Key ParseKey(ScriptLine line) =>
        KeyNames.TryParse(line.Args[0], out var key) ? key : throw new ScriptParseException(line.Number, $"unknown key '{line.Args[0]}'");

    /// <summary>
    /// Press and release each get a frame of their own, so "key" takes two frames and the game sees
    /// the key down in between. "keydown" runs the first half and leaves the key pressed until a
    /// "keyup".
    /// </summary>
    private static string? Key(ScriptContext c, ScriptLine l, bool press, bool release)
    {
        var key = ParseKey(l);
        var devices = c.Runtime.Devices;
        if (press)
        {
            devices.PressKey(key);
            c.RunFrames(1);
        }
        if (release)
        {
            devices.ReleaseKey(key);
            c.RunFrames(1);
        }
        return null;
    }

    // Letters as the keyboard's layout would give them, for a field being written; one frame.
    private static string? Type(ScriptContext c, ScriptLine l)
    {
        // The whole text is queued before the single frame runs, so its length does not change the
        // time taken.
        foreach (var letter in l.Args[0]) c.Runtime.Devices.Type(letter);
        c.RunFrames(1);
        return null;
    }

    // The mouse wheel turned (positive away from the player), at the pointer's place; one frame.
    private static string? Scroll(ScriptContext c, ScriptLine l)
    {
        c.Runtime.Devices.Scroll(ScriptArgs.Float(l, 0));
        c.RunFrames(1);
        return null;
    }

    private static string? Tilt(ScriptContext c, ScriptLine l)
    {
        // No frame runs here, unlike the other input commands, so the game meets the new tilt when
        // a later line runs frames.
        c.Runtime.Devices.Tilt = ScriptArgs.Float(l, 0);
        return null;
    }

    private static string? Click(ScriptContext c, ScriptLine l)
    {
        var ui = UiSystem.Of(c.Runtime);
        var operation = l.Args[0];
        var argument = l.Args.Count > 1 ? l.Args[1] : null;
        if (!ControlReach.TryReach(c.Runtime, operation, argument, ControlUse.Click, out var control, out var point, out var failure))
        {
            // With no reachable control, a bare operation is tried as the caption of a GUI button.
            // If that fails too, the message from the first search is the one reported.
            if (argument == null && TryGuiButton(ui, operation, out point)) return Tap(c, point);
            return failure;
        }
        var button = control.GetBehaviour<Button>();
        if (button != null && !button.IsInteractable) return $"'{control.Name}' is not interactable";
        return Tap(c, point);
    }

    /// <summary>
    /// Down and up share one new finger id and the same frame. The finger is never recorded as
    /// held, so a later "up" cannot find it.
    /// </summary>
    private static string? Tap(ScriptContext c, Vector2 point)
    {
        var id = Fingers(c.Runtime).NewId();
        c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Down, point));
        c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Up, point));
        c.RunFrames(1);
        return null;
    }

    private static string? Down(ScriptContext c, ScriptLine l)
    {
        var argument = l.Args.Count > 1 ? l.Args[1] : null;
        if (!ControlReach.TryReach(c.Runtime, l.Args[0], argument, ControlUse.Hold, out var control, out var point, out var failure)) return failure;
        var fingers = Fingers(c.Runtime);
        // One finger per control: a second press would replace the recorded id and leave the first
        // finger with no way to be lifted.
        if (fingers.TryGet(control, out _, out _)) return $"'{control.Name}' is already held (no 'up' since its 'down')";
        var id = fingers.NewId();
        c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Down, point));
        // Recorded so that a later "up" or "drag" can find this finger by its control.
        fingers.Hold(control, id, point);
        c.RunFrames(1);
        return null;
    }

    private static string? Up(ScriptContext c, ScriptLine l)
    {
        var argument = l.Args.Count > 1 ? l.Args[1] : null;
        var fingers = Fingers(c.Runtime);
        // Searches the bindings without testing reach, so a finger can still be lifted from a
        // control that was hidden or covered after the press.
        var candidates = ControlFinder.Find(c.Runtime.ActiveScene, l.Args[0], argument, ControlUse.Hold);
        foreach (var control in candidates)
        {
            // Lifts the first held candidate and returns, so one "up" lifts one finger even when
            // several bound controls are held. The lift happens at the finger's last recorded
            // place.
            if (!fingers.TryGet(control, out var id, out var point)) continue;
            c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Up, point));
            fingers.Let(control);
            c.RunFrames(1);
            return null;
        }
        return candidates.Count == 0
            ? $"no control is bound to {Describe(l.Args[0], argument)}"
            : $"'{candidates[0].Name}' is not held (no 'down' before this 'up')";
    }

    private static string? Drag(ScriptContext c, ScriptLine l)
    {
        var delta = new Vector2(ScriptArgs.Float(l, 1), ScriptArgs.Float(l, 2));
        var fingers = Fingers(c.Runtime);
        var candidates = ControlFinder.Find(c.Runtime.ActiveScene, l.Args[0], null, ControlUse.Hold);
        GameObject? held = null;
        // When several candidates are held, the last one in the list is dragged.
        foreach (var candidate in candidates)
            if (fingers.TryGet(candidate, out _, out _)) held = candidate;

        int id;
        Vector2 start;
        GameObject control;
        if (held != null)
        {
            control = held;
            fingers.TryGet(held, out id, out start);
        }
        else
        {
            // Nothing is held, so the drag presses for itself, and the press gets its own frame
            // before the movement starts.
            if (!ControlReach.TryReach(c.Runtime, l.Args[0], null, ControlUse.Hold, out control, out start, out var failure)) return failure;
            id = fingers.NewId();
            c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Down, start));
            c.RunFrames(1);
        }

        // DX and DY are in canvas units and the pointer works in window pixels: a DX of 100 at a
        // canvas scale of 1.5 moves the finger 150 pixels.
        var scale = UiGeometry.Resolve(control, c.Runtime.Host.ScreenWidth, c.Runtime.Host.ScreenHeight).CanvasScale;
        var end = start + delta * scale;
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            // Counting from 1 makes the first frame move already and the last land exactly on the
            // end: 60 pixels go as 10, 20, up to 60. The cast keeps the division from being a
            // whole-number one, which would give 0 until the last frame.
            var at = Vector2.Lerp(start, end, frame / (float)DragFrames);
            c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Move, at));
            c.RunFrames(1);
        }
        if (held != null)
        {
            // A finger that was down before the drag stays down, and its new place is stored so
            // the next "drag" or "up" continues from there.
            fingers.Hold(control, id, end);
            return null;
        }
        c.Runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Up, end));
        c.RunFrames(1);
        return null;
    }

    /// <summary>
    /// Searches from the last button to the first and settles on the first caption that matches,
    /// without trying others of the same text.
    /// </summary>
    private static bool TryGuiButton(UiSystem ui, string caption, out Vector2 point)
    {
        // A script writes a line break in a caption as a backslash and an n; this turns the pair
        // into a real one before comparing.
        var text = caption.Replace("\\n", "\n", StringComparison.Ordinal);
        var buttons = ui.Gui.Buttons;
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            if (buttons[i].Text != text) continue;
            point = buttons[i].Rect.Center;
            // The hit test must give back this same button, so one covered by something else at
            // its centre is refused.
            return ui.HitTest(point).GuiButton == i;
        }
        point = default;
        return false;
    }

    /// <summary>
    /// Created on first use and kept with the runtime, so separate script lines share the same held
    /// fingers.
    /// </summary>
    private static ScriptFingers Fingers(GameRuntime runtime)
    {
        var fingers = runtime.Extensions.Get<ScriptFingers>();
        if (fingers == null)
        {
            fingers = new ScriptFingers();
            runtime.Extensions.Set(fingers);
        }
        return fingers;
    }

    private static string Describe(string operation, string? argument) => argument == null ? operation : $"{operation}({argument})";
}
