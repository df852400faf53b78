/*
 * Gathers the colours and sizes that menus draw with, and makes the gradient textures. Sky is
 * built by Gradient on its first reading and then kept in a static field, so its readers share one
 * texture. Gradient itself caches nothing: each call makes a new texture, which the caller should
 * hold on to.
 */
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The look every menu screen shares: colours, corner radii and text sizes.</summary>
public static class MenuStyle
{
    public static readonly Color SkyTop = new(21, 101, 192);
    public static readonly Color SkyBottom = new(100, 181, 246);
    public static readonly Color Ink = new(33, 33, 33);
    public static readonly Color Muted = new(97, 97, 97);
    public static readonly Color Card = new(250, 250, 252);
    /// <summary>
    /// Black at 150 of 255, about 59 percent opaque.
    /// </summary>
    public static readonly Color Dim = new(0, 0, 0, 150);
    public static readonly Color Primary = new(255, 179, 0);
    public static readonly Color Go = new(67, 160, 71);
    public static readonly Color Stop = new(229, 57, 53);
    public static readonly Color Calm = new(30, 136, 229);
    public static readonly Color Neutral = new(120, 144, 156);
    public static readonly Color Gold = new(255, 213, 79);

    public const float Corner = 18f;
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float ButtonTextSize = 30f;
    public const float BodySize = 26f;

    /// <summary>
    /// Null until Sky is first read; changing this texture's pixels would change it for everyone
    /// who holds it.
    /// </summary>
    private static Texture? _sky;

    /// <summary>A vertical gradient from the top colour to the bottom one, shared by every screen's backdrop.</summary>
    public static Texture Sky => _sky ??= Gradient(SkyTop, SkyBottom);

    /// <summary>
    /// The height must be at least 2, because the blend divides by height - 1.
    /// </summary>
    public static Texture Gradient(Color top, Color bottom, int height = 128)
    {
        // The colour changes only from row to row, so two columns are enough and the image can be
        // stretched sideways.
        var texture = new Texture(2, height);
        for (var y = 0; y < height; y++)
        {
            // Both end colours are reached exactly: at height 128, row 0 gives 0 and row 127 gives
            // 1.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            texture.SetPixel(0, y, c);
            texture.SetPixel(1, y, c);
        }
        texture.Apply();
        return texture;
    }
}
