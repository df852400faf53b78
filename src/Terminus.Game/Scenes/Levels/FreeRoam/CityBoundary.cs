/*
 * Closes the city off with four solid walls and plants a row of trees along each. The grid is
 * centred on the origin, so one distance, worked out from its last street line, serves all four
 * sides with only the sign or axis changed.
 */
using System.Numerics;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Levels.FreeRoam;

/// <summary>The wall round the city, just outside the ring road's pavement, with trees in front of it: nothing drives or walks out of the map.</summary>
public static class CityBoundary
{
    public const float TreeSpacing = 20f, TreeHeight = 7f;
    private static readonly Color Stone = new(168, 150, 132);

    public static void Build(Scene scene, Transform city, CityGrid grid, float height, float thickness)
    {
        var inner = grid.Last + grid.StreetHalf + grid.PavementWidth;
        var middle = inner + thickness / 2f;
        // The length reaches the outer faces of the neighbouring walls, so the corners are closed.
        // With `inner` 211 and a thickness of 1, each wall is 424 long and centred 211.5 out.
        var length = 2f * (inner + thickness);
        var centre = height / 2f;
        PrefabParts.SolidBlock(scene, "WallNorth", new Vector3(0f, centre, -middle), new Vector3(length, height, thickness), Quaternion.Identity, Stone, city);
        PrefabParts.SolidBlock(scene, "WallSouth", new Vector3(0f, centre, middle), new Vector3(length, height, thickness), Quaternion.Identity, Stone, city);
        PrefabParts.SolidBlock(scene, "WallWest", new Vector3(-middle, centre, 0f), new Vector3(thickness, height, length), Quaternion.Identity, Stone, city);
        PrefabParts.SolidBlock(scene, "WallEast", new Vector3(middle, centre, 0f), new Vector3(thickness, height, length), Quaternion.Identity, Stone, city);

        var row = inner - grid.PavementWidth / 2f;
        // Trees stand on the middle line of the pavement. Starting half a spacing in keeps the
        // rows from planting twice at the corner where they meet: with `row` 209 they run from
        // −199 to 201.
        for (var along = -row + TreeSpacing / 2f; along < row; along += TreeSpacing)
        {
            var foot = TownPieces.PavementHeight;
            TownPieces.Tree(scene, city, new Vector3(along, foot, -row), TreeHeight);
            TownPieces.Tree(scene, city, new Vector3(along, foot, row), TreeHeight);
            TownPieces.Tree(scene, city, new Vector3(-row, foot, along), TreeHeight);
            TownPieces.Tree(scene, city, new Vector3(row, foot, along), TreeHeight);
        }
    }
}
