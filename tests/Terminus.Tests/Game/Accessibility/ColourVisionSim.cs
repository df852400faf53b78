/*
 * Lets the palette tests measure how far apart two colours look to a colour-blind player. Seen
 * turns a colour into linear light and applies the matrix for the chosen vision; Difference takes
 * two such results, converts both to Lab and returns their straight-line distance. Its inputs must
 * therefore be linear values from Seen, not raw channel values.
 */
using Terminus.Platform.Rendering;

namespace Terminus.Tests.Game.Accessibility;

/// <summary>
/// Colours as a dichromat sees them (the full-severity matrices of Machado, Oliveira and Fernandes, 2009, on
/// linear sRGB) and the difference between two colours (CIE 1976 ΔE in L*a*b*; 2.3 is just noticeable).
/// </summary>
internal static class ColourVisionSim
{
    /// <summary>
    /// Each row sums to 1 within rounding, in both matrices, so greys stay grey.
    /// </summary>
    private static readonly double[,] Deutan = { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } };
    private static readonly double[,] Protan = { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } };

    public static (double R, double G, double B) Seen(Color colour, ColourVision vision)
    {
        var m = vision == ColourVision.Deuteranopia ? Deutan : Protan;
        double[] c = [Linear(colour.R), Linear(colour.G), Linear(colour.B)];
        // Negative weights can leave the displayable range: pure blue under Deutan gives a red of
        // -0.228, which becomes 0.
        double Row(int i) => Math.Clamp(m[i, 0] * c[0] + m[i, 1] * c[1] + m[i, 2] * c[2], 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    public static double Difference((double R, double G, double B) a, (double R, double G, double B) b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        // Dividing by the white point brings white to about 1 on each axis, so Lab gives it L near
        // 100 and A and B near 0.
        var x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        var y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        var z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
