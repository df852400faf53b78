using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Guidance;
using Terminus.Game.Levels;
using Terminus.Game.Records;
using Terminus.Game.Missions;
using Terminus.Game.Missions.Hotel;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui;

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

    // The drop-off bay in the right-hand lane in front of the canopy, and its zone: a box at roof height
    // over the middle of the bay, so that the bus reaches it and no one walking under it ever does.
    public static readonly Vector3 DropOff = new(3.5f, 0f, HotelZ);
    public static readonly Vector2 DropOffBay = new(3.6f, 16f);
    public static readonly Vector3 RoofZoneSize = new(1.2f, 1f, 3f);
    public const float RoofZoneHeight = 2.7f;

    // The valet stands by his stand on the forecourt, back from the kerb: someone who reaches him is too far from the bus to be offered the enter button.
    // His zone lies at ankle height, under the walking driver's own zone (waist height), which would otherwise
    // count it as something beside him and offer the enter button there.
    public static readonly Vector3 ValetAt = new(10.5f, PavementHeight, HotelZ);
    public const float ValetYaw = 90f;                                // facing the street
    public static readonly Vector3 ValetZoneSize = new(3f, 0.5f, 3f);
    public const float ValetZoneHeight = 0.3f;
    public const float ValetArrowHeight = 3.1f;
    public static readonly Vector3 ValetStandAt = new(11.6f, PavementHeight, HotelZ + 1.8f);

    // The car park north of the hotel, entered from the street through a gap in the east pavement.
    public static readonly Vector2 CarParkMin = new(10f, -130f), CarParkMax = new(62f, -70f);
    public const float DrivewayNorth = -114f, DrivewaySouth = -86f;
    public static readonly Vector2 BusBay = new(4.4f, 15f);
    public const float BusBayX = 52f, BayYaw = -90f;                 // buses park facing east, noses to the wall
    public static readonly float[] BusBayZ = [-82f, -91f, -100f, -109f, -118f];
    public const int FinalBayIndex = 2;                              // z = −100
    public static Vector3 FinalBay => new(BusBayX, 0f, BusBayZ[FinalBayIndex]);
    // The valet's bay counts the bus once its nose is within 1.5 m of the front line: the zone sits at the front of the bay,
    // across its middle two metres, so that the narrowest bus counts a little to either side of the bay's middle.
    public static readonly Vector3 FinalZoneSize = new(2f, 1f, 1f);
    /// <summary>Where the valet stops the bus's front, along the bay from its middle (a little short of the front line).</summary>
    public const float FinalNose = 7.7f;
    public const float FinalZoneAlong = -6f;

    // Guides: chevrons up the street to the drop-off; the valet's trail; chevrons from the drop-off into the valet's bay.
    public static readonly Vector3[] ToDropOff = [new(3f, 0f, 28f), new(3f, 0f, -26f)];
    public static readonly Vector3[] DoorToValet = [new(6.4f, PavementHeight, -44.6f), new(8.5f, PavementHeight, -43f), new(9.6f, PavementHeight, -41.4f)];
    public static readonly Vector3[] ToFinalBay = [new(3f, 0f, -54f), new(3f, 0f, -92f), new(8f, 0f, -100f), new(40f, 0f, -100f)];
    public const float BayArrowHeight = 6f;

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
        Medals: new MedalTimes(Gold: 39f, Silver: 48f, Bronze: 60f));

    public static string Name => Definition.SceneName;

    // The driver's way through: to the drop-off, on foot to the valet, then the valet's walk to the bus and his drive into the bay,
    // nose up to its front line (the bay counts the bus from 2 m short of it).
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        new Board(),
        new StopInBay([.. ToDropOff, DropOff], "HotelParkingDialog"),
        new Press(nameof(HotelParkingScript.OKhotelparkingobjectivedialougeclicked)),
        new WaitUntilShown("ParkingBoyArrow", 5f),
        new Leave(),
        new WalkTo(DoorToValet[0]),
        new WalkTo(ValetAt),
        new Press(nameof(ParkingboyScript.parkingboyokbuttonclicked)),
        new WaitUntilShown("FinalParkingPath", 10f),
        new Board(),
        new StopInBay([.. ToFinalBay, FinalBay + new Vector3(FinalNose, 0f, 0f)], "GameCompletePanel", Nose: true),
    ];


    private const float PavementHeight = TownPieces.PavementHeight;
    private static readonly Vector3 GroundMin = new(-60f, 0f, -190f), GroundMax = new(100f, 0f, 110f);
    private static readonly Color[] Walls =
    [
        new(200, 120, 100), new(170, 190, 205), new(235, 225, 200), new(180, 170, 150), new(210, 180, 120), new(222, 200, 170),
    ];
    private static readonly float[] WestHeights = [10f, 16f, 12f, 18f, 11f];
    private static readonly Color[] ParkedPaint = [new(200, 40, 40), new(40, 90, 170), new(235, 235, 235), new(60, 60, 66), new(250, 200, 40)];

    // What the screens say.
    public const string DropOffHint = "Stop in the drop-off bay under the hotel canopy";
    public const string HotelDialogTitle = "Welcome to the hotel";
    public const string HotelDialogText = "Your bus is parked. Get off (E) and follow the green dots to the valet on the red carpet: " +
                                          "hand him your keys and he will park the bus for you.";
    public const string ValetDialogTitle = "Hotel valet";
    public const string ValetDialogText = "Good day! Keys, please. Now you are the valet: walk to the bus (arrow keys), get on (E) " +
                                          "and follow the yellow arrows into the marked bay at the far end of the car park.";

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
        route.Driver.player!.Tag = ParkingboyScript.ParkingBoyTag;
        var canvas = route.Screen.Canvas;

        var entrance = DropOffBayWithZone(scene, town, out var hotelPath);
        var valetZone = scene.CreateObject("ParkingBoyZone");
        valetZone.Transform.Position = ValetAt;
        var valet = valetZone.AddBehaviour<ParkingboyScript>();
        valetZone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = ValetZoneSize;
            c.Center = new Vector3(0f, ValetZoneHeight, 0f);
            c.Enabled = false;
        });

        var toValet = scene.CreateObject("ParkingBoyPath");
        // Ranked above getting back on the bus: the driver is meant to be on foot here.
        toValet.AddBehaviour<GuideObjective>(o => { o.Text = "Give the keys to the valet"; o.Target = ValetAt; o.Rank = PlayerSitInCar.OnFootRank + 1; });
        GuidePrefab.Trail(scene, toValet.Transform, DoorToValet);
        toValet.SetActive(false);

        var finalPath = FinalParkingPath(scene, out var finalBay);

        var doorman = WalkerPrefab.CreateFigure(scene, "FakeParkingBoy", ValetAt, ValetPrefab.Jacket);
        doorman.Transform.Rotation = Yaw(ValetYaw);
        ValetPrefab.Dress(doorman);
        var arrow = GuidePrefab.Arrow(scene, valetZone.Transform, new Vector3(0f, ValetArrowHeight, 0f), "ParkingBoyArrow");
        arrow.SetActive(false);

        var attendant = RouteLevelBuilder.CreateWalker(scene, route, "ParkingBoy", ValetAt, ValetPrefab.Jacket, "ParkingBoyCom", out var attendantCom);
        attendant.player!.Transform.Rotation = Yaw(ValetYaw);
        ValetPrefab.Dress(attendant.player);
        var handOver = HandOverPrefab.Create(scene, ValetAt);

        var busBodies = route.Buses.Select(b => b.GameObject.GetBehaviour<RigidBody>()!).ToList();
        var busObjects = route.Buses.Select(b => b.GameObject).ToList();
        var busTargets = route.Buses.Select(b => b.Transform.Find(BusPrefab.CameraTargetName)!.GameObject).ToList();

        var hint = HotelScreenPrefab.HintWithGauge(canvas, "HotelParkingPanel", DropOffHint, out var entranceGauge);
        entrance.parkingimage = entranceGauge;
        entrance.car1 = busBodies[0];
        entrance.car2 = busBodies[1];
        entrance.car3 = busBodies[2];
        entrance.car4 = busBodies[3];
        entrance.cars = busBodies;
        entrance.parkingimageobject = hint;
        entrance.exitcarbutton = route.Controls.ExitButton;
        entrance.hotelparkingpath = hotelPath;
        entrance.hotelparkingobjectivedialouge = HotelScreenPrefab.Dialog(canvas, "HotelParkingDialog", IconNames.Exit, HotelDialogTitle, HotelDialogText,
            entrance, nameof(HotelParkingScript.OKhotelparkingobjectivedialougeclicked));
        entrance.parkingboypath = toValet;

        valet.fakeparkingboy = doorman;
        valet.parkingboyoriginal = attendant.player;
        valet.myplayer = route.Driver.player;
        valet.parkingboydialouge = HotelScreenPrefab.Dialog(canvas, "ParkingBoyDialog", IconNames.Enter, ValetDialogTitle, ValetDialogText,
            valet, nameof(ParkingboyScript.parkingboyokbuttonclicked));
        valet.parkingboycamerapivot = attendantCom;
        valet.parkingboypath = toValet;
        valet.finalparkingpath = finalPath;
        valet.parkingboyoriginalcom = attendantCom;
        valet.arrow = arrow;
        valet.parkingcharacters = handOver.Characters;
        valet.parkingcamera = handOver.Camera;
        valet.maincamerahandle = route.MainCamera;
        valet.businessmankey = handOver.BusinessmanKey;
        valet.valletboykey = handOver.ValetKey;

        finalBay.parkingimage = HotelScreenPrefab.DrawnWhenEnabled(canvas, "FinalParkingGauge");
        finalBay.car1 = busObjects[0];
        finalBay.car2 = busObjects[1];
        finalBay.car3 = busObjects[2];
        finalBay.car4 = busObjects[3];
        finalBay.car1com = busTargets[0];
        finalBay.car2com = busTargets[1];
        finalBay.car3com = busTargets[2];
        finalBay.car4com = busTargets[3];
        finalBay.cars = busObjects;
        finalBay.carComs = busTargets;
    }

    private static HotelParkingScript DropOffBayWithZone(Scene scene, Transform town, out GameObject hotelPath)
    {
        CarParkPrefab.Bay(scene, town, "DropOffBay", DropOff, 0f, DropOffBay, closed: true);

        hotelPath = scene.CreateObject("HotelParkingPath");
        hotelPath.AddBehaviour<GuideObjective>(o => { o.Text = "Hotel entrance"; o.Target = DropOff; o.Rank = 1; });
        GuidePrefab.Chevrons(scene, hotelPath.Transform, ToDropOff);
        var marks = scene.CreateObject("DropOffMarks", hotelPath.Transform);
        marks.Transform.Position = DropOff;
        GuidePrefab.Glow(marks.Transform, DropOffBay);
        GuidePrefab.Arrow(scene, marks.Transform, new Vector3(0f, BayArrowHeight, 0f));

        var zone = scene.CreateObject("HotelEntrance");
        zone.Transform.Position = DropOff;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = RoofZoneSize;
            c.Center = new Vector3(0f, RoofZoneHeight, 0f);
        });
        return zone.AddBehaviour<HotelParkingScript>();
    }

    /// <summary>The guide from the drop-off into the valet's bay, with the bay itself: all hidden until the keys are handed over.</summary>
    private static GameObject FinalParkingPath(Scene scene, out Hotelfinallparking bay)
    {
        var path = scene.CreateObject("FinalParkingPath");
        path.AddBehaviour<GuideObjective>(o => { o.Text = "Park in the bay"; o.Target = FinalBay; o.Rank = PlayerSitInCar.OnFootRank + 2; });
        GuidePrefab.Chevrons(scene, path.Transform, ToFinalBay);
        var final = scene.CreateObject("FinalHotelBay", path.Transform);
        final.Transform.SetPositionAndRotation(FinalBay, Yaw(BayYaw));
        final.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = FinalZoneSize;
            c.Center = new Vector3(0f, RoofZoneHeight, FinalZoneAlong);
        });
        var marks = scene.CreateObject(Hotelfinallparking.ParkingPathName, final.Transform);
        marks.Transform.LocalPosition = Vector3.Zero;
        GuidePrefab.Glow(marks.Transform, BusBay);
        GuidePrefab.Arrow(scene, marks.Transform, new Vector3(0f, BayArrowHeight, 0f));
        bay = final.AddBehaviour<Hotelfinallparking>();
        path.SetActive(false);
        return path;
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

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
