using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A viewport onto a larger <see cref="Content"/> (a direct child) that a finger drags along. Its
/// rectangle clips everything under it, for drawing and for hits. Content never leaves a gap at an
/// edge: a content smaller than the view rests at its top-left. A press on a button inside that then
/// moves becomes a scroll, and the button does not click.
/// </summary>
public sealed class ScrollView : Behaviour, IPointerTarget, IClipsContent
{
    private Vector2 _grabbedAt;
    private bool _held;

    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Window pixels a press on a button must travel before it becomes a scroll.</summary>
    public float DragThreshold { get; set; } = 12f;

    bool IPointerTarget.TakesDrags => true;

    void IPointerTarget.PointerDown(in PointerEventData e)
    {
        if (Content == null) return;
        _held = true;
        _grabbedAt = Content.AnchoredPosition - e.PressPosition / Scale();
    }

    void IPointerTarget.PointerDrag(in PointerEventData e)
    {
        if (!_held || Content == null) return;
        var wanted = _grabbedAt + e.Position / Scale();
        var now = Content.AnchoredPosition;
        Content.AnchoredPosition = Clamp(new Vector2(Horizontal ? wanted.X : now.X, Vertical ? wanted.Y : now.Y));
    }

    void IPointerTarget.PointerUp(in PointerEventData e) => _held = false;

    void IPointerTarget.PointerClick(in PointerEventData e) { }

    /// <summary>Moves the content by reference pixels (positive x shows more to the right, positive y more below), within its edges.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition - delta);
    }

    private float Scale()
    {
        var p = UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        return MathF.Max(1e-4f, p.CanvasScale * MathF.Abs(p.Scale.X));
    }

    private Vector2 Clamp(Vector2 position)
    {
        var view = UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        var content = Content!;
        var (pivotAt, size) = UiGeometry.PivotAndSize(view.Min, view.Max, content);
        var shift = position - content.AnchoredPosition;
        var min = pivotAt + shift - size * content.Pivot;
        var max = min + size;
        return position + new Vector2(Fit(min.X, max.X, view.Min.X, view.Max.X), Fit(min.Y, max.Y, view.Min.Y, view.Max.Y));
    }

    /// <summary>How far to move a span so that it covers the view, or starts with it when it is smaller.</summary>
    private static float Fit(float min, float max, float viewMin, float viewMax)
    {
        if (max - min <= viewMax - viewMin || min > viewMin) return viewMin - min;
        return max < viewMax ? viewMax - max : 0f;
    }
}
