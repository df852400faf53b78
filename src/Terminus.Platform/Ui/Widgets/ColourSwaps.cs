using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Colours put in place of others as they are drawn — a palette for players who tell some colours apart
/// poorly. A shade of a swapped colour (darkened or lightened, as a button's edge is) becomes the same shade
/// of its replacement; transparency is kept. With no swaps every colour is drawn as it is.
/// </summary>
public sealed class ColourSwaps
{
    // A shade further than this from its colour (nearly black or white) is left alone: it could be a shade of anything.
    private const float FarthestShade = 0.15f;
    private const int Slack = 2;

    private (Color From, Color To)[] _swaps = [];

    public IReadOnlyList<(Color From, Color To)> Swaps => _swaps;

    public void Set(IReadOnlyList<(Color From, Color To)> swaps) => _swaps = swaps.ToArray();

    /// <summary>The colour to draw in place of <paramref name="colour"/>.</summary>
    public Color Map(Color colour)
    {
        var swaps = _swaps;
        for (var i = 0; i < swaps.Length; i++)
        {
            var (from, to) = swaps[i];
            if (colour.R == from.R && colour.G == from.G && colour.B == from.B) return to.WithAlpha(colour.A);
            if (ShareOf(colour.R, colour.G, colour.B, from.R, from.G, from.B) is { } dark)
                return new Color(Scale(to.R, dark), Scale(to.G, dark), Scale(to.B, dark), colour.A);
            if (ShareOf(255 - colour.R, 255 - colour.G, 255 - colour.B, 255 - from.R, 255 - from.G, 255 - from.B) is { } light)
                return new Color((byte)(255 - Scale(255 - to.R, light)), (byte)(255 - Scale(255 - to.G, light)), (byte)(255 - Scale(255 - to.B, light)), colour.A);
        }
        return colour;
    }

    // The share k for which (r, g, b) is k times (fr, fg, fb) in every channel, or none.
    private static float? ShareOf(int r, int g, int b, int fr, int fg, int fb)
    {
        var most = Math.Max(fr, Math.Max(fg, fb));
        if (most == 0) return null;
        var k = Math.Max(r, Math.Max(g, b)) / (float)most;
        if (k < FarthestShade || k > 1f) return null;
        return Math.Abs(r - fr * k) <= Slack && Math.Abs(g - fg * k) <= Slack && Math.Abs(b - fb * k) <= Slack ? k : null;
    }

    private static byte Scale(int channel, float share) => (byte)Math.Clamp(MathF.Round(channel * share), 0, 255);
}
