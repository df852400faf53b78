using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// What the window host draws each frame: every shown, enabled graphic of every canvas in draw
/// order, laid out for the window size. The list is reused; read it before the next collect.
/// </summary>
public sealed class UiDrawList
{
    private readonly UiSystem _system;
    private readonly UiLayout _layout = new();
    private readonly List<UiDrawItem> _items = new(256);

    internal UiDrawList(UiSystem system) => _system = system;

    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>Lays out for this window size and gathers the graphics, bottom first.</summary>
    public IReadOnlyList<UiDrawItem> Collect(int screenWidth, int screenHeight)
    {
        _items.Clear();
        _layout.Build(_system.Canvases, screenWidth, screenHeight);
        var nodes = _layout.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var behaviours = node.Object.Behaviours;
            Button? button = null;
            var buttonLooked = false;
            for (var b = 0; b < behaviours.Count; b++)
            {
                if (behaviours[b] is not Graphic graphic || !graphic.IsActiveAndEnabled) continue;
                if (!buttonLooked)
                {
                    button = node.Object.GetBehaviour<Button>();
                    buttonLooked = true;
                }
                _items.Add(Item(graphic, node, button));
            }
        }
        return _items;
    }

    private UiDrawItem Item(Graphic graphic, in UiNode node, Button? button)
    {
        var tint = Color.White;
        Sprite? sprite = (graphic as Image)?.Sprite ?? Sprite.Solid;
        if (button != null && button.Enabled && button.Target == graphic)
        {
            var usable = button.Interactable && node.Interactable;
            tint = !usable ? button.DisabledColor : button.IsPressed ? button.PressedColor : button.NormalColor;
            sprite = (!usable ? button.DisabledSprite : button.IsPressed ? button.PressedSprite : null) ?? sprite;
        }
        var p = node.Placement;
        var scale = p.CanvasScale * MathF.Sqrt(MathF.Abs(p.Scale.X * p.Scale.Y));
        return new UiDrawItem(graphic, p.ScreenRect, p.ScreenPivot, p.Rotation, node.Opacity,
            ColorMath.Multiply(_system.Swaps.Map(graphic.Color), tint, node.Opacity), sprite, scale, node.Clip);
    }
}
