using System.Numerics;
using Terminus.Game.Guidance;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.Hotel;

/// <summary>
/// The hotel valet's mission, put together in one place: the drop-off bay and its zone under the canopy
/// (<see cref="HotelParkingScript"/>), the valet who takes the keys (<see cref="ParkingboyScript"/>) with
/// his hand-over, the valet's bay in the car park (<see cref="Hotelfinallparking"/>), their guides, the
/// hint and the two dialogs, and every reference between them. The level gives the places.
/// </summary>
public static class HotelMission
{
    // The names the level, its walkthrough and the tests find the mission's parts by.
    public const string DropOffBayName = "DropOffBay", EntranceName = "HotelEntrance", ToEntranceName = "HotelParkingPath";
    public const string HintName = "HotelParkingPanel", HotelDialogName = "HotelParkingDialog";
    public const string ValetZoneName = "ParkingBoyZone", ToValetName = "ParkingBoyPath", ValetArrowName = "ParkingBoyArrow";
    public const string DoormanName = "FakeParkingBoy", ValetName = "ParkingBoy", ValetPivotName = "ParkingBoyCom", ValetDialogName = "ParkingBoyDialog";
    public const string FinalPathName = "FinalParkingPath", FinalBayName = "FinalHotelBay", FinalGaugeName = "FinalParkingGauge";

    // The drop-off's zone is a box at roof height over the middle of the bay, so that the bus reaches it and no one walking under it ever does.
    public static readonly Vector3 RoofZoneSize = new(1.2f, 1f, 3f);
    public const float RoofZoneHeight = 2.7f;

    // The valet's zone lies at ankle height, under the walking driver's own zone (waist height), which would otherwise
    // count it as something beside him and offer the enter button there.
    public static readonly Vector3 ValetZoneSize = new(3f, 0.5f, 3f);
    public const float ValetZoneHeight = 0.3f;
    public const float ValetArrowHeight = 3.1f;

    // The valet's bay counts the bus once its nose is within 1.5 m of the front line: the zone sits at the front of the bay,
    // across its middle two metres, so that the narrowest bus counts a little to either side of the bay's middle.
    public static readonly Vector3 FinalZoneSize = new(2f, 1f, 1f);
    public const float FinalZoneAlong = -6f;
    public const float BayArrowHeight = 6f;

    // What the screens say.
    public const string DropOffHint = "Stop in the drop-off bay under the hotel canopy";
    public const string HotelDialogTitle = "Welcome to the hotel";
    public const string HotelDialogText = "Your bus is parked. Get off (E) and follow the green dots to the valet on the red carpet: " +
                                          "hand him your keys and he will park the bus for you.";
    public const string ValetDialogTitle = "Hotel valet";
    public const string ValetDialogText = "Good day! Keys, please. Now you are the valet: walk to the bus (arrow keys), get on (E) " +
                                          "and follow the yellow arrows into the marked bay at the far end of the car park.";

    /// <summary>Builds the mission's parts into a route level and wires them to each other, to the buses, the driver and the level screen.</summary>
    public static void Wire(Scene scene, Transform town, RouteLevelParts route, HotelPlaces at)
    {
        route.Driver.player!.Tag = ParkingboyScript.ParkingBoyTag;
        var canvas = route.Screen.Canvas;

        var entrance = DropOffBayWithZone(scene, town, at, out var hotelPath);
        var valetZone = scene.CreateObject(ValetZoneName);
        valetZone.Transform.Position = at.ValetAt;
        var valet = valetZone.AddBehaviour<ParkingboyScript>();
        valetZone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = ValetZoneSize;
            c.Center = new Vector3(0f, ValetZoneHeight, 0f);
            c.Enabled = false;
        });

        var toValet = scene.CreateObject(ToValetName);
        // Ranked above getting back on the bus: the driver is meant to be on foot here.
        toValet.AddBehaviour<GuideObjective>(o => { o.Text = "Give the keys to the valet"; o.Target = at.ValetAt; o.Rank = PlayerSitInCar.OnFootRank + 1; o.Way = [.. at.DoorToValet]; });
        GuidePrefab.Trail(scene, toValet.Transform, at.DoorToValet);
        toValet.SetActive(false);

        var finalPath = FinalParkingPath(scene, at, out var finalBay);

        var doorman = WalkerPrefab.CreateFigure(scene, DoormanName, at.ValetAt, ValetPrefab.Jacket);
        doorman.Transform.Rotation = EulerAngles.Yaw(at.ValetYaw);
        ValetPrefab.Dress(doorman);
        var arrow = GuidePrefab.Arrow(scene, valetZone.Transform, new Vector3(0f, ValetArrowHeight, 0f), ValetArrowName);
        arrow.SetActive(false);

        var attendant = RouteLevelBuilder.CreateWalker(scene, route, ValetName, at.ValetAt, ValetPrefab.Jacket, ValetPivotName, out var attendantCom);
        attendant.player!.Transform.Rotation = EulerAngles.Yaw(at.ValetYaw);
        // The valet, once he has the keys, first walks to the bus: that comes before the bay he is to park it in.
        attendant.boardingRank = PlayerSitInCar.OnFootRank + 3;
        ValetPrefab.Dress(attendant.player);
        var handOver = HandOverPrefab.Create(scene, at.ValetAt);

        var busBodies = route.Buses.Select(b => b.GameObject.GetBehaviour<RigidBody>()!).ToList();
        var busObjects = route.Buses.Select(b => b.GameObject).ToList();
        var busTargets = route.Buses.Select(b => b.Transform.Find(BusPrefab.CameraTargetName)!.GameObject).ToList();

        var hint = HotelScreenPrefab.HintWithGauge(canvas, HintName, DropOffHint, out var entranceGauge);
        entrance.parkingimage = entranceGauge;
        entrance.car1 = busBodies[0];
        entrance.car2 = busBodies[1];
        entrance.car3 = busBodies[2];
        entrance.car4 = busBodies[3];
        entrance.cars = busBodies;
        entrance.parkingimageobject = hint;
        entrance.exitcarbutton = route.Controls.ExitButton;
        entrance.hotelparkingpath = hotelPath;
        entrance.hotelparkingobjectivedialouge = HotelScreenPrefab.Dialog(canvas, HotelDialogName, IconNames.Exit, HotelDialogTitle, HotelDialogText,
            entrance, nameof(HotelParkingScript.OKhotelparkingobjectivedialougeclicked));
        entrance.parkingboypath = toValet;

        valet.fakeparkingboy = doorman;
        valet.parkingboyoriginal = attendant.player;
        valet.myplayer = route.Driver.player;
        valet.parkingboydialouge = HotelScreenPrefab.Dialog(canvas, ValetDialogName, IconNames.Enter, ValetDialogTitle, ValetDialogText,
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

        finalBay.parkingimage = HotelScreenPrefab.DrawnWhenEnabled(canvas, FinalGaugeName);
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

    private static HotelParkingScript DropOffBayWithZone(Scene scene, Transform town, HotelPlaces at, out GameObject hotelPath)
    {
        CarParkPrefab.Bay(scene, town, DropOffBayName, at.DropOff, 0f, at.DropOffBay, closed: true);

        hotelPath = scene.CreateObject(ToEntranceName);
        hotelPath.AddBehaviour<GuideObjective>(o => { o.Text = "Hotel entrance"; o.Target = at.DropOff; o.Rank = 1; o.Way = [.. at.ToDropOff]; });
        GuidePrefab.Chevrons(scene, hotelPath.Transform, at.ToDropOff);
        var marks = scene.CreateObject("DropOffMarks", hotelPath.Transform);
        marks.Transform.Position = at.DropOff;
        GuidePrefab.Glow(marks.Transform, at.DropOffBay);
        GuidePrefab.Arrow(scene, marks.Transform, new Vector3(0f, BayArrowHeight, 0f));

        var zone = scene.CreateObject(EntranceName);
        zone.Transform.Position = at.DropOff;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = RoofZoneSize;
            c.Center = new Vector3(0f, RoofZoneHeight, 0f);
        });
        return zone.AddBehaviour<HotelParkingScript>();
    }

    /// <summary>The guide from the drop-off into the valet's bay, with the bay itself: all hidden until the keys are handed over.</summary>
    private static GameObject FinalParkingPath(Scene scene, HotelPlaces at, out Hotelfinallparking bay)
    {
        var path = scene.CreateObject(FinalPathName);
        path.AddBehaviour<GuideObjective>(o => { o.Text = "Park in the bay"; o.Target = at.FinalBay; o.Rank = PlayerSitInCar.OnFootRank + 2; o.Way = [.. at.ToFinalBay]; });
        GuidePrefab.Chevrons(scene, path.Transform, at.ToFinalBay);
        var final = scene.CreateObject(FinalBayName, path.Transform);
        final.Transform.SetPositionAndRotation(at.FinalBay, EulerAngles.Yaw(at.BayYaw));
        final.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = FinalZoneSize;
            c.Center = new Vector3(0f, RoofZoneHeight, FinalZoneAlong);
        });
        var marks = scene.CreateObject(Hotelfinallparking.ParkingPathName, final.Transform);
        marks.Transform.LocalPosition = Vector3.Zero;
        GuidePrefab.Glow(marks.Transform, at.BusBay);
        GuidePrefab.Arrow(scene, marks.Transform, new Vector3(0f, BayArrowHeight, 0f));
        bay = final.AddBehaviour<Hotelfinallparking>();
        path.SetActive(false);
        return path;
    }

}
