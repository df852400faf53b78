using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions;
using Terminus.Game.Missions.Stops;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Records;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The first route level: a small town of three streets in a U. The driver starts on foot at the
/// depot beside his bus, boards it, picks a passenger up at each of two stops and drops them at the
/// final stop round the second corner.
/// </summary>
public static class Level1Scene
{
    // Streets (12 m, centre lines): A runs north (−Z) from the depot, B east along z = −150, C south (+Z) along x = 150.
    public const float StreetHalf = 6f, PavementWidth = 4f;
    public const float StreetAX = 0f, StreetBZ = -150f, StreetCX = 150f;
    public const float StreetANorthEnd = 60f, StreetCSouthEnd = 20f;

    // The depot, the bus and the driver.
    public static readonly Vector3 BusStart = new(3f, 0f, 35f);
    public const float BusYaw = 0f;                                   // facing −Z, up street A
    public static readonly Vector3 DriverStart = new(13f, PavementHeight, 31f);
    public const float DriverYaw = 90f;                               // facing −X, towards the bus
    public static readonly Vector3 DepotCentre = new(25f, 0f, 50f);
    public static readonly Vector3 DepotSize = new(18f, 8f, 22f);
    public static readonly Vector2 DepotYard = new(22f, 40f);           // south edge z and east edge x of the yard

    // The stops: bays in the right-hand lane, the door side (local +X) on the pavement.
    public static readonly Vector3 Stop1 = new(3.5f, 0f, -40f);
    public const float Stop1Yaw = 0f;
    public static readonly Vector3 Stop2 = new(70f, 0f, -146.5f);
    public const float Stop2Yaw = -90f;                              // facing +X along street B
    public static readonly Vector3 FinalStop = new(146.5f, 0f, -70f);
    public const float FinalStopYaw = 180f;                           // facing +Z down street C
    public const string Stop1Name = "Stop1", Stop2Name = "Stop2", FinalStopName = "FinalStop";

    // After every position above: the walkthrough reads them.
    public static readonly LevelDefinition Definition = new(
        Number: 1,
        MenuName: "First Stops",
        Summary: "Pick up and drop passengers",
        ObjectiveText: "Walk to your bus (arrow keys or the stick) and get on (E). Drive to the two stops under the yellow arrows and stand in each bay " +
                       "until the gauge is full; open the door (O) for the passenger. Then take them to the final stop round the corner.",
        Icon: IconNames.Bus,
        LevelTime: 240f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 72f, Silver: 86f, Bronze: 108f));

    public static string Name => Definition.SceneName;

    // The line the built-in driver keeps to: the right-hand lane, wide round the two right turns.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new Board(),
        new StopInBay([new(3f, 0f, 20f), Stop1], PassengerStopPrefab.DoorButtonName(Stop1Name)),
        new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
        new WaitUntilShown(Stop2Name, 15f),
        new StopInBay([new(3f, 0f, -60f), new(3f, 0f, -132f), new(6f, 0f, -142f), new(14f, 0f, -147f), new(30f, 0f, -147f), Stop2], PassengerStopPrefab.DoorButtonName(Stop2Name)),
        new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
        new WaitUntilShown(FinalStopName, 15f),
        new DriveTo([new(90f, 0f, -147f), new(132f, 0f, -147f), new(142f, 0f, -144f), new(147f, 0f, -136f), new(147f, 0f, -110f), FinalStop]),
    ];

    private const float PavementHeight = TownPieces.PavementHeight;
    private static readonly Vector3 GroundMin = new(-80f, 0f, -240f), GroundMax = new(240f, 0f, 110f);
    private static readonly Color Passenger1 = new(230, 120, 40), Passenger2 = new(200, 60, 150), Passenger3 = new(40, 160, 170);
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
        Furniture(scene, town);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, (DriverStart, DriverYaw));
        StopsMission.Wire(scene, route,
        [
            new StopPlace(Stop1Name, Stop1, Stop1Yaw, Passenger1),
            new StopPlace(Stop2Name, Stop2, Stop2Yaw, Passenger2),
            new StopPlace(FinalStopName, FinalStop, FinalStopYaw, Passenger3),
        ]);
    }

    private static void Streets(Scene scene, Transform town)
    {
        const float h = StreetHalf, p = PavementWidth;
        var bNorth = StreetBZ + h;   // −144
        var bSouth = StreetBZ - h;   // −156
        var cWest = StreetCX - h;    // 144
        var cEast = StreetCX + h;    // 156
        TownPieces.Road(scene, town, "StreetA", StreetAX - h, bSouth, StreetAX + h, StreetANorthEnd);
        TownPieces.Road(scene, town, "StreetB", StreetAX + h, bSouth, cWest, bNorth);
        TownPieces.Road(scene, town, "StreetC", cWest, bSouth, cEast, StreetCSouthEnd);
        TownPieces.DashedLine(scene, town, new Vector3(StreetAX, 0f, StreetANorthEnd), new Vector3(StreetAX, 0f, bNorth));
        TownPieces.DashedLine(scene, town, new Vector3(StreetAX + h, 0f, StreetBZ), new Vector3(cWest, 0f, StreetBZ));
        TownPieces.DashedLine(scene, town, new Vector3(StreetCX, 0f, bNorth), new Vector3(StreetCX, 0f, StreetCSouthEnd));

        TownPieces.Pavement(scene, town, StreetAX - h - p, bSouth - p, StreetAX - h, StreetANorthEnd);   // A west, round the outer corner
        TownPieces.Pavement(scene, town, StreetAX + h, bNorth, StreetAX + h + p, StreetANorthEnd);       // A east
        TownPieces.Pavement(scene, town, StreetAX + h + p, DepotYard.X, DepotYard.Y, StreetANorthEnd);   // the depot's yard, level with it
        TownPieces.Pavement(scene, town, StreetAX + h + p, bNorth, cWest, bNorth + p);                   // B north
        TownPieces.Pavement(scene, town, StreetAX - h, bSouth - p, cEast + p, bSouth);                   // B south, round to C
        TownPieces.Pavement(scene, town, cWest - p, bNorth + p, cWest, StreetCSouthEnd);                 // C west
        TownPieces.Pavement(scene, town, cEast, bSouth, cEast + p, StreetCSouthEnd);                     // C east
    }

    private static void Buildings(Scene scene, Transform town)
    {
        TownPieces.Building(scene, town, DepotCentre, DepotSize, new Color(150, 160, 170), -Vector3.UnitX);
        var wall = 0;
        Color Next() => Walls[wall++ % Walls.Length];
        // West of street A, facing it.
        for (var z = 40f; z >= -140f; z -= 30f)
            TownPieces.Building(scene, town, new Vector3(-20f, 0f, z), new Vector3(16f, 10f + (z % 60f == 0f ? 8f : 0f), 22f), Next(), Vector3.UnitX);
        // East of street A, between the depot and street B.
        for (var z = 5f; z >= -125f; z -= 30f)
            TownPieces.Building(scene, town, new Vector3(20f, 0f, z), new Vector3(16f, 12f, 20f), Next(), -Vector3.UnitX);
        // North of street B.
        for (var x = 50f; x <= 130f; x += 30f)
            TownPieces.Building(scene, town, new Vector3(x, 0f, -128f), new Vector3(22f, 9f + x % 20f * 0.3f, 16f), Next(), -Vector3.UnitZ);
        // South of street B.
        for (var x = 0f; x <= 150f; x += 30f)
            TownPieces.Building(scene, town, new Vector3(x, 0f, -172f), new Vector3(22f, 14f, 16f), Next(), Vector3.UnitZ);
        // West of street C: the final stop's passenger walks into the middle one.
        for (var z = -100f; z <= 10f; z += 30f)
            TownPieces.Building(scene, town, new Vector3(131f, 0f, z), new Vector3(16f, 11f, 22f), Next(), Vector3.UnitX);
        // East of street C.
        for (var z = -130f; z <= 10f; z += 35f)
            TownPieces.Building(scene, town, new Vector3(172f, 0f, z), new Vector3(20f, 16f, 24f), Next(), -Vector3.UnitX);
    }

    private static void Greenery(Scene scene, Transform town)
    {
        for (var z = 50f; z >= -135f; z -= 16f)
        {
            TownPieces.Tree(scene, town, new Vector3(-8.5f, PavementHeight, z), 6f);
            if (z < 15f && !BesideBay(z, Stop1.Z, -1f)) TownPieces.Tree(scene, town, new Vector3(8.8f, PavementHeight, z), 5.5f);
        }
        for (var x = 15f; x <= 140f; x += 16f)
        {
            if (!BesideBay(x, Stop2.X, 1f)) TownPieces.Tree(scene, town, new Vector3(x, PavementHeight, -141.2f), 5.5f);
            TownPieces.Tree(scene, town, new Vector3(x, PavementHeight, -158.8f), 6f);
        }
        for (var z = -135f; z <= 15f; z += 16f)
        {
            if (!BesideBay(z, FinalStop.Z, 1f)) TownPieces.Tree(scene, town, new Vector3(141.2f, PavementHeight, z), 5.5f);
            TownPieces.Tree(scene, town, new Vector3(158.8f, PavementHeight, z), 6f);
        }
    }

    /// <summary>Whether a point along a street lies by a bay or between it and its parking camera (ahead of it), where no tree may stand.</summary>
    private static bool BesideBay(float along, float bay, float travel)
    {
        var ahead = (along - bay) * travel;
        return ahead > -10f && ahead < 25f;
    }

    private static void Furniture(Scene scene, Transform town)
    {
        // Shelters behind the pick-up bays, and the bus-stop signs at the front of every bay.
        TownPieces.Shelter(scene, town, new Vector3(Stop1.X + 6.4f, PavementHeight, Stop1.Z - 1f), 0f);
        TownPieces.Sign(scene, town, new Vector3(Stop1.X + 3.2f, PavementHeight, Stop1.Z - 7.5f), 0f, busStop: true);
        TownPieces.Shelter(scene, town, new Vector3(Stop2.X - 1f, PavementHeight, Stop2.Z + 6.4f), -90f);
        TownPieces.Sign(scene, town, new Vector3(Stop2.X + 7.5f, PavementHeight, Stop2.Z + 3.2f), -90f, busStop: true);
        TownPieces.Sign(scene, town, new Vector3(FinalStop.X - 3.2f, PavementHeight, FinalStop.Z + 7.5f), 180f, busStop: true);
        TownPieces.Bench(scene, town, new Vector3(FinalStop.X - 5f, PavementHeight, FinalStop.Z + 4f), 90f);
        TownPieces.Bin(scene, town, new Vector3(Stop1.X + 5.5f, PavementHeight, Stop1.Z + 4f));
        TownPieces.Bin(scene, town, new Vector3(Stop2.X - 4f, PavementHeight, Stop2.Z + 5.5f));

        // Stop signs at the corners, lamps along the streets, bollards at the depot.
        TownPieces.Sign(scene, town, new Vector3(StreetAX + 7f, PavementHeight, StreetBZ + 7.5f), 0f, busStop: false);
        TownPieces.Sign(scene, town, new Vector3(StreetCX - 7.5f, PavementHeight, StreetBZ + 7f), -90f, busStop: false);
        for (var z = 45f; z >= -135f; z -= 30f) TownPieces.Lamp(scene, town, new Vector3(-7f, PavementHeight, z));
        for (var x = 20f; x <= 140f; x += 30f) TownPieces.Lamp(scene, town, new Vector3(x, PavementHeight, -157.2f));
        for (var z = -130f; z <= 10f; z += 30f) TownPieces.Lamp(scene, town, new Vector3(157.2f, PavementHeight, z));
        for (var z = 40f; z <= 60f; z += 4f) TownPieces.Bollard(scene, town, new Vector3(10.5f, PavementHeight, z));
    }
}
