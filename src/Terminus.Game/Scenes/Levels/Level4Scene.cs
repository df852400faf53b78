using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Guides;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Boxes;
using Terminus.Game.Prefabs.Course;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Records;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// Box Smash: a walled goods yard with piles of crates. Every crate the bus touches counts once; the
/// twentieth completes the level.
/// </summary>
public static class Level4Scene
{
    public static readonly LevelDefinition Definition = new(
        Number: 4,
        MenuName: "Box Smash",
        Summary: "Knock over 20 boxes",
        ObjectiveText: "Drive into the piles of crates in the goods yard and knock them flying. Every crate the bus touches counts once: " +
                       "knock over 20 before the clock runs out.",
        Icon: IconNames.Star,
        LevelTime: 150f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 42f, Silver: 51f, Bronze: 65f));

    public static string Name => Definition.SceneName;

    // The yard (x0, z0, x1, z1) and the bus at its south end, facing north (−Z) up the west row of piles.
    public static readonly Vector4 Yard = new(-40f, -140f, 40f, 14f);
    public static readonly Vector3 BusStart = new(-8f, 0f, 4f);
    public const float BusYaw = 0f;
    public const float WestRow = -8f, EastRow = 10f;

    /// <summary>The piles of crates, in two rows up the yard: where each stands, and the side of its bottom layer (3 gives 9 + 4 + 1 crates).</summary>
    public static readonly (Vector3 At, int Side)[] Piles =
    [
        (new(WestRow, 0f, -20f), 3), (new(WestRow, 0f, -40f), 2), (new(WestRow, 0f, -60f), 3), (new(WestRow, 0f, -80f), 2), (new(WestRow, 0f, -100f), 3),
        (new(EastRow, 0f, -85f), 3), (new(EastRow, 0f, -60f), 2), (new(EastRow, 0f, -35f), 3),
    ];

    // Straight up the west row of piles, round at the north end of the yard (wide enough for the wheel's
    // lock, lined up before the first pile), back down the east row, and up the west row again through
    // what is left of its piles.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new DriveTo([new(WestRow, 0f, -60f), new(WestRow, 0f, -114f)]),
        new DriveTo([new(-12f, 0f, -122f), new(-9f, 0f, -130f), new(1f, 0f, -133f), new(10f, 0f, -131f), new(13f, 0f, -123f), new(EastRow, 0f, -110f), new(EastRow, 0f, -20f)]),
        new DriveTo([new(8f, 0f, -8f), new(0f, 0f, -4f), new(-6f, 0f, -12f), new(WestRow + 2f, 0f, -50f), new(WestRow + 2f, 0f, -110f)]),
    ];

    private static readonly Vector3 GroundMin = new(-90f, 0f, -180f), GroundMax = new(90f, 0f, 60f);
    private static readonly Color Paint = new(250, 210, 60);
    private static readonly Color[] Walls =
    [
        new(150, 160, 170), new(170, 110, 90), new(120, 140, 160), new(190, 180, 160), new(140, 150, 130), new(160, 130, 110),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        scene.CreateObject("LevelManager").AddBehaviour<LevelManagerScript>();
        var levels = scene.CreateObject(LevelManagerScript.LevelsName).Transform;
        var town = new StreetLayout(scene, levels, GroundMin, GroundMax, Walls);
        town.Yard("GoodsYard", Yard.X, Yard.Y, Yard.Z, Yard.W);
        town.Build();
        YardMarks(scene, levels);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, driverStart: null);
        BoxesMission.Wire(scene, levels, route, Piles);
    }

    /// <summary>Painted lanes down the yard and a box round each pile, drawn only.</summary>
    private static void YardMarks(Scene scene, Platform.Objects.Transform parent)
    {
        var marks = scene.CreateObject("YardMarks", parent);
        for (var x = -30f; x <= 30f; x += 20f)
            Prefabs.PrefabParts.Mesh(marks, "Lane", MeshShape.Box, new Vector3(0.2f, 0.01f, 130f), new Vector3(x, 0.015f, -62f), Paint).GetBehaviour<MeshRenderer>()!.IsStatic = true;
        foreach (var (at, side) in Piles)
        {
            var half = side * BoxPilePrefab.Box / 2f + 1.2f;
            foreach (var (offset, size) in new[]
                     {
                         (new Vector3(0f, 0f, -half), new Vector3(half * 2f, 0.01f, 0.25f)), (new Vector3(0f, 0f, half), new Vector3(half * 2f, 0.01f, 0.25f)),
                         (new Vector3(-half, 0f, 0f), new Vector3(0.25f, 0.01f, half * 2f)), (new Vector3(half, 0f, 0f), new Vector3(0.25f, 0.01f, half * 2f)),
                     })
                Prefabs.PrefabParts.Mesh(marks, "PileMark", MeshShape.Box, size, at + offset + new Vector3(0f, 0.015f, 0f), Paint).GetBehaviour<MeshRenderer>()!.IsStatic = true;
        }
    }
}
