using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Fluent shortcuts on top of <see cref="UiObjects"/> for scene builders and the platform's own overlays:
/// a placed child in one call, and "with" helpers that reuse a widget the object already has.
/// </summary>
public static class WidgetKit
{
    /// <summary>A child object with a rectangle placed at an anchor of the parent (see <see cref="UiRect.Place"/>).</summary>
    public static GameObject UiChild(this GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        parent.CreateWidget(name).At(anchor, size, offset);

    /// <summary>A child stretched over the parent, inset on every side.</summary>
    public static GameObject UiFill(this GameObject parent, string name, float inset = 0f)
    {
        var child = parent.CreateWidget(name);
        child.Rect().Fill(inset);
        return child;
    }

    public static Image WithImage(this GameObject obj, Color color, Sprite? sprite = null)
    {
        var image = obj.GetBehaviour<Image>();
        if (image == null) return obj.AddImage(color, sprite);
        image.Color = color;
        image.Sprite = sprite ?? Sprite.Solid;
        return image;
    }

    public static Label WithLabel(this GameObject obj, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center, bool bold = false, bool wrap = false)
    {
        var label = obj.GetBehaviour<Label>() ?? obj.AddLabel(text, fontSize, color, alignment);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.Wrap = wrap;
        return label;
    }

    /// <summary>A button over the object's image (added when missing), bound to an operation by name.</summary>
    public static Button WithButton(this GameObject obj, Behaviour target, string operation, OperationArg argument = default)
    {
        if (obj.GetBehaviour<Graphic>() == null) obj.WithImage(Color.White);
        var button = obj.GetBehaviour<Button>() ?? obj.AddBehaviour<Button>();
        return button.Bind(target, operation, argument);
    }

    /// <summary>A text child filling the object, inset.</summary>
    public static Label AddText(this GameObject parent, string name, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center, float inset = 0f, bool bold = false, bool wrap = false) =>
        parent.UiFill(name, inset).WithLabel(text, fontSize, color, alignment, bold, wrap);
}
