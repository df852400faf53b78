using System.Numerics;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>One pointer event as a widget receives it.</summary>
/// <param name="PointerId">Which finger: the mouse, a key-driven finger or a script's.</param>
/// <param name="Position">Where the pointer is, in window pixels (y downward).</param>
/// <param name="CanvasPosition">The same point in the widget's canvas, in reference pixels.</param>
/// <param name="PressPosition">Where this pointer went down, in window pixels.</param>
/// <param name="Delta">How far it moved since its last event, in window pixels.</param>
public readonly record struct PointerEventData(int PointerId, Vector2 Position, Vector2 CanvasPosition, Vector2 PressPosition, Vector2 Delta);
