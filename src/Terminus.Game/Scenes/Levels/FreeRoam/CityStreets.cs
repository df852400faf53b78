using System.Numerics;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>The city's asphalt: every street of the grid, its centre lines, zebra crossings at every crossing, and the pavements round every block.</summary>
public static class CityStreets
{
    public const float CrossingSetBack = 2f;

    public static void Build(Scene scene, Transform city, CityGrid grid)
    {
        var h = grid.StreetHalf;
        var last = grid.Streets - 1;
        for (var i = 0; i < grid.Streets; i++)
        {
            var x = grid.Line(i);
            // North–south streets run the whole way; east–west ones fill the gaps between them.
            TownPieces.Road(scene, city, "Street", x - h, grid.First - h, x + h, grid.Last + h);
            for (var j = 0; j < last; j++)
            {
                TownPieces.Road(scene, city, "Street", grid.Line(j) + h, grid.Line(i) - h, grid.Line(j + 1) - h, grid.Line(i) + h);
                var from = grid.Line(j) + h + CrossingSetBack + StreetMarkings.CrossingDepth;
                var to = grid.Line(j + 1) - h - CrossingSetBack - StreetMarkings.CrossingDepth;
                TownPieces.DashedLine(scene, city, new Vector3(x, 0f, from), new Vector3(x, 0f, to));
                TownPieces.DashedLine(scene, city, new Vector3(from, 0f, grid.Line(i)), new Vector3(to, 0f, grid.Line(i)));
            }
        }

        var approach = h + CrossingSetBack / 2f + StreetMarkings.CrossingDepth / 2f;
        for (var i = 0; i < grid.Streets; i++)
            for (var j = 0; j < grid.Streets; j++)
            {
                var crossing = new Vector3(grid.Line(i), 0f, grid.Line(j));
                if (j > 0) StreetMarkings.Zebra(scene, city, crossing - Vector3.UnitZ * approach, 2f * h, alongX: false);
                if (j < last) StreetMarkings.Zebra(scene, city, crossing + Vector3.UnitZ * approach, 2f * h, alongX: false);
                if (i > 0) StreetMarkings.Zebra(scene, city, crossing - Vector3.UnitX * approach, 2f * h, alongX: true);
                if (i < last) StreetMarkings.Zebra(scene, city, crossing + Vector3.UnitX * approach, 2f * h, alongX: true);
            }

        for (var ix = 0; ix < grid.Blocks; ix++)
            for (var iz = 0; iz < grid.Blocks; iz++)
                Ring(scene, city, grid.BlockCentre(ix, iz), grid.BlockHalf, grid.PavementWidth);
        // Outside the ring road, the pavement under the boundary wall.
        Ring(scene, city, Vector3.Zero, grid.Last + h + grid.PavementWidth, grid.PavementWidth);
    }

    /// <summary>A square ring of pavement <paramref name="w"/> wide inside a square of half-side <paramref name="half"/>.</summary>
    private static void Ring(Scene scene, Transform city, Vector3 centre, float half, float w)
    {
        float x0 = centre.X - half, x1 = centre.X + half, z0 = centre.Z - half, z1 = centre.Z + half;
        TownPieces.Pavement(scene, city, x0, z0, x1, z0 + w);
        TownPieces.Pavement(scene, city, x0, z1 - w, x1, z1);
        TownPieces.Pavement(scene, city, x0, z0 + w, x0 + w, z1 - w);
        TownPieces.Pavement(scene, city, x1 - w, z0 + w, x1, z1 - w);
    }
}
