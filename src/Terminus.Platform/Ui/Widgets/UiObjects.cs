using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>Short ways for scene builders to make interface objects.</summary>
public static class UiObjects
{
    /// <summary>A root object carrying a canvas.</summary>
    public static GameObject CreateCanvas(this Scene scene, string name, int sortOrder = 0, bool modal = false)
    {
        var o = scene.CreateObject(name);
        o.AddBehaviour<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.Modal = modal;
        });
        return o;
    }

    /// <summary>A child widget object with a rectangle (100 × 100 in the parent's centre until placed).</summary>
    public static GameObject CreateWidget(this GameObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.AddBehaviour<UiRect>();
        return o;
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static UiRect Rect(this GameObject o) => o.GetBehaviour<UiRect>() ?? o.AddBehaviour<UiRect>();

    public static Image AddImage(this GameObject o, Color color, Sprite? sprite = null) =>
        o.AddBehaviour<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite ?? Sprite.Solid;
        });

    public static Label AddLabel(this GameObject o, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center) =>
        o.AddBehaviour<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Alignment = alignment;
        });

    /// <summary>A label filling the object's rectangle, on a child of its own so the object can keep its image.</summary>
    public static Label AddCaption(this GameObject o, string text, float fontSize, Color color, string name = "Text")
    {
        var child = o.CreateWidget(name);
        child.Rect().Fill();
        return child.AddLabel(text, fontSize, color);
    }

    /// <summary>Places the rectangle at a point of its parent that is also its pivot (see <see cref="UiRect.Place"/>).</summary>
    public static GameObject At(this GameObject o, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        o.Rect().Place(anchor, size, offset);
        return o;
    }
}
