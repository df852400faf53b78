using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// The rectangle of a widget, laid out in its parent's rectangle in reference pixels, y growing
/// downward. Anchors are fractions of the parent (0,0 its top-left, 1,1 its bottom-right); when both
/// anchors meet the widget keeps <see cref="SizeDelta"/> as its size, when they differ it stretches
/// with the parent and <see cref="SizeDelta"/> is added to the stretched size. The pivot (a fraction
/// of the widget) is placed at the anchors plus <see cref="AnchoredPosition"/>, and the object's
/// rotation about Z and its scale turn and scale the widget about it.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// A fixed-size widget at a point of the parent: <paramref name="anchor"/> is both the parent's point
    /// and the widget's pivot, so (1,1) with an offset of (−40,−40) is the bottom-right corner, 40 px in.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Moves the pivot (the centre of turning and scaling) and keeps the rectangle where it is.</summary>
    public UiRect SetPivot(Vector2 pivot)
    {
        AnchoredPosition += SizeDelta * (pivot - Pivot);
        Pivot = pivot;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given reference pixels on every side.</summary>
    public UiRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Stretches between two fractions of the parent, inset by the given reference pixels.</summary>
    public UiRect Span(Vector2 anchorMin, Vector2 anchorMax, float inset = 0f)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Where the widget is on the window now, in window pixels, as it would be drawn (unrotated box; see <see cref="ScreenCorners"/>).</summary>
    public Rect ScreenRect
    {
        get
        {
            var placement = UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
            return placement.ScreenRect;
        }
    }

    /// <summary>The centre on the window, in window pixels (where a finger pressing it lands).</summary>
    public Vector2 ScreenCenter => UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight).ScreenPoint(new Vector2(0.5f, 0.5f));

    /// <summary>The four corners on the window in window pixels, rotation included: bottom-left, top-left, top-right, bottom-right.</summary>
    public void ScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var p = UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        corners[0] = p.ScreenPoint(new Vector2(0f, 1f));
        corners[1] = p.ScreenPoint(new Vector2(0f, 0f));
        corners[2] = p.ScreenPoint(new Vector2(1f, 0f));
        corners[3] = p.ScreenPoint(new Vector2(1f, 1f));
    }
}
