using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Focus;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Events;

/// <summary>
/// Delivers the frame's pointer events and key-driven fingers to the widgets, once a frame after the
/// device input is latched. A press goes to the topmost shown widget hit (or what handles it above
/// it); that widget keeps the pointer's drags and its release, and a release still over it clicks it.
/// Several pointers may be down at once (the mouse, keys, a script), each followed on its own.
/// </summary>
public sealed partial class UiEventSystem : IInputSystem
{
    /// <summary>Pointer ids from here on are fingers driven by keys.</summary>
    public const int KeyFingerIds = 1000;

    /// <summary>Pointer ids from here on are fingers of play scripts.</summary>
    public const int ScriptFingerIds = 2000;

    private readonly UiSystem _system;
    private readonly UiLayout _layout = new();
    private readonly KeyFocus _focus;
    private readonly List<PointerState> _pointers = new(8);
    private readonly List<KeyControl> _keyControls = new(16);
    private readonly List<KeyControl> _keyFingers = new(8);
    private int _nextKeyFinger = KeyFingerIds;

    // A delivered event may show, hide or move widgets; the next hit test lays out again.
    private bool _layoutStale;

    internal UiEventSystem(UiSystem system)
    {
        _system = system;
        _focus = new KeyFocus(this);
    }

    /// <summary>Something moved the layout (a list scrolled): this frame's hits are worked out again.</summary>
    internal void LayoutChanged() => _layoutStale = true;

    internal GameRuntime Runtime => _system.Runtime;

    /// <summary>This frame's layout, as the pointers see it.</summary>
    internal UiLayout Layout => _layout;

    /// <summary>The pointer id of the presses the focus makes.</summary>
    public const int FocusFingerId = KeyFocus.FingerId;

    /// <summary>The button the arrows and Enter work now, or none.</summary>
    public GameObject? Focused => _focus.Focused;

    /// <summary>The focused button's rectangle in window pixels, for the host to draw its frame; none when nothing is focused.</summary>
    public Rect? FocusFrame => _focus.FocusFrame;

    /// <summary>Puts the focus on a shown button (a screen that opens with a choice already made).</summary>
    public void Focus(GameObject? button) => _focus.Focus(button);

    /// <summary>Turns the tilt with keys on a desktop (the host sets it; none leaves the tilt to the host and scripts).</summary>
    public KeyTilt? TiltKeys { get; set; }

    /// <summary>How many pointers are down now.</summary>
    public int PointersDown => _pointers.Count;

    public void Dispatch()
    {
        _system.Gui.BeginFrame();
        _layoutStale = true;
        ForgetGoneTargets();

        var events = Runtime.Devices.PointerEvents;
        for (var i = 0; i < events.Count; i++) Handle(events[i]);

        if (CatchKey()) return;
        _focus.Step();
        StepKeyControls();
        TiltKeys?.Step(Runtime.Devices, Runtime.Clock.UnscaledDeltaTime);
    }

    /// <summary>What a window point hits in the layout of this frame's dispatch: immediate-mode buttons, then canvases.</summary>
    internal UiHit HitTest(Vector2 windowPoint)
    {
        // A full-screen ad or a dialog sits over the test-screen buttons too.
        var gui = Runtime.IsInputBlockedByOverlay ? -1 : _system.Gui.HitTest(windowPoint);
        return gui >= 0 ? new UiHit(null, null, null, 1f, gui) : _layout.HitTest(windowPoint);
    }

    /// <summary>Lays out again before a hit test when an event may have changed the screen.</summary>
    internal void RefreshLayout()
    {
        if (!_layoutStale) return;
        _layout.Build(_system.Canvases, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        _layoutStale = false;
    }

    /// <summary>Told of every pointer event of the host (not the keys' fingers) with the widget its press hit; none while nobody records.</summary>
    public IPointerLog? Log { get; set; }

    private void Handle(in PointerEvent e)
    {
        var before = Find(e.PointerId);
        var pressed = before >= 0 ? _pointers[before].Pressed : null;
        switch (e.Phase)
        {
            case PointerPhase.Down: Press(e.PointerId, e.Position); break;
            case PointerPhase.Move: Move(e.PointerId, e.Position); break;
            default: Release(e.PointerId, e.Position); break;
        }
        if (Log == null) return;
        if (e.Phase == PointerPhase.Down && Find(e.PointerId) is var now and >= 0) pressed = _pointers[now].Pressed;
        else if (before < 0) return; // a move or release of a pointer that is not down does nothing
        var fraction = pressed == null ? Vector2.Zero : UiGeometry.Resolve(pressed, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight).Fraction(e.Position);
        Log.Pointer(e, pressed, fraction);
    }

    internal void Press(int id, Vector2 position)
    {
        if (Find(id) >= 0) Release(id, position);
        RefreshLayout();
        var hit = HitTest(position);
        var state = new PointerState
        {
            Id = id,
            Target = hit.Handler,
            Pressed = hit.Handler,
            CanvasScale = hit.CanvasScale,
            PressPosition = position,
            LastPosition = position,
            OnGui = hit.GuiButton >= 0,
        };
        if (state.OnGui)
        {
            state.GuiPressed = _system.Gui.Previous(hit.GuiButton);
            _system.Gui.Press(hit.GuiButton);
        }
        _pointers.Add(state);
        if (state.Target != null) Deliver(state.Target, PointerCall.Down, Data(state, position));
    }

    private void Move(int id, Vector2 position)
    {
        var i = Find(id);
        if (i < 0) return;
        var state = _pointers[i];
        if (position == state.LastPosition) return;
        var data = Data(state, position);
        if (state.Target != null && !TakesDrags(state.Target) && ScrollAbove(state.Target) is { } scroll &&
            Vector2.Distance(position, state.PressPosition) >= scroll.DragThreshold)
        {
            // The press was the start of a scroll: the pressed widget lets go without a click.
            Deliver(state.Target, PointerCall.Up, data);
            state.Target = scroll.GameObject;
            Deliver(state.Target, PointerCall.Down, data);
        }
        state.LastPosition = position;
        _pointers[i] = state;
        if (state.Target != null) Deliver(state.Target, PointerCall.Drag, data);
    }

    private static bool TakesDrags(GameObject target)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IPointerTarget { TakesDrags: true } && behaviours[i].IsActiveAndEnabled) return true;
        return false;
    }

    internal static ScrollView? ScrollAbove(GameObject target)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
        {
            var scroll = o.GetBehaviour<ScrollView>();
            if (scroll != null && scroll.IsActiveAndEnabled) return scroll;
        }
        return null;
    }

    internal void Release(int id, Vector2 position)
    {
        var i = Find(id);
        if (i < 0) return;
        var state = _pointers[i];
        _pointers.RemoveAt(i);
        RefreshLayout();
        var hit = HitTest(position);
        if (state.OnGui) _system.Gui.Release(state.GuiPressed, hit.GuiButton);
        if (state.Target == null) return;
        var data = Data(state, position);
        Deliver(state.Target, PointerCall.Up, data);
        if (hit.Handler == state.Target) Deliver(state.Target, PointerCall.Click, data);
    }

    private static PointerEventData Data(in PointerState state, Vector2 position) =>
        new(state.Id, position, position / state.CanvasScale, state.PressPosition, position - state.LastPosition);

    private void Deliver(GameObject target, PointerCall call, in PointerEventData data)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        _layoutStale = true;
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IPointerTarget handler) continue;
            behaviours[i].EnsureFirstFrame();
            if (!behaviours[i].IsActiveAndEnabled) continue;
            try
            {
                switch (call)
                {
                    case PointerCall.Down: handler.PointerDown(data); break;
                    case PointerCall.Drag: handler.PointerDrag(data); break;
                    case PointerCall.Up: handler.PointerUp(data); break;
                    default: handler.PointerClick(data); break;
                }
            }
            catch (Exception ex)
            {
                Runtime.ReportError(behaviours[i], "pointer " + call.ToString().ToLowerInvariant(), ex);
            }
        }
    }

    /// <summary>
    /// A pointer whose widget was hidden, switched off or destroyed while down no longer holds it
    /// (the widget let go as it went): shown again later, it is not released or clicked by that pointer.
    /// </summary>
    private void ForgetGoneTargets()
    {
        for (var i = 0; i < _pointers.Count; i++)
        {
            var state = _pointers[i];
            if (state.Target == null || (!state.Target.IsDestroyed && state.Target.ActiveInHierarchy && HasLiveHandler(state.Target))) continue;
            state.Target = null;
            _pointers[i] = state;
        }
    }

    private static bool HasLiveHandler(GameObject target)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IPointerTarget && behaviours[i].IsActiveAndEnabled) return true;
        return false;
    }

    private int Find(int id)
    {
        for (var i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Id == id) return i;
        return -1;
    }

    /// <summary>Whether a pointer with this id is down.</summary>
    public bool IsDown(int pointerId) => Find(pointerId) >= 0;

    private enum PointerCall
    {
        Down,
        Drag,
        Up,
        Click,
    }
}
