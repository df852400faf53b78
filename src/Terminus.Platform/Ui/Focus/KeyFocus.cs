using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Focus;

/// <summary>
/// Menus by keys and pad: the arrows move a focus between the buttons a finger could reach now, Enter or
/// the pad's A presses the focused one through the pointer path. The focus exists only while the player
/// is on keys or a pad; a pointer press takes it away. The event system steps it once a frame.
/// </summary>
public sealed class KeyFocus
{
    /// <summary>The pointer id of the presses the focus makes.</summary>
    public const int FingerId = UiEventSystem.KeyFingerIds - 1;

    private static readonly Key[] AcceptKeys = [Key.Enter, Key.GamepadA];

    private readonly UiEventSystem _events;
    private readonly List<Focusable> _focusable = new(32);

    // The buttons that had the focus when a panel opened over them, the latest last: when that panel closes,
    // the focus goes back to the button that opened it rather than to the first of the screen.
    private readonly List<GameObject> _openers = new(OpenersKept);
    private const int OpenersKept = 8;

    internal KeyFocus(UiEventSystem events) => _events = events;

    /// <summary>The button the arrows and Enter work now, or none.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>The focused button's rectangle in window pixels, for the host to draw its frame; none when nothing is focused.</summary>
    public Rect? FocusFrame { get; private set; }

    /// <summary>Puts the focus on a shown button (a screen that opens with a choice already made).</summary>
    public void Focus(GameObject? button)
    {
        if (Focused != null && Focused != button) RememberOpener(Focused);
        Focused = button;
    }

    internal void Step()
    {
        var devices = _events.Runtime.Devices;
        FocusFrame = null;
        if (devices.LastUsed == InputKind.Pointer)
        {
            Focused = null;
            return;
        }
        _events.RefreshLayout();
        GatherFocusable();
        var at = IndexOfFocused();
        if (at < 0)
        {
            // A panel that just closed gives the focus back to its opener; a screen that just opened (or a first
            // key) focuses its first button; that key does nothing more.
            if (Focused != null) RememberOpener(Focused);
            Focused = null;
            if (_focusable.Count == 0) return;
            at = ReturningTo();
            if (at < 0) at = FirstChoice();
            Focused = _focusable[at].Object;
        }
        else if (Direction(devices) is { } direction && Nearest(at, direction) is var next && next >= 0)
        {
            at = next;
            Focused = _focusable[at].Object;
        }
        else if (AnyAcceptPressed(devices) && _focusable[at].Reachable)
        {
            var centre = _focusable[at].Frame.Center;
            _events.Press(FingerId, centre);
            _events.Release(FingerId, centre);
            for (var i = 0; i < AcceptKeys.Length; i++) devices.ConsumeKeyDown(AcceptKeys[i]);
        }
        if (Focused == null || Focused.IsDestroyed || !Focused.ActiveInHierarchy) return;
        var focused = _focusable[at];
        if (!focused.Reachable) ScrollIntoView(focused);
        FocusFrame = focused.Frame;
    }

    // Only a button still shown (under the panel that opened over it) is kept; one hidden or gone is not coming back.
    private void RememberOpener(GameObject button)
    {
        if (button.IsDestroyed || !button.ActiveInHierarchy) return;
        _openers.Remove(button);
        if (_openers.Count == OpenersKept) _openers.RemoveAt(0);
        _openers.Add(button);
    }

    // The latest opener a finger could press again, forgetting it and every one kept after it (their panels are closed).
    private int ReturningTo()
    {
        for (var k = _openers.Count - 1; k >= 0; k--)
        {
            var opener = _openers[k];
            if (opener.IsDestroyed)
            {
                _openers.RemoveAt(k);
                continue;
            }
            for (var i = 0; i < _focusable.Count; i++)
            {
                if (_focusable[i].Object != opener || !_focusable[i].Reachable) continue;
                _openers.RemoveRange(k, _openers.Count - k);
                return i;
            }
        }
        return -1;
    }

    private int FirstChoice()
    {
        for (var i = 0; i < _focusable.Count; i++)
            if (_focusable[i].Reachable && _focusable[i].Object.GetBehaviour<Button>()!.FocusFirst) return i;
        return 0;
    }

    private int IndexOfFocused()
    {
        if (Focused == null) return -1;
        for (var i = 0; i < _focusable.Count; i++)
            if (_focusable[i].Object == Focused) return i;
        return -1;
    }

    private static bool AnyAcceptPressed(DeviceInput devices)
    {
        for (var i = 0; i < AcceptKeys.Length; i++)
            if (devices.GetKeyDown(AcceptKeys[i])) return true;
        return false;
    }

    private static Vector2? Direction(DeviceInput devices) =>
        devices.GetKeyDown(Key.Up) ? new Vector2(0f, -1f) :
        devices.GetKeyDown(Key.Down) ? new Vector2(0f, 1f) :
        devices.GetKeyDown(Key.Left) ? new Vector2(-1f, 0f) :
        devices.GetKeyDown(Key.Right) ? new Vector2(1f, 0f) : null;

    // The nearest button whose centre lies that way, a step across the way counting double; a button straight
    // that way (its frame overlapping the focused one's across the way) before any off to the side, so a row
    // beyond a gap is not passed over for a nearer button at an angle.
    private int Nearest(int from, Vector2 direction)
    {
        var source = _focusable[from].Frame;
        var origin = source.Center;
        var best = -1;
        var bestScore = float.MaxValue;
        var bestInLine = false;
        for (var i = 0; i < _focusable.Count; i++)
        {
            if (i == from) continue;
            var frame = _focusable[i].Frame;
            var d = frame.Center - origin;
            var along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2f * across;
            var inLine = direction.X == 0f
                ? frame.Left < source.Right && source.Left < frame.Right
                : frame.Top < source.Bottom && source.Top < frame.Bottom;
            if (bestInLine && !inLine) continue;
            if (inLine == bestInLine && score >= bestScore) continue;
            bestScore = score;
            bestInLine = inLine;
            best = i;
        }
        return best;
    }

    // Buttons a finger could press now, and buttons of a scrolling list that a scroll would bring into view.
    private void GatherFocusable()
    {
        _focusable.Clear();
        var nodes = _events.Layout.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.Canvas.KeyNavigation || !node.Interactable) continue;
            var button = node.Object.GetBehaviour<Button>();
            if (button == null || !button.IsActiveAndEnabled || !button.Interactable) continue;
            var frame = node.Placement.ScreenRect;
            var centre = frame.Center;
            if (node.Clip is { } clip && !clip.Contains(centre))
            {
                if (UiEventSystem.ScrollAbove(node.Object) is { } scroll && Reaches(scroll.GameObject, clip.Center))
                    _focusable.Add(new Focusable(node.Object, frame, clip, scroll, false));
                continue;
            }
            if (_events.HitTest(centre).Handler == node.Object) _focusable.Add(new Focusable(node.Object, frame, node.Clip, null, true));
        }
    }

    private bool Reaches(GameObject scroll, Vector2 point)
    {
        for (var o = _events.HitTest(point).Widget; o != null; o = o.Parent)
            if (o == scroll) return true;
        return false;
    }

    private void ScrollIntoView(in Focusable item)
    {
        if (item.Scroll == null || item.Clip is not { } clip) return;
        var host = _events.Runtime.Host;
        var scale = MathF.Max(1e-4f, UiGeometry.Resolve(item.Scroll.GameObject, host.ScreenWidth, host.ScreenHeight).CanvasScale);
        var f = item.Frame;
        var dx = f.Right > clip.Right ? f.Right - clip.Right : f.Left < clip.Left ? f.Left - clip.Left : 0f;
        var dy = f.Bottom > clip.Bottom ? f.Bottom - clip.Bottom : f.Top < clip.Top ? f.Top - clip.Top : 0f;
        item.Scroll.ScrollBy(new Vector2(dx, dy) / scale);
        _events.LayoutChanged();
    }

    private readonly record struct Focusable(GameObject Object, Rect Frame, Rect? Clip, ScrollView? Scroll, bool Reachable);
}
