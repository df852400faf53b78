using System.Numerics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// One graphic to draw, in window pixels. Draw <see cref="Rect"/> turned by <see cref="Rotation"/>
/// degrees clockwise about <see cref="Pivot"/>, in <see cref="Color"/> (opacity already in its alpha).
/// Sizes given in reference pixels (font size, corner radius, ring thickness) times <see cref="Scale"/>
/// are window pixels. When <see cref="Clip"/> is set, draw only inside it (a scroll view's window area).
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Widget,
    Rect Rect,
    Vector2 Pivot,
    float Rotation,
    float Opacity,
    Color Color,
    Sprite Sprite,
    float Scale,
    Rect? Clip)
{
    /// <summary>The label to draw, when the widget is one.</summary>
    public Label? Label => Widget as Label;

    /// <summary>The image to draw (sprite and fill), when the widget is one.</summary>
    public Image? Image => Widget as Image;

    /// <summary>The texture of a raw image, or of a texture sprite.</summary>
    public Texture? Texture => Widget is RawImage raw ? raw.Texture : Sprite.Texture;
}
