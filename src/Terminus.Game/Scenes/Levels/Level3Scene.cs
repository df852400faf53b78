using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Guidance;
using Terminus.Game.Levels;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Records;
using Terminus.Game.Traffic;
using Terminus.Platform.Animation;
using Terminus.Platform.Audio;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui;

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

    public const string PoliceCarName = "PoliceCar", StopCarButtonName = "StopCarButton", FineDialogName = "ChallanDialog", DanceDialogName = "DanceDialog";

    // The dialogs.
    public const string FineTitle = "Traffic fine";
    public const string FineText = "The officer fines you 200 for stopping a police car in traffic. Press OK (Space) to pay it: a passenger is waiting for your bus at the stop.";
    public const string DanceTitle = "Fine paid!";
    public const string DanceText = "The officer is in a good mood and puts some music on. Dance with him (Y) before you go on, or not (Esc)?";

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
        new FollowCar(PoliceCarName, StopCarButtonName),
        new Press(nameof(TrafficStop.StopCarClicked)),
        new WalkToward(FineZone, FineDialogName),
        new Press(nameof(ExitCarScript.OkButtonclicked)),
        new WaitUntilShown(DanceDialogName, ExitCarScript.DanceDialogDelay + 3f),
        new Press(answer),
    ];

    public static readonly Color DriverUniform = new(25, 60, 120);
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
        route.Screen.Gameplay.GameObject.AddBehaviour<ControlsAtStart>();
        var exitCar = scene.FindIncludingHidden("ExitCar")!.GetBehaviour<ExitCarScript>()!;
        // The level opens at the wheel: the exit button up, the walking joystick away.
        exitCar.exitCarButton!.SetActive(true);
        exitCar.joystick!.SetActive(false);

        var post = PolicePostPrefab.Create(scene, "PolicePost", PolicePost, PolicePostYaw);
        var stopButton = StopCarButton(route.Screen.Canvas);
        var traffic = Traffic(scene, stopButton, post.FineZone.Transform.Position, out var police);
        stopButton.WithButton(police.Stop!, nameof(TrafficStop.StopCarClicked));
        SignalledCrossingPrefab.Create(scene, town, "NorthCrossing", NorthCrossing, Vector3.UnitX, StreetHalf, traffic);
        SignalledCrossingPrefab.Create(scene, town, "SouthCrossing", SouthCrossing, Vector3.UnitX, StreetHalf, traffic, SouthCrossingOffset);
        TrafficPrefab.Finish(scene, traffic);

        Ending(scene, route.Screen.Canvas, exitCar, post, police);
        scene.CreateObject("TrafficStopObjective").AddBehaviour<TrafficStopObjective>(o =>
        {
            o.PoliceCar = police.Root;
            o.Driver = exitCar.player;
            o.ExitCar = exitCar;
            o.Officer = post.FineZone.Transform.Position;
        });
    }

    private static List<TrafficLane> Traffic(Scene scene, GameObject stopButton, Vector3 fineZone, out LaneCar police)
    {
        var parent = scene.CreateObject("Traffic").Transform;
        var inner = TrafficLane.Loop(scene, parent, "InnerLane", Rectangle(LaneOffset, clockwise: true), InnerCornerRadius);
        var outer = TrafficLane.Loop(scene, parent, "OuterLane", Rectangle(-LaneOffset, clockwise: false), OuterCornerRadius);

        var busAt = inner.DistanceNearest(BusStart);
        var wiring = new LaneCarPrefab.StopWiring(stopButton, stopButton.GetBehaviour<Image>()!, fineZone);
        police = LaneCarPrefab.Create(scene, inner, PoliceCarName, TrafficCarModel.Police, TrafficCarLooks.PoliceWhite,
            (busAt + PoliceAhead) % inner.Length, InnerSpeed, wiring, parent);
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

    private static GameObject StopCarButton(GameObject canvas)
    {
        var button = canvas.UiChild(StopCarButtonName, new Vector2(0.5f, 0.5f), new Vector2(300f, 96f), new Vector2(0f, -170f));
        button.WithImage(Theme.Stop, Sprite.Rounded(Theme.ButtonCorner));
        button.UiChild("StopCarIcon", new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(26f, 0f))
            .WithImage(Color.White, Sprite.Icon(IconNames.Info)).RaycastTarget = false;
        button.UiChild("StopCarText", new Vector2(1f, 0.5f), new Vector2(210f, 60f), new Vector2(-14f, 0f))
            .WithLabel("Stop car (Q)", 30f, Color.White, bold: true);
        button.AddBehaviour<KeyPress>(k => k.Keys = [KeptKeys.StopCar]);
        button.SetActive(false);
        return button;
    }

    /// <summary>The fine dialog, the dance dialog, the music, the dancing double and the driver's "Harry", wired to the ending.</summary>
    private static void Ending(Scene scene, GameObject canvas, ExitCarScript exitCar, PolicePostPrefab.Parts post, LaneCar police)
    {
        // The driver on foot is what reaches the fine zone; his camera point rides on "Harry", which stays when he is swapped for the dancer.
        var player = exitCar.player!;
        player.Tag = ChallanPositionScript.ChallanTag;
        var harry = scene.CreateObject(ExitCarScript.HarryName, player.Transform);
        exitCar.playerCom!.Transform.SetParent(harry.Transform);

        var dancer = PolicePostPrefab.Person(scene, "FakePoliceMan", player.Transform.Position, DriverUniform, null);
        PolicePostPrefab.Cap(dancer, PolicePostPrefab.Uniform);
        var animator = dancer.GetBehaviour<AnimationController>()!;
        var limbs = (WalkCycleClip)animator.clips[0];
        animator.clips.Add(new DanceClip
        {
            Body = limbs.Body,
            LeftArm = limbs.LeftArm,
            RightArm = limbs.RightArm,
            LeftLeg = limbs.LeftLeg,
            RightLeg = limbs.RightLeg,
        });
        dancer.SetActive(false);

        var dance = SoundObjects.Create(scene, "DanceSound", SoundClips.DanceMusic, loop: true, playOnEnable: true);
        dance.Enabled = false;
        exitCar.PlayerAnimator = player;
        exitCar.FakePoliceMan = dancer;
        exitCar.GPsound = scene.FindIncludingHidden(SceneSounds.Gameplay)!.GetBehaviour<SoundSource>();
        exitCar.Dancesound = dance;

        var fine = DialogPanel.Create(canvas, FineDialogName, IconNames.Info, Theme.Accent, FineTitle, FineText);
        fine.AddButton("ChallanOk", "OK", IconNames.Tick, Theme.Go, 0.5f, exitCar, nameof(ExitCarScript.OkButtonclicked))
            .AddBehaviour<KeyPress>(k =>
            {
                k.Keys = [Key.Space, Key.Enter];
                k.KeepsPress = true;
            });
        var offer = DialogPanel.Create(canvas, DanceDialogName, IconNames.Music, Theme.Calm, DanceTitle, DanceText);
        offer.AddCloseButton("DanceNo", "No (Esc)", IconNames.Close, Theme.Stop, 0f, exitCar, nameof(ExitCarScript.DanceDialogNoButtonClicked));
        offer.AddButton("DanceYes", "Dance (Y)", IconNames.Music, Theme.Go, 1f, exitCar, nameof(ExitCarScript.DanceDialogYesButtonClicked))
            .AddBehaviour<KeyPress>(k => k.Keys = [KeptKeys.Dance, Key.Space]);
        exitCar.DanceDialog = offer.Root;

        var zone = post.FineZone;
        zone.challandialouge = fine.Root;
        zone.passengercharacter = post.Passenger;
        zone.parkingpath = police.ParkingPath!.GameObject;
    }
}
