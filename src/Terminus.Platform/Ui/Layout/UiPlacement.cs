using System.Numerics;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// Where one widget ended up: a transform from its own frame (origin at its pivot, reference pixels)
/// to its canvas, its rectangle in that frame, and the canvas's scale to window pixels.
/// </summary>
public readonly struct UiPlacement
{
    internal UiPlacement(Matrix3x2 toCanvas, Vector2 min, Vector2 max, Vector2 scale, float rotation, float canvasScale)
    {
        ToCanvas = toCanvas;
        Min = min;
        Max = max;
        Scale = scale;
        Rotation = rotation;
        CanvasScale = canvasScale;
    }

    /// <summary>From the widget's frame (pivot at the origin) to canvas reference pixels.</summary>
    public Matrix3x2 ToCanvas { get; }

    /// <summary>From canvas reference pixels to the widget's frame (all NaN for a widget scaled to nothing).</summary>
    public Matrix3x2 FromCanvas => Matrix3x2.Invert(ToCanvas, out var inverse) ? inverse : new Matrix3x2(float.NaN, float.NaN, float.NaN, float.NaN, float.NaN, float.NaN);

    /// <summary>The rectangle's top-left corner relative to the pivot, unscaled reference pixels.</summary>
    public Vector2 Min { get; }

    /// <summary>The rectangle's bottom-right corner relative to the pivot.</summary>
    public Vector2 Max { get; }

    /// <summary>Product of the object scales down to here.</summary>
    public Vector2 Scale { get; }

    /// <summary>Degrees clockwise on screen, summed down the hierarchy.</summary>
    public float Rotation { get; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float CanvasScale { get; }

    public Vector2 Size => Max - Min;

    /// <summary>The pivot in window pixels: the centre of any rotation.</summary>
    public Vector2 ScreenPivot => Vector2.Transform(Vector2.Zero, ToCanvas) * CanvasScale;

    /// <summary>The box to draw, in window pixels, before rotation about <see cref="ScreenPivot"/>.</summary>
    public Rect ScreenRect
    {
        get
        {
            var pivot = ScreenPivot;
            var factor = Scale * CanvasScale;
            return new Rect(pivot.X + Min.X * factor.X, pivot.Y + Min.Y * factor.Y, (Max.X - Min.X) * factor.X, (Max.Y - Min.Y) * factor.Y);
        }
    }

    /// <summary>The smallest upright box around the (possibly turned) rectangle, in window pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var a = ScreenPoint(Vector2.Zero);
            var b = ScreenPoint(Vector2.UnitX);
            var c = ScreenPoint(Vector2.One);
            var d = ScreenPoint(Vector2.UnitY);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>A point given as a fraction of the rectangle (0,0 top-left), in window pixels.</summary>
    public Vector2 ScreenPoint(Vector2 fraction) => CanvasPoint(fraction) * CanvasScale;

    /// <summary>Where a window point falls as a fraction of the (turned, scaled) rectangle: the inverse of <see cref="ScreenPoint"/>.</summary>
    public Vector2 Fraction(Vector2 windowPoint)
    {
        var local = Vector2.Transform(windowPoint / CanvasScale, FromCanvas);
        var size = Max - Min;
        return new Vector2(size.X != 0f ? (local.X - Min.X) / size.X : 0.5f, size.Y != 0f ? (local.Y - Min.Y) / size.Y : 0.5f);
    }

    /// <summary>A point given as a fraction of the rectangle, in canvas reference pixels.</summary>
    public Vector2 CanvasPoint(Vector2 fraction) => Vector2.Transform(Min + (Max - Min) * fraction, ToCanvas);

    /// <summary>Whether a point in canvas reference pixels falls inside the (turned, scaled) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Vector2.Transform(canvasPoint, FromCanvas);
        return local.X >= Min.X && local.Y >= Min.Y && local.X < Max.X && local.Y < Max.Y;
    }
}
