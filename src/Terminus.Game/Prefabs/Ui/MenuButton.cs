using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>A large rounded button with a drop edge, an icon at its left and a caption, bound to an operation by name.</summary>
public static class MenuButton
{
    /// <summary>
    /// How far the darker layer is shifted below the face, and so the height of the strip that
    /// shows under it.
    /// </summary>
    public const float Edge = 6f;

    public static GameObject Create(GameObject parent, string name, string caption, string icon, Color color,
        Vector2 anchor, Vector2 size, Vector2 offset, Behaviour target, string operation, OperationArg argument = default)
    {
        var button = parent.UiChild(name, anchor, size, offset);
        // The same size as the button but moved down by Edge, so it sticks out past the bottom of
        // the given size.
        button.UiChild(name + "Edge", new Vector2(0.5f, 1f), new Vector2(size.X, size.Y), new Vector2(0f, Edge))
            .WithImage(color.Shade(-0.35f), Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        var face = button.UiFill(name + "Face");
        face.WithImage(color, Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        // Leaves 12 above and below, up to a limit of 56: a button 64 high gets an icon of 40, one
        // 84 high gets 56. The height must exceed 24 for the icon to have any size.
        var iconSize = MathF.Min(size.Y - 24f, 56f);
        var hasCaption = caption.Length > 0;
        var iconAnchor = hasCaption ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0.5f);
        var iconOffset = hasCaption ? new Vector2(18f, 0f) : Vector2.Zero;
        face.UiChild(name + "Icon", iconAnchor, new Vector2(iconSize, iconSize), iconOffset)
            .WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        if (hasCaption)
        {
            var text = face.UiFill(name + "Caption").WithLabel(caption, Theme.ButtonTextSize, Color.White, bold: true);
            // The label fills the face, so this is a change to the face's width: with an icon of
            // 56 it is 144 narrower, and the next line moves it 34 to the right, clear of the
            // icon.
            text.Rect.SizeDelta = new Vector2(-(iconSize + 36f) * 2f + 40f, 0f);
            text.Rect.AnchoredPosition = new Vector2(iconSize / 2f + 6f, 0f);
        }
        // The button's own image is an invisible hit area over the whole face.
        button.WithImage(Color.Clear);
        // The root's image is clear, so the button is pointed at the face's image, which must
        // already exist here.
        button.WithButton(target, operation, argument).TargetGraphic = face.GetBehaviour<Image>();
        return button;
    }

    /// <summary>A round back button in a corner that Escape (the device's Back key) presses too.</summary>
    public static GameObject Back(GameObject parent, Behaviour target, string operation, Vector2 offset = default)
    {
        // A zero offset equals the default, so passing zero explicitly also gives (28, 24).
        var back = Create(parent, "BackButton", "", IconNames.Back, Theme.Neutral, new Vector2(0f, 0f), new Vector2(84f, 84f),
            offset == default ? new Vector2(28f, 24f) : offset, target, operation);
        back.AddBehaviour<KeyPress>(k => k.Keys = [Key.Escape]);
        return back;
    }
}
