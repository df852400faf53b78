/*
 * Draws scenery into a caller's texture with plain rectangles and circles, in pixels with y
 * growing downwards. Each method paints over what is already there, so callers work from back to
 * front: sky, buildings, road, then buses. No method here creates the texture or calls Apply; both
 * are left to the caller. Only fixed colours are shared between methods.
 */
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>Paints the game's own scenery into textures: skies, roads, buildings and buses seen from the side.</summary>
internal static class PicturePainter
{
    private static readonly Color Glass = new(38, 60, 84);
    private static readonly Color LitGlass = new(255, 224, 130);
    private static readonly Color Tyre = new(30, 30, 30);
    private static readonly Color Hub = new(200, 200, 200);

    public static void Sky(Texture t, Color top, Color bottom, int toY)
    {
        // The cast keeps the division fractional; whole numbers would give 0 on each row. With toY
        // at 0 or less the loop never runs, so nothing divides by zero.
        for (var y = 0; y < toY; y++) t.FillRect(0, y, t.Width, 1, Color.Lerp(top, bottom, y / (float)toY));
    }

    public static void Road(Texture t, int fromY, Color asphalt, bool marks = true)
    {
        t.FillRect(0, fromY, t.Width, t.Height - fromY, asphalt);
        t.FillRect(0, fromY, t.Width, 6, new Color(176, 190, 197));
        if (!marks) return;
        // The dashes run along the middle of the road: from 250 on a texture 360 high, that is 250
        // + 55 = 305.
        var mid = fromY + (t.Height - fromY) / 2;
        for (var x = 10; x < t.Width; x += 60) t.FillRect(x, mid, 34, 5, new Color(255, 255, 255, 230));
    }

    /// <summary>A row of buildings standing on <paramref name="groundY"/>, with window grids; lit windows at night.</summary>
    public static void Buildings(Texture t, int groundY, int seed, Color[] palette, bool night)
    {
        // The seed fixes the whole street. Draws are taken in order (width, height, colour, then
        // windows), so an added or moved draw changes everything after it.
        var random = new Random(seed);
        var x = -10;
        while (x < t.Width)
        {
            // Widths run from 60 to 119 and heights from 90 to 229. The block is painted 6
            // narrower than its step, which leaves a gap before the next.
            var w = 60 + random.Next(60);
            var h = 90 + random.Next(140);
            var c = palette[random.Next(palette.Length)];
            t.FillRect(x, groundY - h, w - 6, h, c);
            for (var wy = groundY - h + 12; wy < groundY - 20; wy += 22)
                for (var wx = x + 8; wx < x + w - 18; wx += 18)
                {
                    // By day the && stops before the draw, so one seed gives different streets by
                    // day and by night.
                    var lit = night && random.NextDouble() < 0.55;
                    t.FillRect(wx, wy, 10, 12, lit ? LitGlass : c.Shade(night ? -0.5f : 0.35f));
                }
            x += w;
        }
    }

    /// <summary>A bus in side view facing right, its wheels on <paramref name="groundY"/>; <paramref name="decks"/> is 1 or 2.</summary>
    public static void Bus(Texture t, int x, int groundY, int length, Color livery, Color accent, int decks = 1, bool lit = false, bool threeAxles = false)
    {
        // Everything scales from the length: 300 on ground 330 gives decks of 75, a body 87 high
        // from 233 to 320, and wheels of radius 31 whose lowest point is 330.
        var deckHeight = length / 4;
        var height = deckHeight * decks + 12;
        var top = groundY - height - 10;
        t.FillRect(x, top, length, height, livery);
        t.FillRect(x + 4, top - 4, length - 8, 4, livery.Shade(0.2f));
        t.FillRect(x, top + height - 22, length, 8, accent);
        for (var deck = 0; deck < decks; deck++)
        {
            var wy = top + 8 + deck * deckHeight;
            for (var wx = x + 10; wx < x + length - 40; wx += length / 7)
                t.FillRect(wx, wy, length / 7 - 8, deckHeight - 24, lit ? LitGlass : Glass);
        }
        t.FillRect(x + length - 26, top + 8, 20, deckHeight - 10, Glass);
        // The decks - 1 term keeps this pane on the lowest deck, whether the bus has one or two.
        t.FillRect(x + length - 58, top + deckHeight * (decks - 1) + 8, 24, deckHeight + 4, Glass.Shade(0.2f));
        t.FillRect(x + length - 4, groundY - 34, 4, 8, new Color(255, 244, 200));
        t.FillRect(x, groundY - 34, 4, 8, new Color(255, 60, 40));
        var wheel = deckHeight / 3 + 6;
        foreach (var at in threeAxles ? new[] { 0.18f, 0.7f, 0.82f } : new[] { 0.2f, 0.8f })
        {
            var cx = x + length * at;
            t.FillCircle(cx, groundY - wheel, wheel, Tyre);
            t.FillCircle(cx, groundY - wheel, wheel * 0.45f, Hub);
        }
    }

    public static void Glow(Texture t, float cx, float cy, float radius, Color color)
    {
        // Rings go from the largest to the smallest, with alpha 51, 63, 85 and 127, so the centre
        // is strongest. The colour's own alpha is replaced.
        for (var i = 4; i >= 1; i--) t.FillCircle(cx, cy, radius * i / 4f, color.WithAlpha((byte)(255 / (i + 1))));
    }
}
