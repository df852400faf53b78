using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// The hand-picked palettes a town is painted from, and a repeatable choice among them per piece: the
/// seed is the piece's place, so a level looks the same every run and two neighbours rarely match.
/// </summary>
public static class TownVariety
{
    public static readonly Color[] Roofs =
    [
        new(72, 74, 82), new(168, 82, 56), new(92, 100, 118), new(96, 138, 118), new(120, 96, 80),
    ];

    public static readonly Color[] Awnings =
    [
        new(214, 64, 58), new(40, 120, 190), new(246, 178, 40), new(44, 150, 110), new(140, 80, 170), new(238, 238, 232),
    ];

    public static readonly Color[] Glass = [new(60, 90, 120), new(52, 80, 104), new(70, 104, 128), new(48, 70, 92)];

    public static readonly Color[] LitWindows = [new(255, 214, 140), new(255, 236, 190), new(250, 196, 120), new(210, 228, 255)];

    public static readonly Color[] Leaves = [new(70, 140, 70), new(92, 156, 64), new(52, 118, 74), new(118, 160, 60)];

    public static readonly Color Autumn = new(214, 128, 48);

    public static readonly Color[] GrassPatches = [new(104, 162, 84), new(122, 178, 96), new(98, 150, 82), new(132, 176, 90)];

    public static readonly Color[] RoadWear = [new(66, 68, 74), new(82, 84, 90), new(60, 62, 66)];

    public static readonly Color Kerb = new(222, 218, 208);

    /// <summary>A repeatable random source for a piece standing at a place (and a salt for several choices there).</summary>
    public static Random At(Vector3 place, int salt = 0)
    {
        unchecked
        {
            var h = (int)MathF.Round(place.X * 4f) * 73856093 ^ (int)MathF.Round(place.Y * 4f) * 19349663 ^ (int)MathF.Round(place.Z * 4f) * 83492791;
            return new Random(h ^ salt * 486187739);
        }
    }

    public static T Pick<T>(this Random random, IReadOnlyList<T> from) => from[random.Next(from.Count)];

    /// <summary>The colour lighter or darker by up to <paramref name="most"/> (a share, 0.08 = 8 %).</summary>
    public static Color Vary(this Random random, Color c, float most) => c.Shade((random.NextSingle() * 2f - 1f) * most);
}
