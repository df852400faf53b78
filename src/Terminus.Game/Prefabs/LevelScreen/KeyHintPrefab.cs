using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>The key (or pad button) badge of a control: a dark rounded tag at a point of the control, hidden until keys or a pad are used.</summary>
public static class KeyHintPrefab
{
    private static readonly Vector2 BadgeSize = new(92f, 40f);
    private static readonly Color Face = new(20, 24, 28, 215);
    private static readonly Color Ink = new(255, 236, 179);

    public static GameObject Add(GameObject control, GameAction action, Vector2 anchor, Vector2 offset)
    {
        var badge = control.UiChild(control.Name + "KeyHint", anchor, BadgeSize, offset);
        badge.WithImage(Face, Sprite.Rounded(12f)).RaycastTarget = false;
        badge.AddBehaviour<UiDisplay>();
        var caption = badge.UiFill(control.Name + "KeyHintText").WithLabel("", 24f, Ink, bold: true);
        badge.SetActive(false);
        control.AddBehaviour<KeyHint>(h =>
        {
            h.Action = action;
            h.Badge = badge;
            h.Caption = caption;
        });
        return badge;
    }
}
