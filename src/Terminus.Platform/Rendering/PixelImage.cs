/*
 * Keeps a picture in one flat byte array that the drawing calls write into directly. The fills all
 * end in SetPixel, which ignores points outside the picture, so shapes may overhang its edges.
 * Drawing leaves Version alone; call MarkChanged once after a batch of edits.
 */
namespace Terminus.Platform.Rendering;

/// <summary>An RGBA picture made in code (ad icons, slideshow pictures); the host re-uploads it when its version changes.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        // As uint a negative coordinate becomes huge, so one comparison rejects both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        // At width 10, pixel (3, 2) starts at byte 92.
        var i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public Color GetPixel(int x, int y)
    {
        // Coordinates must be inside the picture; nothing is clipped here.
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c) => FillRect(0, 0, Width, Height, c);

    public void FillRect(int x, int y, int w, int h, Color c)
    {
        // Far edges are exclusive: x = -2 with w = 5 fills columns 0 to 2.
        for (var yy = Math.Max(0, y); yy < Math.Min(Height, y + h); yy++)
            for (var xx = Math.Max(0, x); xx < Math.Min(Width, x + w); xx++) SetPixel(xx, yy, c);
    }

    public void FillCircle(float cx, float cy, float r, Color c)
    {
        // The rim counts: radius 1 around (5, 5) colours five pixels.
        for (var yy = (int)(cy - r); yy <= (int)(cy + r); yy++)
            for (var xx = (int)(cx - r); xx <= (int)(cx + r); xx++)
                if ((xx - cx) * (xx - cx) + (yy - cy) * (yy - cy) <= r * r) SetPixel(xx, yy, c);
    }

    /// <summary>Tells the host the pixels changed.</summary>
    public void MarkChanged() => Version++;
}
