using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Guides;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Stops;
using Terminus.Game.Missions.TimeTrial;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Records;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// Beat the Clock: a zig-zag of five streets with checkpoint gates along it and the final stop at the
/// end. The countdown rides over the bus; each gate adds 5 s and raises the next; the last gate raises
/// the final stop, where the passenger's getting off completes the level.
/// </summary>
public static class Level6Scene
{
    public static string Name => Definition.SceneName;

    /// <summary>The countdown's own length, before any gate adds to it.</summary>
    public const float CountdownSeconds = 50f;
    public const float StreetHalf = 6f;

    // Centre lines: A north along x = 0, B east along z = −150, C south along x = 120, D east along z = −50, E north along x = 240.
    public const float StreetAX = 0f, StreetBZ = -150f, StreetCX = 120f, StreetDZ = -50f, StreetEX = 240f;
    public const float StreetASouthEnd = 16f, StreetENorthEnd = -176f;
    public static readonly Vector3 BusStart = new(3f, 0f, 0f);
    public const float BusYaw = 0f;

    /// <summary>The gates in the order they are passed: centre and yaw (0 across a north–south street).</summary>
    public static readonly (Vector3 At, float Yaw)[] Gates =
    [
        (new(StreetAX, 0f, -40f), 0f), (new(StreetAX, 0f, -110f), 0f),
        (new(40f, 0f, StreetBZ), 90f), (new(85f, 0f, StreetBZ), 90f),
        (new(StreetCX, 0f, -110f), 0f),
        (new(160f, 0f, StreetDZ), 90f), (new(205f, 0f, StreetDZ), 90f),
        (new(StreetEX, 0f, -95f), 0f),
    ];

    public static readonly Vector3 FinalStop = new(StreetEX + 3.5f, 0f, -140f);
    public const float FinalStopYaw = 0f;

    // Declared after the points its walkthrough uses, which must be set first.
    public static readonly LevelDefinition Definition = new(
        Number: 6,
        MenuName: "Beat the Clock",
        Summary: "Reach every checkpoint",
        ObjectiveText: "The countdown over your bus is running: drive through the green gates one after another, each adds 5 seconds. " +
                       "After the last gate, stop at the final stop and let your passenger off before the countdown reaches zero.",
        Icon: IconNames.Clock,
        LevelTime: 150f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 69f, Silver: 78f, Bronze: 90f));

    // The right-hand lane through the zig-zag (right, right, left, left) at a good pace, then the final stop.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new DriveTo(
        [
            new(3f, 0f, -40f), new(3f, 0f, -110f), new(3f, 0f, -132f), new(6f, 0f, -142f), new(14f, 0f, -147f), new(30f, 0f, -147f),
            new(85f, 0f, -147f), new(102f, 0f, -147f), new(112f, 0f, -144f), new(117f, 0f, -136f), new(117f, 0f, -120f),
            new(117f, 0f, -70f), new(117f, 0f, -62f), new(119f, 0f, -54f), new(124f, 0f, -50f), new(133f, 0f, -47.5f), new(205f, 0f, -47f),
            new(225f, 0f, -47f), new(233f, 0f, -48f), new(239f, 0f, -52f), new(242f, 0f, -58f), new(243f, 0f, -66f), new(243f, 0f, -95f), FinalStop,
        ], RunSpeed),
    ];

    private const float RunSpeed = 12f;

    private static readonly Vector3 GroundMin = new(-60f, 0f, -230f), GroundMax = new(300f, 0f, 70f);
    private static readonly Color Passenger = new(40, 160, 170);
    private static readonly Color[] Walls =
    [
        new(235, 225, 200), new(170, 190, 205), new(200, 120, 100), new(222, 200, 170), new(210, 180, 120), new(160, 170, 190),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        scene.CreateObject("LevelManager").AddBehaviour<LevelManagerScript>();
        var levels = scene.CreateObject(LevelManagerScript.LevelsName).Transform;
        Streets(scene, levels);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, driverStart: null);
        TimeTrialMission.Wire(scene, route, BusStart, CountdownSeconds, Gates, StreetHalf * 2f,
            new StopPlace(TimeTrialMission.FinalStopName, FinalStop, FinalStopYaw, Passenger));
    }

    private static void Streets(Scene scene, Transform levels)
    {
        const float h = StreetHalf;
        var town = new StreetLayout(scene, levels, GroundMin, GroundMax, Walls);
        town.Street("StreetA", StreetAX - h, StreetASouthEnd, StreetAX + h, StreetBZ - h);
        town.Street("StreetB", StreetAX + h, StreetBZ - h, StreetCX - h, StreetBZ + h);
        town.Street("StreetC", StreetCX - h, StreetBZ - h, StreetCX + h, StreetDZ + h);
        town.Street("StreetD", StreetCX + h, StreetDZ - h, StreetEX - h, StreetDZ + h);
        town.Street("StreetE", StreetEX - h, StreetDZ + h, StreetEX + h, StreetENorthEnd);
        town.Build();
    }
}
