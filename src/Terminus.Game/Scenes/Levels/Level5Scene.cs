using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Guides;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Barriers;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Records;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// Barrier Run: a ring road round a town block with ten barriers across it. Each barrier breaks once
/// when the bus drives into it; the level's barriers share one count and the tenth completes it.
/// </summary>
public static class Level5Scene
{
    public static readonly LevelDefinition Definition = new(
        Number: 5,
        MenuName: "Barrier Run",
        Summary: "Break 10 barriers",
        ObjectiveText: "Drive round the ring road and smash through every barrier across it. Each barrier counts once: " +
                       "break all 10 before the clock runs out.",
        Icon: IconNames.Flag,
        LevelTime: 240f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 68f, Silver: 82f, Bronze: 100f));

    public static string Name => Definition.SceneName;

    public const float StreetHalf = 6f;

    // The ring: west street x = 0, north z = −220, east x = 140, south z = 0 (centre lines); driven clockwise.
    public const float West = 0f, North = -220f, East = 140f, South = 0f;
    public static readonly Vector3 BusStart = new(3f, 0f, -10f);
    public const float BusYaw = 0f;

    /// <summary>The barriers in the order the ring meets them: centre and yaw (0 across a north–south street).</summary>
    public static readonly (Vector3 At, float Yaw)[] Barriers =
    [
        (new(West, 0f, -60f), 0f), (new(West, 0f, -150f), 0f),
        (new(35f, 0f, North), 90f), (new(75f, 0f, North), 90f), (new(110f, 0f, North), 90f),
        (new(East, 0f, -170f), 0f), (new(East, 0f, -110f), 0f), (new(East, 0f, -50f), 0f),
        (new(95f, 0f, South), 90f), (new(45f, 0f, South), 90f),
    ];

    // Clockwise round the ring in the right-hand lane, wide round the four right turns.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new DriveThrough(
        [
            new(3f, 0f, -60f), new(3f, 0f, -150f), new(3f, 0f, -202f), new(6f, 0f, -212f), new(14f, 0f, -217f), new(30f, 0f, -217f),
            new(75f, 0f, -217f), new(122f, 0f, -217f), new(132f, 0f, -214f), new(137f, 0f, -206f), new(137f, 0f, -190f),
            new(137f, 0f, -110f), new(137f, 0f, -18f), new(134f, 0f, -8f), new(126f, 0f, -3f), new(110f, 0f, -3f),
        ], LapSpeed),
        new DriveTo([new(45f, 0f, -3f), new(25f, 0f, -3f)], LapSpeed),
    ];

    private const float LapSpeed = 12f;

    private static readonly Vector3 GroundMin = new(-60f, 0f, -280f), GroundMax = new(200f, 0f, 60f);
    private static readonly Color[] Walls =
    [
        new(222, 200, 170), new(200, 120, 100), new(170, 190, 205), new(235, 225, 200), new(180, 170, 150), new(210, 180, 120),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        scene.CreateObject("LevelManager").AddBehaviour<LevelManagerScript>();
        var levels = scene.CreateObject(LevelManagerScript.LevelsName).Transform;
        const float h = StreetHalf;
        var town = new StreetLayout(scene, levels, GroundMin, GroundMax, Walls);
        town.Street("WestStreet", West - h, South + h, West + h, North - h);
        town.Street("NorthStreet", West + h, North - h, East - h, North + h);
        town.Street("EastStreet", East - h, South + h, East + h, North - h);
        town.Street("SouthStreet", West + h, South - h, East - h, South + h);
        town.Build();
        Park(scene, levels);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, driverStart: null);
        BarriersMission.Wire(scene, levels, route, Barriers, StreetHalf * 2f);
    }

    /// <summary>Trees in the middle of the block, seen over the roofs and between them.</summary>
    private static void Park(Scene scene, Transform parent)
    {
        for (var x = 45f; x <= 95f; x += 12f)
            for (var z = -160f; z <= -60f; z += 12f)
                TownPieces.Tree(scene, parent, new Vector3(x, 0f, z), 7f + (x + z) % 3f);
    }
}
