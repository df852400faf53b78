using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions;
using Terminus.Game.Missions.TrafficPolice;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Game.Records;
using Terminus.Game.Traffic;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The traffic-police level: a ring road round a city block, busy both ways, with a signalled crossing
/// on the north and south streets. A police car patrols the inner lane; the bus pulls it over, the
/// driver gets off and follows the guide path to the officer's post for his fine, a passenger turns up,
/// and the officer offers a dance before the level completes.
/// </summary>
public static partial class Level3Scene
{
    public static string Name => Definition.SceneName;

    // The ring: street centre lines on a rectangle, 12 m streets, two lanes (3 m either side of the centre line).
    public const float West = 0f, East = 200f, North = -120f, South = 0f;
    public const float StreetHalf = 6f, PavementWidth = 4f, LaneOffset = 3f;
    public const float InnerCornerRadius = 7.5f, OuterCornerRadius = 13.5f;

    // The bus starts in the inner (clockwise) lane of the north street, heading east.
    public static readonly Vector3 BusStart = new(30f, 0f, North + LaneOffset);
    public const float BusYaw = -90f;

    // Traffic: the police car ahead of the bus, and the rest spread round both lanes.
    public const float InnerSpeed = 7f, OuterSpeed = 8.5f, PoliceAhead = 45f, ClearOfBus = 16f;
    public static readonly (TrafficCarModel Model, Color Paint)[] InnerCars =
    [
        (TrafficCarModel.Saloon, new Color(180, 40, 40)), (TrafficCarModel.Van, new Color(235, 235, 230)),
        (TrafficCarModel.Taxi, TrafficCarLooks.TaxiYellow), (TrafficCarModel.Hatchback, new Color(60, 120, 200)),
        (TrafficCarModel.Saloon, new Color(70, 70, 76)), (TrafficCarModel.Hatchback, new Color(90, 170, 80)),
    ];
    public static readonly (TrafficCarModel Model, Color Paint)[] OuterCars =
    [
        (TrafficCarModel.Hatchback, new Color(240, 140, 30)), (TrafficCarModel.Saloon, new Color(30, 60, 120)),
        (TrafficCarModel.Taxi, TrafficCarLooks.TaxiYellow), (TrafficCarModel.Van, new Color(120, 40, 40)),
        (TrafficCarModel.Saloon, new Color(200, 200, 205)), (TrafficCarModel.Police, TrafficCarLooks.PoliceWhite),
        (TrafficCarModel.Hatchback, new Color(150, 60, 160)), (TrafficCarModel.Van, new Color(50, 110, 90)),
    ];

    // The signalled crossings, out of step with each other.
    public static readonly Vector3 NorthCrossing = new(100f, 0f, North), SouthCrossing = new(100f, 0f, South);
    public const float SouthCrossingOffset = 12f;

    // The police post on the inner pavement of the north street, facing the road.
    public static readonly Vector3 PolicePost = new(150f, TownPieces.PavementHeight, North + StreetHalf + 2f);
    public const float PolicePostYaw = 0f;
    public static readonly Vector3 FineZone = new(PolicePost.X + PolicePostPrefab.FineZoneAt.X, 0f, PolicePost.Z + PolicePostPrefab.FineZoneAt.Z);

    public static readonly LevelDefinition Definition = new(
        Number: 3,
        MenuName: "Traffic Stop",
        Summary: "Stop for the police",
        ObjectiveText: "The traffic police want a word with you. Follow the police car (flashing lights) round the block and drive up close " +
                       "behind it: it pulls over. Press Stop car (Q) to get off, then walk along the blue arrows (arrow keys) to the officer's post.",
        Icon: IconNames.Info,
        LevelTime: 300f,
        Build: Build,
        Walkthrough: Walkthrough(nameof(ExitCarScript.DanceDialogYesButtonClicked)),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 39f, Silver: 47f, Bronze: 59f));

    /// <summary>The same way through, turning the dance down.</summary>
    public static readonly IReadOnlyList<WalkthroughStep> WalkthroughSayingNo = Walkthrough(nameof(ExitCarScript.DanceDialogNoButtonClicked));

    // Behind the police car until it stops for the bus, off the bus, along the pavement to the officer, the fine paid, the dance answered.
    private static IReadOnlyList<WalkthroughStep> Walkthrough(string answer) =>
    [
        new FollowCar(TrafficPoliceMission.PoliceCarName, TrafficPoliceMission.StopCarButtonName),
        // Held, the police car shows the blue trail to where it stops.
        new Press(nameof(TrafficStop.StopCarClicked)) { DoneOnceShown = LaneCarPrefab.ParkingPathName },
        new WalkToward(FineZone, TrafficPoliceMission.FineDialogName),
        new Press(nameof(ExitCarScript.OkButtonclicked)),
        new WaitUntilShown(TrafficPoliceMission.DanceDialogName, ExitCarScript.DanceDialogDelay + 3f),
        new Press(answer),
    ];

    private static readonly Vector3 GroundMin = new(-90f, 0f, -210f), GroundMax = new(290f, 0f, 90f);
    private static readonly Color[] Walls =
    [
        new(222, 200, 170), new(200, 120, 100), new(170, 190, 205), new(235, 225, 200), new(180, 170, 150), new(210, 180, 120),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        var town = scene.CreateObject("Town").Transform;
        TownPieces.Ground(scene, GroundMin, GroundMax);
        TownPieces.EdgeWalls(scene, GroundMin, GroundMax);
        Streets(scene, town);
        Buildings(scene, town);
        Greenery(scene, town);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, driverStart: null);
        var police = TrafficPoliceMission.Begin(scene, route, PolicePost, PolicePostYaw);
        var traffic = Traffic(scene, police);
        SignalledCrossingPrefab.Create(scene, town, "NorthCrossing", NorthCrossing, Vector3.UnitX, StreetHalf, traffic);
        SignalledCrossingPrefab.Create(scene, town, "SouthCrossing", SouthCrossing, Vector3.UnitX, StreetHalf, traffic, SouthCrossingOffset);
        TrafficPrefab.Finish(scene, traffic);
        police.End(scene);
    }

    private static List<TrafficLane> Traffic(Scene scene, TrafficPoliceMission police)
    {
        var parent = scene.CreateObject("Traffic").Transform;
        var inner = TrafficLane.Loop(scene, parent, "InnerLane", Rectangle(LaneOffset, clockwise: true), InnerCornerRadius);
        var outer = TrafficLane.Loop(scene, parent, "OuterLane", Rectangle(-LaneOffset, clockwise: false), OuterCornerRadius);

        var busAt = inner.DistanceNearest(BusStart);
        police.PoliceCar(scene, inner, (busAt + PoliceAhead) % inner.Length, InnerSpeed, parent);
        // The rest of the inner lane spread evenly round from the police car, none on the bus.
        var pitch = inner.Length / (InnerCars.Length + 1);
        for (var i = 0; i < InnerCars.Length; i++)
        {
            var at = (busAt + PoliceAhead + (i + 1) * pitch) % inner.Length;
            var fromBus = MathF.Abs(at - busAt);
            if (MathF.Min(fromBus, inner.Length - fromBus) < ClearOfBus) at = (at + ClearOfBus * 1.5f) % inner.Length;
            LaneCarPrefab.Create(scene, inner, "InnerCar" + (i + 1), InnerCars[i].Model, InnerCars[i].Paint, at, InnerSpeed, parent: parent);
        }
        var outerPitch = outer.Length / OuterCars.Length;
        for (var i = 0; i < OuterCars.Length; i++)
            LaneCarPrefab.Create(scene, outer, "OuterCar" + (i + 1), OuterCars[i].Model, OuterCars[i].Paint, (i + 0.5f) * outerPitch, OuterSpeed, parent: parent);
        return [inner, outer];
    }

    /// <summary>A lane's corners: offset inwards (positive) or outwards from the ring's centre lines, in driving order.</summary>
    private static Vector3[] Rectangle(float inwards, bool clockwise)
    {
        var w = West + inwards;
        var e = East - inwards;
        var n = North + inwards;
        var s = South - inwards;
        // Clockwise seen from above with north up: east along the north street first.
        return clockwise
            ? [new(w, 0f, n), new(e, 0f, n), new(e, 0f, s), new(w, 0f, s)]
            : [new(w, 0f, n), new(w, 0f, s), new(e, 0f, s), new(e, 0f, n)];
    }
}
