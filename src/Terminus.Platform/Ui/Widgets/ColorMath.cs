using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui.Widgets;

internal static class ColorMath
{
    /// <summary>Channel by channel product, then the alpha times an opacity.</summary>
    public static Color Multiply(Color a, Color b, float opacity) => new(
        (byte)(a.R * b.R / 255),
        (byte)(a.G * b.G / 255),
        (byte)(a.B * b.B / 255),
        (byte)Math.Clamp(MathF.Round(a.A * b.A / 255f * opacity), 0f, 255f));
}
