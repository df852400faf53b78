/*
 * Paints filled shapes into a texture pixel by pixel, replacing what was there without blending;
 * neither method calls Apply, so the caller does that once after painting.
 */
using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>Simple shapes painted into a texture made in code (icons, creatives).</summary>
public static class TexturePainting
{
    public static void FillRect(this Texture texture, int x, int y, int width, int height, Color color)
    {
        // Clipped to the texture first: x = -2 with width 5 paints columns 0 to 2.
        for (var yy = Math.Max(0, y); yy < Math.Min(texture.Height, y + height); yy++)
            for (var xx = Math.Max(0, x); xx < Math.Min(texture.Width, x + width); xx++) texture.SetPixel(xx, yy, color);
    }

    public static void FillCircle(this Texture texture, float centerX, float centerY, float radius, Color color)
    {
        // Not clipped here; SetPixel ignores points outside. Centre (2, 2) with radius 1 paints
        // five pixels, a plus.
        for (var y = (int)(centerY - radius); y <= (int)(centerY + radius); y++)
            for (var x = (int)(centerX - radius); x <= (int)(centerX + radius); x++)
                if ((x - centerX) * (x - centerX) + (y - centerY) * (y - centerY) <= radius * radius) texture.SetPixel(x, y, color);
    }
}
