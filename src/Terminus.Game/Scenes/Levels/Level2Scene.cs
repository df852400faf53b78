using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Hotel;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Records;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The hotel valet: one street with the hotel on its east side and the hotel car park beyond it. The
/// driver starts on foot beside his bus, drives to the drop-off bay under the hotel canopy, gets off
/// and hands his keys to the valet at the doors; then the player is the valet, who walks to the bus
/// and parks it in the marked bay at the far end of the car park.
/// </summary>
public static class Level2Scene
{
    // The street (12 m, centre line x = 0) runs north (−Z); its two ends are closed by buildings.
    public const float StreetHalf = 6f, PavementWidth = 4f;
    public const float StreetSouthEnd = 72f, StreetNorthEnd = -152f;

    // The bus and the driver at the start: the bus in the right-hand lane facing north, the driver on the pavement beside it.
    public static readonly Vector3 BusStart = new(3f, 0f, 40f);
    public const float BusYaw = 0f;
    public static readonly Vector3 DriverStart = new(8.5f, PavementHeight, 36f);
    public const float DriverYaw = 90f;                               // facing −X, towards the bus

    // The hotel: its front at x = 24 behind a deep forecourt (x 6 to 24), the doors and canopy at z = −40. The
    // forecourt is deep enough that the camera behind someone at the valet's stand, facing the street, stays out of the building.
    public const float HotelFront = 24f;
    public static readonly Vector3 HotelSize = new(24f, 26f, 48f);    // depth, height, width along the street
    public const float HotelZ = -40f;

    // The drop-off bay in the right-hand lane in front of the canopy (its zone, at roof height, is the mission's).
    public static readonly Vector3 DropOff = new(3.5f, 0f, HotelZ);
    public static readonly Vector2 DropOffBay = new(3.6f, 16f);

    // The valet stands by his stand on the forecourt, back from the kerb: someone who reaches him is too far from the bus to be offered the enter button.
    public static readonly Vector3 ValetAt = new(10.5f, PavementHeight, HotelZ);
    public const float ValetYaw = 90f;                                // facing the street
    public static readonly Vector3 ValetStandAt = new(11.6f, PavementHeight, HotelZ + 1.8f);

    // The car park north of the hotel, entered from the street through a gap in the east pavement.
    public static readonly Vector2 CarParkMin = new(10f, -130f), CarParkMax = new(62f, -70f);
    public const float DrivewayNorth = -114f, DrivewaySouth = -86f;
    public static readonly Vector2 BusBay = new(4.4f, 15f);
    public const float BusBayX = 52f, BayYaw = -90f;                 // buses park facing east, noses to the wall
    public static readonly float[] BusBayZ = [-82f, -91f, -100f, -109f, -118f];
    public const int FinalBayIndex = 2;                              // z = −100
    public static Vector3 FinalBay => new(BusBayX, 0f, BusBayZ[FinalBayIndex]);
    /// <summary>Where the valet stops the bus's front, along the bay from its middle (a little short of the front line, the mission's zone).</summary>
    public const float FinalNose = 7.7f;

    // Guides: chevrons up the street to the drop-off; the valet's trail; chevrons from the drop-off into the valet's bay.
    public static readonly Vector3[] ToDropOff = [new(3f, 0f, 28f), new(3f, 0f, -26f)];
    public static readonly Vector3[] DoorToValet = [new(6.4f, PavementHeight, -44.6f), new(8.5f, PavementHeight, -43f), new(9.6f, PavementHeight, -41.4f)];
    public static readonly Vector3[] ToFinalBay = [new(3f, 0f, -54f), new(3f, 0f, -92f), new(8f, 0f, -100f), new(40f, 0f, -100f)];

    /// <summary>The places of the hotel's mission, from the values above.</summary>
    public static HotelPlaces Places => new(DropOff, DropOffBay, ToDropOff, ValetAt, ValetYaw, DoorToValet, FinalBay, BayYaw, BusBay, ToFinalBay);

    // After every position above: the walkthrough reads them.
    public static readonly LevelDefinition Definition = new(
        Number: 2,
        MenuName: "Hotel Valet",
        Summary: "Park at the hotel",
        ObjectiveText: "Walk to your bus (arrow keys or the stick) and get on (E). Follow the yellow arrows up the street to the hotel and stop " +
                       "in the drop-off bay under the canopy until the gauge is full. Then get off and hand your keys to the valet on the red carpet.",
        Icon: IconNames.Enter,
        LevelTime: 240f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 41f, Silver: 50f, Bronze: 62f));

    public static string Name => Definition.SceneName;

    // The driver's way through: to the drop-off, on foot to the valet, then the valet's walk to the bus and his drive into the bay,
    // nose up to its front line (the bay counts the bus from 2 m short of it).
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new Board(),
        new StopInBay([.. ToDropOff, DropOff], HotelMission.HotelDialogName),
        new Press(nameof(HotelParkingScript.OKhotelparkingobjectivedialougeclicked)),
        new WaitUntilShown(HotelMission.ValetArrowName, 5f),
        new Leave(),
        new WalkTo(DoorToValet[0]),
        new WalkTo(ValetAt),
        new Press(nameof(ParkingboyScript.parkingboyokbuttonclicked)),
        new WaitUntilShown(HotelMission.FinalPathName, 10f),
        new Board(),
        new StopInBay([.. ToFinalBay, FinalBay + new Vector3(FinalNose, 0f, 0f)], DriverSenses.CompletePanel, Nose: true),
    ];


    private const float PavementHeight = TownPieces.PavementHeight;
    private static readonly Vector3 GroundMin = new(-60f, 0f, -190f), GroundMax = new(100f, 0f, 110f);
    private static readonly Color[] Walls =
    [
        new(200, 120, 100), new(170, 190, 205), new(235, 225, 200), new(180, 170, 150), new(210, 180, 120), new(222, 200, 170),
    ];
    private static readonly float[] WestHeights = [10f, 16f, 12f, 18f, 11f];
    private static readonly Color[] ParkedPaint = [new(200, 40, 40), new(40, 90, 170), new(235, 235, 235), new(60, 60, 66), new(250, 200, 40)];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        var town = scene.CreateObject("Town").Transform;
        TownPieces.Ground(scene, GroundMin, GroundMax);
        TownPieces.EdgeWalls(scene, GroundMin, GroundMax);
        Street(scene, town);
        Buildings(scene, town);
        HotelPrefab.Create(scene, town, new Vector3(HotelFront, 0f, HotelZ), HotelSize, PavementHeight, StreetHalf);
        HotelPrefab.ValetStand(scene, town, ValetStandAt);
        CarPark(scene, town);
        Greenery(scene, town);

        var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, (DriverStart, DriverYaw));
        HotelMission.Wire(scene, town, route, Places);
    }

    private static void Street(Scene scene, Transform town)
    {
        const float h = StreetHalf, p = PavementWidth;
        TownPieces.Road(scene, town, "Street", -h, StreetNorthEnd, h, StreetSouthEnd);
        TownPieces.DashedLine(scene, town, new Vector3(0f, 0f, StreetSouthEnd), new Vector3(0f, 0f, StreetNorthEnd));
        TownPieces.Pavement(scene, town, -h - p, StreetNorthEnd, -h, StreetSouthEnd);                        // west
        TownPieces.Pavement(scene, town, h, -18f, h + p, StreetSouthEnd);                                    // east, south of the hotel
        TownPieces.Pavement(scene, town, h, -62f, HotelFront, -18f);                                         // the hotel forecourt
        TownPieces.Pavement(scene, town, h, DrivewaySouth, h + p, -62f);                                     // east, between the hotel and the driveway
        TownPieces.Pavement(scene, town, h, StreetNorthEnd, h + p, DrivewayNorth);                          // east, north of the driveway
        // The driveway into the car park, level with the street.
        TownPieces.Road(scene, town, "Driveway", h, DrivewayNorth, CarParkMin.X, DrivewaySouth);
    }

    private static void Buildings(Scene scene, Transform town)
    {
        var wall = 0;
        Color Next() => Walls[wall++ % Walls.Length];
        // The two ends of the street, closed.
        TownPieces.Building(scene, town, new Vector3(0f, 0f, StreetSouthEnd + 9f), new Vector3(40f, 12f, 18f), Next(), -Vector3.UnitZ);
        TownPieces.Building(scene, town, new Vector3(0f, 0f, StreetNorthEnd - 9f), new Vector3(40f, 14f, 18f), Next(), Vector3.UnitZ);
        // West of the street, facing it.
        var storey = 0;
        for (var z = 55f; z >= -140f; z -= 26f)
            TownPieces.Building(scene, town, new Vector3(-20f, 0f, z), new Vector3(16f, WestHeights[storey++ % WestHeights.Length], 22f), Next(), Vector3.UnitX);
        // East of the street, south of the hotel: one block, and an open square where the bus waits at the start.
        TownPieces.Building(scene, town, new Vector3(20f, 0f, 5f), new Vector3(16f, 12f, 24f), Next(), -Vector3.UnitX);
        TownPieces.Pavement(scene, town, StreetHalf + PavementWidth, 22f, 30f, 62f);
        // Beyond the car park's far wall.
        for (var z = -124f; z <= -40f; z += 28f)
            TownPieces.Building(scene, town, new Vector3(78f, 0f, z), new Vector3(18f, 11f + (z % 56f == 0f ? 5f : 0f), 24f), Next(), -Vector3.UnitX);
        // East of the street, north of the car park.
        TownPieces.Building(scene, town, new Vector3(22f, 0f, -142f), new Vector3(20f, 13f, 16f), Next(), -Vector3.UnitX);
    }

    private static void CarPark(Scene scene, Transform town)
    {
        var lot = scene.CreateObject("CarPark", town).Transform;
        TownPieces.Road(scene, lot, "CarParkSurface", CarParkMin.X, CarParkMin.Y, CarParkMax.X, CarParkMax.Y);
        // Low walls on three sides and along the street either side of the driveway.
        var sw = new Vector3(CarParkMin.X, 0f, CarParkMax.Y);
        var nw = new Vector3(CarParkMin.X, 0f, CarParkMin.Y);
        var ne = new Vector3(CarParkMax.X, 0f, CarParkMin.Y);
        var se = new Vector3(CarParkMax.X, 0f, CarParkMax.Y);
        CarParkPrefab.Wall(scene, lot, nw, ne);
        CarParkPrefab.Wall(scene, lot, ne, se);
        CarParkPrefab.Wall(scene, lot, sw, se);
        CarParkPrefab.Wall(scene, lot, nw, new Vector3(CarParkMin.X, 0f, DrivewayNorth));
        CarParkPrefab.Wall(scene, lot, new Vector3(CarParkMin.X, 0f, DrivewaySouth), sw);

        // The bus bays along the east wall; the valet's one is left free, some others hold coaches and cars.
        for (var i = 0; i < BusBayZ.Length; i++)
        {
            var centre = new Vector3(BusBayX, 0f, BusBayZ[i]);
            CarParkPrefab.Bay(scene, lot, "BusBay", centre, BayYaw, BusBay);
            if (i == 0 || i == 3) CarParkPrefab.ParkedVehicle(scene, lot, centre + new Vector3(0.5f, 0f, 0f), BayYaw, new Vector3(2.5f, 3.2f, 12f), ParkedPaint[i]);
            if (i == 4) CarParkPrefab.ParkedVehicle(scene, lot, centre + new Vector3(4f, 0f, 0f), BayYaw, new Vector3(1.8f, 1.5f, 4.4f), ParkedPaint[1]);
        }
        // Car bays along the north wall and by the hotel.
        for (var x = 16f; x <= 38f; x += 2.8f)
        {
            CarParkPrefab.Bay(scene, lot, "CarBay", new Vector3(x, 0f, CarParkMin.Y + 3f), 180f, new Vector2(2.6f, 5f));
            CarParkPrefab.Bay(scene, lot, "CarBay", new Vector3(x, 0f, CarParkMax.Y - 3f), 0f, new Vector2(2.6f, 5f));
            var k = (int)((x - 16f) / 2.8f + 0.5f);
            if (k % 3 != 1) CarParkPrefab.ParkedVehicle(scene, lot, new Vector3(x, 0f, CarParkMin.Y + 3f), 180f, new Vector3(1.8f, 1.5f, 4.2f), ParkedPaint[k % ParkedPaint.Length]);
            if (k % 2 == 0) CarParkPrefab.ParkedVehicle(scene, lot, new Vector3(x, 0f, CarParkMax.Y - 3f), 0f, new Vector3(1.8f, 1.5f, 4.2f), ParkedPaint[(k + 2) % ParkedPaint.Length]);
        }
    }

    private static void Greenery(Scene scene, Transform town)
    {
        for (var z = 64f; z >= -146f; z -= 16f)
        {
            TownPieces.Tree(scene, town, new Vector3(-8.5f, PavementHeight, z), 6f);
            var besideHotel = z < -12f && z > -68f;
            var byTheBus = z < BusStart.Z + 12f && z > BusStart.Z - 10f;
            var inDriveway = z < DrivewaySouth + 3f && z > DrivewayNorth - 3f;
            if (!besideHotel && !inDriveway && !byTheBus) TownPieces.Tree(scene, town, new Vector3(8.8f, PavementHeight, z), 5.5f);
        }
        for (var z = 58f; z >= -146f; z -= 30f) TownPieces.Lamp(scene, town, new Vector3(-7f, PavementHeight, z));
        TownPieces.Lamp(scene, town, new Vector3(7f, PavementHeight, -70f));
        TownPieces.Lamp(scene, town, new Vector3(7f, PavementHeight, -22f));
        TownPieces.Lamp(scene, town, new Vector3(7f, PavementHeight, -58f));
        TownPieces.Lamp(scene, town, new Vector3(7f, PavementHeight, -130f));
        TownPieces.Bench(scene, town, new Vector3(8.6f, PavementHeight, 20f), 90f);
        TownPieces.Bin(scene, town, new Vector3(8.6f, PavementHeight, 24f));
    }
}
