/*
 * Holds an immutable four-byte colour, so each operation returns a new value. Colours come from
 * hex text, from blending two others, or from varying the alpha or brightness of one. Float inputs
 * are brought into range before the cast to byte, which would not saturate by itself.
 */
using System.Globalization;

namespace Terminus.Platform.Rendering;

/// <summary>An sRGB colour with alpha, 0..255 per channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(230, 41, 55);
    public static readonly Color Green = new(0, 200, 83);
    public static readonly Color Yellow = new(253, 216, 53);
    public static readonly Color Gray = new(128, 128, 128);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Strips any leading #, so bare digits parse too.
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not #RRGGBB or #RRGGBBAA");
        byte At(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(At(0), At(2), At(4), h.Length == 8 ? At(6) : (byte)255);
    }

    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>
    /// An integer literal binds here: WithAlpha(1) gives 1 of 255, while WithAlpha(1f) gives 255.
    /// </summary>
    public Color WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Lighter (amount &gt; 0) or darker (amount &lt; 0) by a fraction towards white or black.</summary>
    public Color Shade(float amount)
    {
        // The cast drops the fraction: 100 becomes 177 at 0.5 and 50 at -0.5.
        byte Mix(byte c) => (byte)Math.Clamp(amount >= 0 ? c + (255 - c) * amount : c * (1 + amount), 0, 255);
        return new Color(Mix(R), Mix(G), Mix(B), A);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new Color(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }
}
