using System.Numerics;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>
/// The street grid of the free-roam city: streets along equally spaced lines in x and z, the outer
/// ones forming the ring road, and the square blocks between them. Block (0, 0) is the north-west one
/// (north is −Z).
/// </summary>
public sealed class CityGrid
{
    public CityGrid(int streets, float spacing, float streetHalf, float pavementWidth)
    {
        Streets = streets;
        Spacing = spacing;
        StreetHalf = streetHalf;
        PavementWidth = pavementWidth;
    }

    public int Streets { get; }
    public float Spacing { get; }
    public float StreetHalf { get; }
    public float PavementWidth { get; }

    public int Blocks => Streets - 1;

    /// <summary>The centre line of street <paramref name="index"/> (the same numbers in x and z).</summary>
    public float Line(int index) => (index - (Streets - 1) / 2f) * Spacing;

    public float First => Line(0);
    public float Last => Line(Streets - 1);

    /// <summary>The centre of block (ix, iz) on the ground.</summary>
    public Vector3 BlockCentre(int ix, int iz) => new((Line(ix) + Line(ix + 1)) / 2f, 0f, (Line(iz) + Line(iz + 1)) / 2f);

    /// <summary>Half the side of a block from kerb to kerb (its pavement included).</summary>
    public float BlockHalf => Spacing / 2f - StreetHalf;

    /// <summary>Half the side of the part of a block behind its pavement, where buildings stand.</summary>
    public float LotHalf => BlockHalf - PavementWidth;
}
