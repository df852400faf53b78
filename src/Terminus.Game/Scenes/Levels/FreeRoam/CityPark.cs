/*
 * Turns one block of the city grid into a park, with everything parented to a single Park object.
 * Build takes the block's centre and lot size from the grid, lays flat patches for paths and pond,
 * then sets trees, benches and lamps at offsets from that centre. Nothing is random: tree heights
 * vary through Wobble, so the same grid and block give the same park.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>The park: gravel paths crossing a lawn to a pond in the middle, trees round the edge and along the paths, benches by the water.</summary>
public static class CityPark
{
    public const float PathWidth = 4f, PondSide = 26f, TreeSpacing = 14f;

    public static void Build(Scene scene, Transform city, CityGrid grid, int ix, int iz)
    {
        var park = scene.CreateObject("Park", city).Transform;
        var centre = grid.BlockCentre(ix, iz);
        var lot = grid.LotHalf;
        // Overlapping patches are stacked 0.001 apart, from 0.004 to 0.007 above the ground, so
        // they do not flicker against each other and the pond covers the crossing of the paths.
        var lawn = centre + new Vector3(0f, 0.004f, 0f);
        StreetMarkings.Patch(scene, park, "PathNorthSouth", lawn, new Vector2(PathWidth, 2f * lot), StreetMarkings.Gravel);
        StreetMarkings.Patch(scene, park, "PathEastWest", lawn + new Vector3(0f, 0.001f, 0f), new Vector2(2f * lot, PathWidth), StreetMarkings.Gravel);
        // A side of 30 under the pond's 26 leaves a gravel rim 2 wide.
        StreetMarkings.Patch(scene, park, "PondEdge", lawn + new Vector3(0f, 0.002f, 0f), new Vector2(PondSide + 4f, PondSide + 4f), StreetMarkings.Gravel);
        StreetMarkings.Patch(scene, park, "Pond", lawn + new Vector3(0f, 0.003f, 0f), new Vector2(PondSide, PondSide), StreetMarkings.Water);

        var ring = lot - 4f;
        for (var along = -ring; along <= ring; along += TreeSpacing)
        {
            TownPieces.Tree(scene, park, centre + new Vector3(along, 0f, -ring), 7f + Wobble(along));
            TownPieces.Tree(scene, park, centre + new Vector3(along, 0f, ring), 7f - Wobble(along));
            // The north and south rows already planted these corners, so the side rows skip them.
            // With ring at 25, along runs -25, -11, 3, 17 and only -25 is skipped.
            if (MathF.Abs(along) > ring - 1f) continue;
            TownPieces.Tree(scene, park, centre + new Vector3(-ring, 0f, along), 6.5f + Wobble(along));
            TownPieces.Tree(scene, park, centre + new Vector3(ring, 0f, along), 6.5f - Wobble(along));
        }
        // Trees along the paths, clear of the pond.
        for (var d = PondSide / 2f + 8f; d < ring - 6f; d += TreeSpacing)
            foreach (var sign in new[] { -1f, 1f })
            {
                // The first pair stands 21 from the centre, so a ring of 27 or less gets none.
                // Trees keep to one side of each path, 2 from its edge.
                TownPieces.Tree(scene, park, centre + new Vector3(sign * d, 0f, PathWidth), 5.5f);
                TownPieces.Tree(scene, park, centre + new Vector3(-PathWidth, 0f, sign * d), 5.5f);
            }
        // 16 from the centre, 1 beyond the gravel rim; the sideways 6 keeps benches off the paths.
        var bench = PondSide / 2f + 3f;
        TownPieces.Bench(scene, park, centre + new Vector3(-bench, 0f, -6f), 90f);
        TownPieces.Bench(scene, park, centre + new Vector3(bench, 0f, 6f), -90f);
        TownPieces.Bench(scene, park, centre + new Vector3(6f, 0f, -bench), 0f);
        TownPieces.Bench(scene, park, centre + new Vector3(-6f, 0f, bench), 180f);
        for (var k = -1; k <= 1; k += 2)
        {
            TownPieces.Lamp(scene, park, centre + new Vector3(k * (PondSide / 2f + 2.5f), 0f, PathWidth / 2f + 1f));
            TownPieces.Lamp(scene, park, centre + new Vector3(PathWidth / 2f + 1f, 0f, k * (PondSide / 2f + 2.5f)));
        }
    }

    /// <summary>
    /// Stays within ±1.5; opposite rows add and subtract it, so they do not mirror each other.
    /// </summary>
    private static float Wobble(float along) => MathF.Sin(along * 0.37f) * 1.5f;
}
