using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Layout;

/// <summary>The layout rules: a canvas's root rectangle, and each widget's rectangle inside its parent's.</summary>
public static class UiGeometry
{
    /// <summary>The canvas as a whole: the window in reference pixels.</summary>
    public static UiPlacement Root(Canvas? canvas, int screenWidth, int screenHeight)
    {
        var scale = canvas?.ScaleFor(screenWidth, screenHeight) ?? Canvas.Scale(Canvas.DefaultReference, screenWidth, screenHeight);
        var size = new Vector2(screenWidth, screenHeight) / scale;
        return new UiPlacement(Matrix3x2.Identity, Vector2.Zero, size, Vector2.One, 0f, scale);
    }

    /// <summary>A child inside its parent's placement; an object without a rectangle covers its parent's exactly.</summary>
    public static UiPlacement Child(in UiPlacement parent, GameObject child)
    {
        var rect = child.GetBehaviour<UiRect>();
        if (rect == null) return parent;
        var (pivotAt, size) = PivotAndSize(parent.Min, parent.Max, rect);
        var min = -size * rect.Pivot;
        var max = size + min;

        var transform = child.Transform;
        var localScale = transform.LocalScale;
        var scale = new Vector2(localScale.X, localScale.Y);
        var clockwise = -RollDegrees(transform.LocalRotation);
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(clockwise * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(pivotAt);
        return new UiPlacement(local * parent.ToCanvas, min, max, parent.Scale * scale, parent.Rotation + clockwise, parent.CanvasScale);
    }

    /// <summary>Where a rectangle's pivot falls in its parent's frame, and its size, before its own turn and scale.</summary>
    public static (Vector2 PivotAt, Vector2 Size) PivotAndSize(Vector2 parentMin, Vector2 parentMax, UiRect rect)
    {
        var parentSize = parentMax - parentMin;
        var anchorMin = parentMin + parentSize * rect.AnchorMin;
        var anchorMax = parentMin + parentSize * rect.AnchorMax;
        var size = anchorMax - anchorMin + rect.SizeDelta;
        return (anchorMin + (anchorMax - anchorMin) * rect.Pivot + rect.AnchoredPosition, size);
    }

    /// <summary>Where an object's widget is now, walking down from its outermost canvas.</summary>
    public static UiPlacement Resolve(GameObject obj, int screenWidth, int screenHeight)
    {
        GameObject? canvasObject = null;
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetBehaviour<Canvas>() != null) canvasObject = o;
        return ResolveFrom(obj, canvasObject, screenWidth, screenHeight);
    }

    private static UiPlacement ResolveFrom(GameObject obj, GameObject? canvasObject, int w, int h)
    {
        if (obj == canvasObject) return Root(obj.GetBehaviour<Canvas>(), w, h);
        var parent = obj.Parent;
        var parentPlacement = parent == null ? Root(null, w, h) : ResolveFrom(parent, canvasObject, w, h);
        return Child(parentPlacement, obj);
    }

    /// <summary>The turn about Z in degrees, counter-clockwise as seen looking down −Z (the scene's convention).</summary>
    public static float RollDegrees(Quaternion q)
    {
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return roll * (180f / MathF.PI);
    }
}
