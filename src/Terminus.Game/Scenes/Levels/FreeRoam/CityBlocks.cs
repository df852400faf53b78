using System.Numerics;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>
/// The ordinary blocks: a ring of buildings behind the pavement, each facing its street — three along
/// the north and south sides, two along the east and west — tall in the centre and lower towards the
/// ring road. A building that would stand on a reserved lot (the park, the depot yard, the hotel) is left out.
/// </summary>
public static class CityBlocks
{
    public const float Depth = 18f, LongWidth = 30f, ShortWidth = 24f, Gap = 2f;
    public const float CentreMin = 18f, CentreMax = 40f, OuterMin = 9f, OuterMax = 20f;

    private static readonly Color[] Walls =
    [
        new(222, 200, 170), new(200, 120, 100), new(170, 190, 205), new(235, 225, 200), new(180, 170, 150),
        new(210, 180, 120), new(190, 205, 180), new(225, 170, 150), new(160, 150, 170),
    ];

    /// <summary>A rectangle of the ground, min and max corners in x and z.</summary>
    public readonly record struct Lot(float X0, float Z0, float X1, float Z1)
    {
        public bool Overlaps(Vector3 centre, Vector3 size) =>
            centre.X + size.X / 2f > X0 && centre.X - size.X / 2f < X1 && centre.Z + size.Z / 2f > Z0 && centre.Z - size.Z / 2f < Z1;
    }

    public static void Build(Scene scene, Transform city, CityGrid grid, IReadOnlyList<Lot> reserved)
    {
        var lot = grid.LotHalf;
        var rowOut = lot - Depth / 2f;
        var longStep = LongWidth + Gap;
        var shortStep = ShortWidth + Gap;
        for (var ix = 0; ix < grid.Blocks; ix++)
            for (var iz = 0; iz < grid.Blocks; iz++)
            {
                var centre = grid.BlockCentre(ix, iz);
                var central = ix > 0 && ix < grid.Blocks - 1 && iz > 0 && iz < grid.Blocks - 1;
                var slot = 0;
                void Place(Vector3 offset, float width, Vector3 facing)
                {
                    var alongX = MathF.Abs(facing.Z) > 0.5f;
                    var seed = Hash(ix, iz, slot++);
                    var height = central ? Lerp(CentreMin, CentreMax, seed) : Lerp(OuterMin, OuterMax, seed);
                    var size = alongX ? new Vector3(width, height, Depth) : new Vector3(Depth, height, width);
                    var at = centre + offset;
                    if (reserved.Any(r => r.Overlaps(at, size))) return;
                    TownPieces.Building(scene, city, at, size, Walls[(int)(seed * 997f) % Walls.Length], facing);
                }
                for (var k = -1; k <= 1; k++)
                {
                    Place(new Vector3(k * longStep, 0f, -rowOut), LongWidth, -Vector3.UnitZ);
                    Place(new Vector3(k * longStep, 0f, rowOut), LongWidth, Vector3.UnitZ);
                }
                for (var k = -1; k <= 1; k += 2)
                {
                    Place(new Vector3(-rowOut, 0f, k * shortStep / 2f), ShortWidth, -Vector3.UnitX);
                    Place(new Vector3(rowOut, 0f, k * shortStep / 2f), ShortWidth, Vector3.UnitX);
                }
            }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A fixed number in [0, 1) for a building, so the city looks the same on every run.</summary>
    private static float Hash(int ix, int iz, int slot)
    {
        var h = (uint)(ix * 73856093) ^ (uint)(iz * 19349663) ^ (uint)(slot * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65536f;
    }
}
