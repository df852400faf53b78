using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Buttons a behaviour asks for every frame in its frame step, laid out in window pixels
/// (the test screens size them from the screen): <c>if (gui.Button(rect, "Show")) …</c> is true in
/// the frame whose input released a press made on it. Drawn over every canvas and hit first.
/// </summary>
public sealed class ImmediateGui
{
    public const float DefaultFontSize = 20f;

    private List<GuiButton> _current = new(32);
    private List<GuiButton> _previous = new(32);
    private readonly List<(Rect Rect, string Text)> _clicked = new(4);
    private readonly List<(Rect Rect, string Text)> _held = new(4);

    /// <summary>The buttons asked for this frame, in order (later ones on top).</summary>
    public IReadOnlyList<GuiButton> Buttons => _current;

    /// <summary>The immediate-mode GUI of a runtime.</summary>
    public static ImmediateGui Of(GameRuntime runtime) => UiSystem.Of(runtime).Gui;

    /// <summary>Draws a button this frame; true when it was clicked (pressed and released on it).</summary>
    public bool Button(Rect rect, string text, float fontSize = DefaultFontSize, Color? textColor = null)
    {
        var pressed = IndexOf(_held, rect, text) >= 0;
        _current.Add(new GuiButton(rect, text, fontSize, textColor ?? Color.White, pressed));
        var clicked = IndexOf(_clicked, rect, text);
        if (clicked < 0) return false;
        _clicked.RemoveAt(clicked);
        return true;
    }

    /// <summary>Starts a new frame of buttons; the last frame's stay hittable for this frame's pointer events.</summary>
    internal void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _clicked.Clear();
    }

    /// <summary>The topmost button asked for last frame under a window point, or −1.</summary>
    internal int HitTest(Vector2 windowPoint)
    {
        for (var i = _previous.Count - 1; i >= 0; i--)
            if (_previous[i].Rect.Contains(windowPoint)) return i;
        return -1;
    }

    /// <summary>The topmost button asked for this frame under a window point, or −1 (for queries between frames).</summary>
    internal int HitTestCurrent(Vector2 windowPoint)
    {
        for (var i = _current.Count - 1; i >= 0; i--)
            if (_current[i].Rect.Contains(windowPoint)) return i;
        return -1;
    }

    internal GuiButton Previous(int index) => _previous[index];

    internal void Press(int index) => _held.Add((_previous[index].Rect, _previous[index].Text));

    /// <summary>A pointer that went down on a button came up; a click if it is still over the same button.</summary>
    internal void Release(GuiButton pressed, int indexNow)
    {
        var i = IndexOf(_held, pressed.Rect, pressed.Text);
        if (i >= 0) _held.RemoveAt(i);
        if (indexNow < 0) return;
        var now = _previous[indexNow];
        if (now.Rect == pressed.Rect && now.Text == pressed.Text) _clicked.Add((now.Rect, now.Text));
    }

    private static int IndexOf(List<(Rect Rect, string Text)> list, Rect rect, string text)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Rect == rect && list[i].Text == text) return i;
        return -1;
    }
}
