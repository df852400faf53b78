using System.Numerics;
using Raylib_cs;
using Rect = Terminus.Platform.Ui.Layout.Rect;

namespace Terminus.Ui;

/// <summary>
/// The flat shapes of the interface in window pixels: rounded panels, ellipses, elliptical bands,
/// and pies of each (the radial fill), built from triangles so that any part of a turn can be drawn.
/// Angles are in degrees, 0 pointing right and growing clockwise on screen.
/// </summary>
internal static class UiShapes
{
    private const int SegmentsPerTurn = 72;
    private static uint _texture;
    private static Vector2 _white;

    /// <summary>Shapes take their colour from this white spot of a texture (the font's), so they batch with text.</summary>
    public static void UseWhiteTexel(Texture2D texture, Rectangle texel)
    {
        _texture = texture.Id;
        _white = new Vector2((texel.X + texel.Width * 0.5f) / texture.Width, (texel.Y + texel.Height * 0.5f) / texture.Height);
        Raylib.SetShapesTexture(texture, texel);
    }

    /// <summary>Back to raylib's own white texture (before the world or anything else draws).</summary>
    public static void UseDefaultTexture()
    {
        _texture = 0;
        var texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(texture, new Rectangle(0, 0, 1, 1));
    }

    private static void BeginFlat(DrawMode mode)
    {
        if (_texture != 0) Rlgl.SetTexture(_texture);
        Rlgl.Begin(mode);
        if (_texture != 0) Rlgl.TexCoord2f(_white.X, _white.Y);
    }

    private static void EndFlat()
    {
        Rlgl.End();
        if (_texture != 0) Rlgl.SetTexture(0);
    }

    public static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void RoundedRect(Rect r, float radius, Color color)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var shortest = MathF.Min(r.Width, r.Height);
        var roundness = Math.Clamp(radius * 2f / shortest, 0f, 1f);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(ToRectangle(r), color);
        else Raylib.DrawRectangleRounded(ToRectangle(r), roundness, 8, color);
    }

    /// <summary>The part of an elliptical band between radii (as fractions of the ellipse) from start over sweep degrees.</summary>
    public static void Band(Rect r, float innerFraction, float startDegrees, float sweepDegrees, Color color)
    {
        if (sweepDegrees == 0f || r.Width <= 0 || r.Height <= 0) return;
        var centre = r.Center;
        var rx = r.Width * 0.5f;
        var ry = r.Height * 0.5f;
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 360f * SegmentsFor(MathF.Max(rx, ry))));
        Rlgl.CheckRenderBatchLimit(steps * 6);
        BeginFlat(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Direction(startDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = Direction(startDegrees + sweepDegrees * i / steps);
            var outer0 = centre + new Vector2(previous.X * rx, previous.Y * ry);
            var outer1 = centre + new Vector2(next.X * rx, next.Y * ry);
            if (innerFraction <= 0f)
            {
                Vertex(centre);
                Vertex(outer0);
                Vertex(outer1);
            }
            else
            {
                var inner0 = centre + new Vector2(previous.X * rx, previous.Y * ry) * innerFraction;
                var inner1 = centre + new Vector2(next.X * rx, next.Y * ry) * innerFraction;
                Vertex(inner0); Vertex(outer0); Vertex(outer1);
                Vertex(inner0); Vertex(outer1); Vertex(inner1);
            }
            previous = next;
        }
        EndFlat();
    }

    public static void Ellipse(Rect r, Color color) => Band(r, 0f, 0f, 360f, color);

    /// <summary>A pie of a rectangle: triangles from its centre to its edges over the sweep (the radial fill of a plain image).</summary>
    public static void RectPie(Rect r, float startDegrees, float sweepDegrees, Color color, Texture2D? texture = null)
    {
        if (sweepDegrees == 0f || r.Width <= 0 || r.Height <= 0) return;
        var centre = r.Center;
        var steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / 360f * SegmentsPerTurn));
        Rlgl.CheckRenderBatchLimit(steps * 3);
        if (texture is { } t) Rlgl.SetTexture(t.Id);
        else BeginFlat(DrawMode.Triangles);
        if (texture != null) Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = OnEdge(r, startDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = OnEdge(r, startDegrees + sweepDegrees * i / steps);
            Textured(r, centre, texture != null);
            Textured(r, previous, texture != null);
            Textured(r, next, texture != null);
            previous = next;
        }
        if (texture != null)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        else EndFlat();
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Disc(a, thickness * 0.5f, color);
        Disc(b, thickness * 0.5f, color);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Rlgl.CheckRenderBatchLimit(3);
        BeginFlat(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a); Vertex(b); Vertex(c);
        EndFlat();
    }

    /// <summary>A filled circle in window pixels.</summary>
    public static void Disc(Vector2 centre, float radius, Color color) =>
        Band(new Rect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), 0f, 0f, 360f, color);

    // Enough segments that the edge strays under a third of a pixel from the true curve.
    private static int SegmentsFor(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radius, 1f)) * 5f), 12, SegmentsPerTurn);

    private static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    // Where a ray from the centre at that angle leaves the rectangle.
    private static Vector2 OnEdge(Rect r, float degrees)
    {
        var d = Direction(degrees);
        var hx = r.Width * 0.5f;
        var hy = r.Height * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + d * MathF.Min(tx, ty);
    }

    private static void Textured(Rect r, Vector2 p, bool textured)
    {
        if (textured) Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
