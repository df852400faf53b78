using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Scripting;

/// <summary>
/// A hand of fingers for a player built into the game: it taps, holds, slides and lifts fingers on
/// the controls bound to operations, reporting them to the device input between frames exactly as a
/// touch screen would, so only a shown control that a finger could reach is ever pressed. A finger
/// goes down or up on the next frame's dispatch.
/// </summary>
public sealed class ControlHand
{
    /// <summary>Pointer ids from here on are fingers of built-in players.</summary>
    public const int FingerIds = 3000;

    private readonly GameRuntime _runtime;
    private readonly Dictionary<GameObject, (int Id, Vector2 Position)> _held = new();
    private readonly List<GameObject> _lifting = new();
    private int _next = FingerIds;

    public ControlHand(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Whether a finger of this hand is on the control.</summary>
    public bool IsHolding(GameObject control) => _held.ContainsKey(control);

    /// <summary>Presses and lifts at once (a click) on the topmost reachable button bound to the operation; null when tapped, else why not.</summary>
    public string? Tap(string operation, string? argument = null)
    {
        if (!ControlReach.TryReach(_runtime, operation, argument, ControlUse.Click, out var control, out var point, out var failure)) return failure;
        if (control.GetBehaviour<Button>() is { IsInteractable: false }) return $"'{control.Name}' is not interactable";
        var id = _next++;
        _runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Down, point));
        _runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Up, point));
        return null;
    }

    /// <summary>Puts a finger on the topmost reachable control bound to the operation and keeps it there; the control held, or none (and why) when it cannot be reached.</summary>
    public GameObject? Hold(string operation, string? argument, out string? failure)
    {
        if (!ControlReach.TryReach(_runtime, operation, argument, ControlUse.Hold, out var control, out var point, out var why))
        {
            failure = why;
            return null;
        }
        failure = null;
        if (_held.ContainsKey(control)) return control;
        var id = _next++;
        _runtime.Devices.Pointer(new PointerEvent(id, PointerPhase.Down, point));
        _held[control] = (id, point);
        return control;
    }

    /// <summary>Slides the finger on a held control to a window point (a wheel's rim, a stick's knob).</summary>
    public void Slide(GameObject control, Vector2 windowPoint)
    {
        if (!_held.TryGetValue(control, out var finger) || finger.Position == windowPoint) return;
        _runtime.Devices.Pointer(new PointerEvent(finger.Id, PointerPhase.Move, windowPoint));
        _held[control] = (finger.Id, windowPoint);
    }

    /// <summary>Where the finger on a held control is now, in window pixels.</summary>
    public Vector2 FingerAt(GameObject control) => _held.TryGetValue(control, out var finger) ? finger.Position : default;

    /// <summary>Lifts the finger from a control; nothing when none is on it.</summary>
    public void Lift(GameObject control)
    {
        if (!_held.Remove(control, out var finger)) return;
        _runtime.Devices.Pointer(new PointerEvent(finger.Id, PointerPhase.Up, finger.Position));
    }

    /// <summary>Lifts every finger of the hand.</summary>
    public void LiftAll()
    {
        _lifting.Clear();
        _lifting.AddRange(_held.Keys);
        foreach (var control in _lifting) Lift(control);
    }

    /// <summary>Forgets the fingers without lifting them (the scene they were on is gone).</summary>
    public void Forget() => _held.Clear();

    /// <summary>Where on the screen a control is now, and its canvas scale.</summary>
    public UiPlacement PlacementOf(GameObject control) => UiGeometry.Resolve(control, _runtime.Host.ScreenWidth, _runtime.Host.ScreenHeight);
}
