/*
 * Draw turns a string into index ranges in _lines, one range per drawn line, then walks those
 * ranges to measure, align and paint them. BreakLines splits at newlines and hands each piece to
 * Wrap, which adds at least one range. The list is cleared and refilled by each Draw, so its
 * ranges are good only for the text of the current call. The static Width methods touch no list
 * and never wrap.
 */
using System.Numerics;
using Raylib_cs;
using Rect = Terminus.Platform.Ui.Layout.Rect;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Ui;

/// <summary>
/// Lays text out in a rectangle glyph by glyph (no strings made per frame): lines broken at "\n" and,
/// when wrapping, at the last space that fits; aligned by the label's alignment.
/// </summary>
internal sealed unsafe class UiText
{
    private readonly List<(int Start, int End)> _lines = new(16);

    public void Draw(Font font, string text, Rect r, float lineHeight, TextAlignment alignment, bool wrap, Color color, bool shrinkToFit = false)
    {
        if (string.IsNullOrEmpty(text) || lineHeight <= 0.5f) return;
        var k = lineHeight / font.BaseSize;
        // Without wrapping the limit is float.MaxValue, so only newlines end a line.
        BreakLines(font, text, k, wrap ? r.Width : float.MaxValue);
        // Shrinking comes after the breaks and keeps them: a widest line of 200 in a width of 100
        // halves both the glyph scale and the line height, so the block's height below stays in
        // step.
        if (shrinkToFit && r.Width > 1f)
        {
            var widest = 0f;
            foreach (var (start, end) in _lines) widest = MathF.Max(widest, Measure(font, text, start, end, k));
            if (widest > r.Width)
            {
                k *= r.Width / widest;
                lineHeight *= r.Width / widest;
            }
        }
        var total = _lines.Count * lineHeight;
        // The alignment is read as a three by three grid: 5 gives column 2 and row 1, which is
        // right-aligned and vertically centred.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - total) * 0.5f, _ => r.Bottom - total };
        foreach (var (start, end) in _lines)
        {
            var width = Measure(font, text, start, end, k);
            var x = column switch { 0 => r.X, 1 => r.X + (r.Width - width) * 0.5f, _ => r.Right - width };
            for (var i = start; i < end; i++)
            {
                var ch = text[i];
                // Only the drawn position is rounded; x keeps its fraction, so rounding errors do
                // not add up along a line.
                if (ch != ' ') Raylib.DrawTextCodepoint(font, ch, new Vector2(MathF.Round(x), MathF.Round(y)), lineHeight, color);
                x += Advance(font, ch, k);
            }
            y += lineHeight;
        }
    }

    /// <summary>Width of a whole text's longest line at a line height (for sizing).</summary>
    public static float Width(Font font, string text, float lineHeight)
    {
        var k = lineHeight / font.BaseSize;
        float widest = 0, width = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, width); width = 0; continue; }
            width += Advance(font, ch, k);
        }
        return MathF.Max(widest, width);
    }

    public static float Width(Font font, char ch, float lineHeight) => Advance(font, ch, lineHeight / font.BaseSize);

    private void BreakLines(Font font, string text, float k, float maxWidth)
    {
        // The loop runs while start equals the length too, so "a\n" yields a second, empty line
        // that still takes up height.
        _lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Wrap(font, text, start, end, k, maxWidth);
            start = end + 1;
        }
    }

    private void Wrap(Font font, string text, int start, int end, float k, float maxWidth)
    {
        var lineStart = start;
        var width = 0f;
        var lastSpace = -1;
        for (var i = start; i < end; i++)
        {
            if (text[i] == ' ') lastSpace = i;
            width += Advance(font, text[i], k);
            // A line's first glyph is kept even when it is too wide; otherwise the loop would
            // break at the same place for ever.
            if (width <= maxWidth || i == lineStart) continue;
            // With glyphs 10 wide and a limit of 35, "ab cd" overflows at 'c': the line (0, 2) is
            // stored, the space is dropped and 'c' is measured again at the start of the next
            // line. With no usable space the word is cut before the overflowing glyph.
            var breakAt = lastSpace > lineStart ? lastSpace : i;
            _lines.Add((lineStart, breakAt));
            lineStart = breakAt == lastSpace ? breakAt + 1 : breakAt;
            i = lineStart - 1;
            width = 0f;
            lastSpace = -1;
        }
        _lines.Add((lineStart, end));
    }

    private static float Measure(Font font, string text, int start, int end, float k)
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += Advance(font, text[i], k);
        return w;
    }

    /// <summary>
    /// Breaking, measuring and drawing all step by this value, so they agree; a glyph with no
    /// advance of its own uses its rectangle's width in the font picture.
    /// </summary>
    private static float Advance(Font font, char ch, float k)
    {
        var index = Raylib.GetGlyphIndex(font, ch);
        var advance = font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : font.Recs[index].Width) * k;
    }
}
