/*
 * Turns each text into one textured quad per visible character and queues them in the rlgl batch.
 * Draw picks two world axes for a text, then DrawOne splits it into lines, centres each and walks
 * a pen along it in font pixels. Corner turns those pixels into world positions. Draw needs an
 * active 3D mode, and leaves backface culling switched on when it has drawn.
 */
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// 3D text as textured glyph quads, centred on its object. It reads left to right along the object's
/// right for a camera looking along the object's forward, or faces the camera when it is a billboard.
/// </summary>
internal static unsafe class WorldTextPainter
{
    public static void Draw(Camera3D camera, IReadOnlyList<Text3D> texts, Font font)
    {
        if (texts.Count == 0) return;
        // Queued vertices are drawn with the state in force at the flush, so earlier shapes must
        // go out before culling changes; the same holds for the flush after the loop.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var index = 0; index < texts.Count; index++)
        {
            var t = texts[index];
            if (!t.IsActiveAndEnabled || string.IsNullOrEmpty(t.Text)) continue;
            Vector3 right, up;
            if (t.Billboard)
            {
                // The axes come from the view direction, not from the line to the text, so
                // billboards lie parallel to the screen.
                var view = Vector3.Normalize(camera.Target - camera.Position);
                right = Vector3.Normalize(Vector3.Cross(view, camera.Up));
                up = Vector3.Cross(right, view);
            }
            else
            {
                right = t.Transform.Right;
                up = t.Transform.Up;
            }
            // Only the vertical scale counts: letter widths follow from the height.
            var scale = t.Transform.LossyScale.Y;
            DrawOne(font, t.Text, t.Transform.Position, right, up, t.Height * scale, t.Color);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawOne(Font font, string text, Vector3 centre, Vector3 right, Vector3 up, float height, Platform.Rendering.Color color)
    {
        // World units per font pixel: height 2 with a base size of 32 gives 0.0625.
        var k = height / font.BaseSize;
        var lines = 1;
        foreach (var ch in text)
            if (ch == '\n') lines++;
        // Four vertices per character is an upper bound, as spaces and line breaks emit none.
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        // Middle of the block's top edge: three lines of height 2 start 3 units above the centre.
        var top = centre + up * (lines * height * 0.5f);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var line = 0;
        var start = 0;
        // Running one step past the end closes the last line: "AB\nC" is drawn at i = 2 and i = 4.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var lineWidth = 0f;
            for (var j = start; j < i; j++) lineWidth += Advance(font, text[j]);
            var pen = -lineWidth * 0.5f;
            for (var j = start; j < i; j++)
            {
                var index = Raylib.GetGlyphIndex(font, text[j]);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // Quad and texture rectangle both grow by the padding on each side, so the glyph
                // keeps its scale.
                var x0 = pen + (glyph.OffsetX - font.GlyphPadding);
                var y0 = line * font.BaseSize + glyph.OffsetY - font.GlyphPadding;
                var w = rec.Width + 2 * font.GlyphPadding;
                var h = rec.Height + 2 * font.GlyphPadding;
                if (text[j] != ' ')
                {
                    var u0 = (rec.X - font.GlyphPadding) / font.Texture.Width;
                    var v0 = (rec.Y - font.GlyphPadding) / font.Texture.Height;
                    var u1 = u0 + w / font.Texture.Width;
                    var v1 = v0 + h / font.Texture.Height;
                    Corner(top, right, up, k, x0, y0, u0, v0);
                    Corner(top, right, up, k, x0, y0 + h, u0, v1);
                    Corner(top, right, up, k, x0 + w, y0 + h, u1, v1);
                    Corner(top, right, up, k, x0 + w, y0, u1, v0);
                }
                pen += Advance(font, text[j]);
            }
            line++;
            start = i + 1;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 top, Vector3 right, Vector3 up, float k, float x, float y, float u, float v)
    {
        // Font y grows downwards, hence the minus.
        var p = top + right * (x * k) - up * (y * k);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Advance(Font font, char ch)
    {
        var index = Raylib.GetGlyphIndex(font, ch);
        var glyph = font.Glyphs[index];
        // Measuring and drawing share this width, which keeps lines centred.
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
    }
}
