namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A behaviour that takes pointer events. The event system gives them to the behaviours of the
/// nearest object, from the widget hit upward, that carries one.
/// </summary>
public interface IPointerTarget
{
    /// <summary>
    /// Whether it follows a pointer that moves (a wheel, a stick). A press on a widget that does not,
    /// inside a scroll view, becomes a scroll of the view once the pointer has moved far enough.
    /// </summary>
    bool TakesDrags { get; }

    /// <summary>A pointer went down on the widget; the widget gets its drags and its release.</summary>
    void PointerDown(in PointerEventData e);

    /// <summary>A pointer that went down on the widget moved (wherever it is now).</summary>
    void PointerDrag(in PointerEventData e);

    /// <summary>A pointer that went down on the widget went up (wherever it is now).</summary>
    void PointerUp(in PointerEventData e);

    /// <summary>A pointer went down and up on the widget: after <see cref="PointerUp"/>.</summary>
    void PointerClick(in PointerEventData e);
}
