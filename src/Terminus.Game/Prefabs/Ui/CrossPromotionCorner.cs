/*
 * Builds two icon buttons in the same spot under one corner object, with a single `random`
 * behaviour holding both and receiving their clicks. The behaviour is added first because each
 * icon's button needs it as its target; img and img2 are filled once the icons exist.
 */
using System.Numerics;
using Terminus.Game.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>Two icons of cross-promoted games in a corner; one shows at a time and opens its store page.</summary>
public static class CrossPromotionCorner
{
    public static readonly Vector2 IconSize = new(120f, 120f);

    public static random Create(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        // The extra 30 units of height hold the caption: the icon takes 0 to 120 from the top, the
        // caption 122 to 150.
        var corner = parent.UiChild("CrossPromotion", anchor, IconSize + new Vector2(0f, 30f), offset);
        var rotation = corner.AddBehaviour<random>();
        var first = Icon(corner, "CrossPromoGame1", HouseAds.PaintBusIcon(new Color(255, 112, 67), new Color(255, 238, 88)), "Coach Trip", rotation, nameof(random.firstgame));
        var second = Icon(corner, "CrossPromoGame2", HouseAds.PaintBusIcon(new Color(255, 214, 0), new Color(38, 50, 56)), "City Taxi", rotation, nameof(random.secondgame));
        // Both icons share one position, so without this they would overlap from the start.
        second.SetActive(false);
        rotation.img = first;
        rotation.img2 = second;
        return rotation;
    }

    private static GameObject Icon(GameObject corner, string name, Texture picture, string caption, random owner, string operation)
    {
        var icon = corner.UiChild(name, new Vector2(0.5f, 0f), IconSize);
        icon.WithImage(Color.White, Sprite.FromTexture(picture));
        icon.WithButton(owner, operation);
        icon.UiChild(name + "Caption", new Vector2(0.5f, 1f), new Vector2(160f, 28f), new Vector2(0f, 30f))
            .WithLabel(caption, 20f, Color.White, bold: true);
        return icon;
    }
}
