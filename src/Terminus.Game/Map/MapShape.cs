using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Game.Map;

/// <summary>One widget of a map view and where it is in the world: the view moves, sizes and turns it to the map.</summary>
public sealed class MapShape
{
    public MapShape(GameObject widget, MapShapeKind kind)
    {
        Widget = widget;
        Rect = widget.GetBehaviour<UiRect>()!;
        Kind = kind;
        Rect.AnchorMin = Rect.AnchorMax = Vector2.Zero;
        Rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    public GameObject Widget { get; }

    public UiRect Rect { get; }

    public MapShapeKind Kind { get; }

    /// <summary>Its ground point (an area's or band's first corner or end).</summary>
    public Vector3 A;

    /// <summary>An area's other corner, a band's other end, a vehicle's heading, the way a label's street runs (none: level).</summary>
    public Vector3 B;

    /// <summary>A band's or vehicle's width, a vehicle's length, in metres.</summary>
    public float Width, Length;

    /// <summary>The fewest reference pixels it is drawn across, whatever the zoom; a dot's or label's size.</summary>
    public Vector2 Pixels;

    /// <summary>A label's offset on the view from its point.</summary>
    public Vector2 Offset;

    /// <summary>Whether it is to be drawn at all (a pooled band or car not in use is not).</summary>
    public bool InUse = true;
}
