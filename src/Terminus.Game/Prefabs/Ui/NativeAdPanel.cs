/*
 * Builds a native ad card and hands its parts to the NativeAdsScript on the same object. Create
 * lays out the icon, the choices image and four empty labels on a fixed-size panel, then adds the
 * script last, because its setup stores references to all of them. The caller gets the script, not
 * the panel.
 */
using System.Numerics;
using Terminus.Game.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>A native ad card of the game's own interface; invisible until its first ad arrives.</summary>
public static class NativeAdPanel
{
    public static readonly Vector2 Size = new(420f, 150f);
    private static readonly Color Card = new(255, 255, 255, 245);
    private static readonly Color Ink = new(33, 33, 33);
    private static readonly Color Muted = new(117, 117, 117);

    public static NativeAdsScript Create(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        var panel = parent.UiChild("NativeAdPanel", anchor, Size, offset);
        // Hiding by alpha rather than by deactivating leaves the panel, and the script added to it
        // below, active.
        var group = panel.AddBehaviour<TransparencyGroup>(g => g.Alpha = 0f);
        panel.WithImage(Card, Sprite.Rounded(16f));
        var icon = panel.UiChild("NativeAdIcon", new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(18f, 0f));
        var iconImage = icon.WithImage(Color.White, Sprite.Circle);
        // The icon is switched off besides the zero alpha, so raising the alpha alone does not
        // reveal it; its object must be activated too.
        icon.SetActive(false);
        var choices = panel.UiChild("NativeAdChoices", new Vector2(1f, 0f), new Vector2(20f, 20f), new Vector2(-8f, 8f));
        var choicesImage = choices.WithImage(Color.White);
        // The text column starts at 128, 14 past the icon's right edge (18 + 96 = 114), and its
        // 280 width ends at 408 of the panel's 420.
        var heading = panel.UiChild("NativeAdHeadline", new Vector2(0f, 0f), new Vector2(280f, 34f), new Vector2(128f, 14f))
            .WithLabel("", 24f, Ink, TextAlignment.Left, bold: true);
        var advertiser = panel.UiChild("NativeAdAdvertiser", new Vector2(0f, 0f), new Vector2(190f, 22f), new Vector2(128f, 48f))
            .WithLabel("", 17f, Muted, TextAlignment.Left);
        var store = panel.UiChild("NativeAdStore", new Vector2(1f, 0f), new Vector2(100f, 22f), new Vector2(-14f, 48f))
            .WithLabel("", 17f, Muted, TextAlignment.Right);
        var body = panel.UiChild("NativeAdBody", new Vector2(0f, 0f), new Vector2(280f, 62f), new Vector2(128f, 76f))
            .WithLabel("", 18f, Ink, TextAlignment.TopLeft, wrap: true);
        return panel.AddBehaviour<NativeAdsScript>(n =>
        {
            n.nativeAdCanvas = group;
            n.nativeAdIconImage = iconImage;
            n.nativeAdChoicesAdImage = choicesImage;
            n.nativeAdHeadingText = heading;
            n.nativeAdAdvertiserText = advertiser;
            n.nativeAdStoreText = store;
            n.nativeAdBodyText = body;
        });
    }
}
