using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A widget that draws something in its object's rectangle: a label, an image or a raw image.
/// A disabled graphic is neither drawn nor hit; its object and children stay.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit it (and so it covers what is under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle this graphic draws in (added on demand).</summary>
    public UiRect Rect => GameObject.GetBehaviour<UiRect>() ?? GameObject.AddBehaviour<UiRect>();
}
