using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Lines;
using Terminus.Game.Map;
using Terminus.Game.Missions;
using Terminus.Game.Missions.Stops;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Lines;
using Terminus.Game.Prefabs.Map;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Records;
using Terminus.Game.Scenes.Levels.FreeRoam;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// Free roam: a city of sixteen blocks inside a ring road — the centre with its crossings, the park,
/// the depot and the hotel street — with people on the pavements. The objective is a passenger loop
/// round the centre: three pick-up stops and the final stop back by the depot.
/// </summary>
public static class Level16Scene
{
    public static string Name => Definition.SceneName;

    // Out of the yard into the right-hand lane, then clockwise round the centre with a right turn at each corner.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new Board(),
        new StopInBay([new(-104f, 0f, 198f), new(-111f, 0f, 195f), new(-116f, 0f, 188f), new(-117f, 0f, 175f), new(-117f, 0f, 100f), Stop1], PassengerStopPrefab.DoorButtonName(Stop1Name)),
        new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
        new WaitUntilShown(Stop2Name, 15f),
        new StopInBay([new(-117f, 0f, 20f), new(-117f, 0f, -104f), new(-115f, 0f, -112f), new(-109f, 0f, -117f), new(-90f, 0f, -117f), new(40f, 0f, -117f), Stop2],
            PassengerStopPrefab.DoorButtonName(Stop2Name)),
        new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
        new WaitUntilShown(Stop3Name, 15f),
        new StopInBay([new(104f, 0f, -117f), new(112f, 0f, -115f), new(117f, 0f, -109f), new(117f, 0f, -90f), new(117f, 0f, 10f), Stop3], PassengerStopPrefab.DoorButtonName(Stop3Name)),
        new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
        new WaitUntilShown(FinalStopName, 15f),
        new DriveTo([new(117f, 0f, 104f), new(115f, 0f, 112f), new(109f, 0f, 117f), new(90f, 0f, 117f), new(-10f, 0f, 117f), FinalStop]),
    ];

    // Five streets each way, 120 m apart: the outer ones are the ring road.
    public static readonly CityGrid Grid = new(streets: 5, spacing: 120f, streetHalf: 6f, pavementWidth: 6f);
    public const int ParkX = 2, ParkZ = 2;
    public const float WallHeight = 4f, WallThickness = 1f, GroundMargin = 60f;

    // The bus waits in the depot yard facing the street; the driver stands in the yard by its door.
    public static readonly Vector3 BusStart = new(-96f, 0f, 198f);
    public const float BusYaw = 90f;                                  // facing −X, out of the yard
    public static readonly Vector3 DriverStart = new(-90f, 0f, 186f);
    public const float DriverYaw = 180f;                              // facing +Z, towards the bus
    public static readonly Vector3 DepotCentre = new(-72f, 0f, 189f);
    public static readonly Vector3 DepotSize = new(24f, 9f, 36f);
    public static readonly CityBlocks.Lot DepotYard = new(-108f, 168f, -84f, 208f);
    public static readonly CityBlocks.Lot DepotLot = new(-108f, 166f, -50f, 209f);

    // The loop, clockwise round the centre: north up the depot road, east along the hotel street, south past the park, west home.
    public static readonly Vector3 Stop1 = new(-116.5f, 0f, 60f);
    public const float Stop1Yaw = 0f;
    public static readonly Vector3 Stop2 = new(90f, 0f, -116.5f);
    public const float Stop2Yaw = -90f;
    public static readonly Vector3 Stop3 = new(116.5f, 0f, 60f);
    public const float Stop3Yaw = 180f;
    public static readonly Vector3 FinalStop = new(-60f, 0f, 116.5f);
    public const float FinalStopYaw = 90f;
    public const string Stop1Name = "Stop1", Stop2Name = "Stop2", Stop3Name = "Stop3", FinalStopName = "FinalStop";

    public static readonly Vector3 HotelCentre = new(45f, 0f, -96f);
    public static readonly Vector3 HotelSize = new(44f, 34f, 24f);

    // The streets' names, west to east and north to south: the outer ones are the ring road.
    public static readonly string[] NorthSouthStreets = ["West Ring", "Depot Road", "High Street", "Park Road", "East Ring"];
    public static readonly string[] EastWestStreets = ["North Ring", "Hotel Street", "Market Street", "Depot Street", "South Ring"];
    public static readonly CityStreetMap.Yard DepotExit = new("Depot Yard", 1, new Vector3(DepotYard.X1, 0f, BusStart.Z));

    // The city's stops, each bay on the kerb side of its lane, halfway along a block clear of the crossings.
    // The first four are the passenger loop's.
    public static readonly CityStreetMap.Stop[] Stops =
    [
        new("Depot Road", Stop1, Stop1Yaw),
        new("Grand Hotel", Stop2, Stop2Yaw),
        new("Park Gate", Stop3, Stop3Yaw),
        new("Depot Street", FinalStop, FinalStopYaw),
        new("Market Square", new(-30f, 0f, 3.5f), -90f),
        new("Town Hall", new(3.5f, 0f, -90f), 0f),
        new("Library", new(-60f, 0f, -123.5f), 90f),
        new("North Gate", new(-60f, 0f, -236.5f), -90f),
        new("Museum", new(123.5f, 0f, -60f), 0f),
        new("East Gate", new(236.5f, 0f, 60f), 180f),
        new("Riverside", new(60f, 0f, 236.5f), 90f),
        new("West Gate", new(-236.5f, 0f, -60f), 0f),
        new("Cathedral", new(180f, 0f, 123.5f), -90f),
        new("Station Road", new(-123.5f, 0f, -180f), 180f),
        new("Old Town", new(-180f, 0f, -3.5f), 90f),
        new("University", new(-3.5f, 0f, 180f), 180f),
        new("Harbour", new(180f, 0f, 3.5f), -90f),
        new("Stadium", new(123.5f, 0f, 180f), 0f),
    ];

    /// <summary>Lots the ordinary buildings keep off: the whole park, the depot and its yard, the hotel.</summary>
    private static readonly CityBlocks.Lot[] Reserved =
    [
        new(6f, 6f, 114f, 114f),
        DepotLot,
        new(HotelCentre.X - HotelSize.X / 2f, HotelCentre.Z - HotelSize.Z / 2f, HotelCentre.X + HotelSize.X / 2f, HotelCentre.Z + HotelSize.Z / 2f),
    ];

    public const float MapMargin = 20f, PondSide = CityPark.PondSide;

    /// <summary>The city as its map and bus lines know it.</summary>
    public static readonly StreetMap Map = CityStreetMap.Build(Grid, NorthSouthStreets, EastWestStreets, DepotExit, Stops, CityTraffic.SignalPoints(Grid),
        [
            new(MapAreaKind.Park, Reserved[0].X0, Reserved[0].Z0, Reserved[0].X1, Reserved[0].Z1, "Park"),
            new(MapAreaKind.Water, Grid.BlockCentre(ParkX, ParkZ).X - PondSide / 2f, Grid.BlockCentre(ParkX, ParkZ).Z - PondSide / 2f,
                Grid.BlockCentre(ParkX, ParkZ).X + PondSide / 2f, Grid.BlockCentre(ParkX, ParkZ).Z + PondSide / 2f),
            new(MapAreaKind.Depot, DepotLot.X0, DepotLot.Z0, DepotLot.X1, DepotLot.Z1, "Depot"),
            new(MapAreaKind.Hotel, Reserved[2].X0, Reserved[2].Z0, Reserved[2].X1, Reserved[2].Z1),
        ], MapMargin);

    private static readonly Color Passenger1 = new(230, 120, 40), Passenger2 = new(200, 60, 150), Passenger3 = new(90, 110, 220), Passenger4 = new(40, 160, 170);

    // After the values it reads: static fields are set in the order they are written.
    public static readonly LevelDefinition Definition = new(
        Number: 16,
        MenuName: "Free Roam",
        Summary: "Drive the city",
        ObjectiveText: "The city is yours. Walk to your bus and get on (E). When you want a job, follow the yellow arrows: " +
                       "pick passengers up at the depot road, the hotel and the park, and drop them at the final stop by the depot. " +
                       "M opens the city map: make your own bus lines there from the city's stops and drive them to a timetable.",
        Icon: IconNames.Bus,
        LevelTime: 600f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 152f, Silver: 185f, Bronze: 235f));

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        var city = scene.CreateObject("City").Transform;
        var edge = Grid.Last + Grid.StreetHalf + Grid.PavementWidth + GroundMargin;
        TownPieces.Ground(scene, new Vector3(-edge, 0f, -edge), new Vector3(edge, 0f, edge));
        CityStreets.Build(scene, city, Grid);
        CityBoundary.Build(scene, city, Grid, WallHeight, WallThickness);
        CityBlocks.Build(scene, city, Grid, Reserved);
        CityPark.Build(scene, city, Grid, ParkX, ParkZ);
        Landmarks(scene, city);
        CityTraffic.Build(scene, Grid);
        CityPedestrians.Build(scene, Grid, [(0, 0), (1, 1), (2, 1), (3, 1), (1, 2), (ParkX, ParkZ), (0, 3), (3, 3)]);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, (DriverStart, DriverYaw));
        var wiring = StopsMission.Wire(scene, route,
        [
            new StopPlace(Stop1Name, Stop1, Stop1Yaw, Passenger1),
            new StopPlace(Stop2Name, Stop2, Stop2Yaw, Passenger2),
            new StopPlace(Stop3Name, Stop3, Stop3Yaw, Passenger3),
            new StopPlace(FinalStopName, FinalStop, FinalStopYaw, Passenger4),
        ]);

        var lines = scene.CreateObject("BusLines").AddBehaviour<LineService>(s =>
        {
            s.Map = Map;
            s.Gameplay = route.Screen.Gameplay;
        });
        lines.Bay = LineStopPrefab.Create(scene, wiring, lines);
        LineResultPanelPrefab.Create(route.Screen.Panels, lines);

        // The city's map: its screen over the panels, the mini-map on the driving screen, and Map on the pause panel.
        var pause = route.Screen.Pause.PauseDialog!;
        var map = MapScreenPrefab.Create(route.Screen.Panels, Map, lines, pause);
        MiniMapPrefab.Create(route.Screen.Canvas, Map, lines, map);
        var card = pause.Transform.Find("PausePanelCard")!.GameObject;
        var mapButton = card.UiChild("PauseMap", new Vector2(1f, 0f), new Vector2(150f, 56f), new Vector2(-24f, 24f));
        mapButton.WithImage(Theme.Calm, Sprite.Rounded(Theme.ButtonCorner));
        mapButton.AddText("PauseMapText", "Map", 28f, Color.White, bold: true);
        mapButton.WithButton(map, nameof(MapScreen.MapButtonClicked));
    }


    private static void Landmarks(Scene scene, Transform city)
    {
        // The depot: its shed on the west side of the block, the yard in front of it open to the street.
        TownPieces.Road(scene, city, "DepotYard", DepotYard.X0, DepotYard.Z0, DepotYard.X1, DepotYard.Z1);
        TownPieces.Building(scene, city, DepotCentre, DepotSize, new Color(150, 160, 170), -Vector3.UnitX);
        for (var x = DepotYard.X0 + 1f; x < DepotYard.X1; x += 4f)
        {
            TownPieces.Bollard(scene, city, new Vector3(x, 0f, DepotYard.Z0 + 0.5f));
            TownPieces.Bollard(scene, city, new Vector3(x, 0f, DepotYard.Z1 - 0.5f));
        }

        // The hotel faces the hotel street over its canopy; the second stop is just past it.
        CityHotel.Build(scene, city, HotelCentre, HotelSize, new Color(236, 226, 206));

        // A sign with the stop's name at every stop, on the pavement behind its bay, and a shelter at all but the
        // passenger loop's final stop, where its people walk off over the pavement.
        foreach (var stop in Stops)
        {
            if (stop.Bay != FinalStop) TownPieces.Shelter(scene, city, Along(stop.Bay, stop.Yaw, 6.4f, -1f), stop.Yaw);
            var sign = Along(stop.Bay, stop.Yaw, 3.2f, -7.5f);
            TownPieces.Sign(scene, city, sign, stop.Yaw, busStop: true);
            TownPieces.StopNameBoard(scene, city, sign, stop.Yaw, stop.Name);
        }
    }

    /// <summary>A point on the pavement beside a bay: <paramref name="side"/> metres to its door side, <paramref name="back"/> behind its centre.</summary>
    private static Vector3 Along(Vector3 bay, float yaw, float side, float back)
    {
        var turn = EulerAngles.Yaw(yaw);
        var local = new Vector3(side, 0f, back);
        return bay + Vector3.Transform(local, turn) + new Vector3(0f, TownPieces.PavementHeight, 0f);
    }
}
