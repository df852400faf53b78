using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The one look of the game's screens, menus and levels alike: colours by role, corner radii and text sizes.</summary>
public static class Theme
{
    // Colours by what they say.
    public static readonly Color Go = new(67, 160, 71);
    public static readonly Color Stop = new(229, 57, 53);
    public static readonly Color Calm = new(30, 136, 229);
    public static readonly Color Accent = new(255, 179, 0);
    public static readonly Color Neutral = new(120, 144, 156);
    public static readonly Color Gold = new(255, 213, 79);

    // Text, surfaces and the shade behind a dialog.
    public static readonly Color Ink = new(33, 37, 41);
    public static readonly Color Muted = new(108, 117, 125);
    public static readonly Color Card = new(250, 250, 252);
    // A level's panels, opaque like the menus' cards: the banner and the road must not show through their words.
    public static readonly Color Panel = Card;
    public static readonly Color PanelDark = new(24, 32, 48, 220);
    public static readonly Color Shade = new(0, 0, 0, 150);

    // The driving controls over the road.
    public static readonly Color ControlFace = new(255, 255, 255, 210);
    public static readonly Color ControlIcon = new(38, 50, 56);

    // The menus' sky.
    public static readonly Color SkyTop = new(21, 101, 192);
    public static readonly Color SkyBottom = new(100, 181, 246);

    public const float Corner = 22f;
    public const float ButtonCorner = 18f;
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float ButtonTextSize = 30f;
    public const float BodySize = 26f;

    private static Texture? _sky;

    /// <summary>A vertical gradient from the top colour to the bottom one, shared by every menu's backdrop.</summary>
    public static Texture Sky => _sky ??= Gradient(SkyTop, SkyBottom);

    public static Texture Gradient(Color top, Color bottom, int height = 128)
    {
        var texture = new Texture(2, height);
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            texture.SetPixel(0, y, c);
            texture.SetPixel(1, y, c);
        }
        texture.Apply();
        return texture;
    }
}
