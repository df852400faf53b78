using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Guidance;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Traffic;
using Terminus.Platform.Animation;
using Terminus.Platform.Audio;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.TrafficPolice;

/// <summary>
/// The traffic-police mission, put together in one place: the officer's post with its fine zone, the Stop car
/// button, the police car that stops for the bus (<see cref="TrafficStop"/>), the fine and the dance offered
/// after it (<see cref="ExitCarScript"/>'s traffic-police part), and the objective line. The level lays out the
/// streets and the traffic and calls it at three points of its build: <see cref="Begin"/> before the traffic,
/// <see cref="PoliceCar"/> in its lane, <see cref="End"/> once the traffic is finished.
/// </summary>
public sealed class TrafficPoliceMission
{
    // The names the level, its walkthrough and the tests find the mission's parts by.
    public const string PoliceCarName = "PoliceCar", StopCarButtonName = "StopCarButton", FineDialogName = "ChallanDialog", DanceDialogName = "DanceDialog";
    public const string PostName = "PolicePost", DancerName = "FakePoliceMan";

    // The dialogs.
    public const string FineTitle = "Traffic fine";
    public const string FineText = "The officer fines you 200 for stopping a police car in traffic. Press OK (Space) to pay it: a passenger is waiting for your bus at the stop.";
    public const string DanceTitle = "Fine paid!";
    public const string DanceText = "The officer is in a good mood and puts some music on. Dance with him (Y) before you go on, or not (Esc)?";

    public static readonly Color DriverUniform = new(25, 60, 120);

    private readonly RouteLevelParts _route;
    private readonly ExitCarScript _exitCar;
    private readonly PolicePostPrefab.Parts _post;
    private readonly GameObject _stopButton;
    private LaneCar? _police;

    private TrafficPoliceMission(RouteLevelParts route, ExitCarScript exitCar, PolicePostPrefab.Parts post, GameObject stopButton)
    {
        _route = route;
        _exitCar = exitCar;
        _post = post;
        _stopButton = stopButton;
    }

    /// <summary>The level opens at the wheel; the officer's post stands at <paramref name="post"/> facing <paramref name="postYaw"/>, and the Stop car button waits.</summary>
    public static TrafficPoliceMission Begin(Scene scene, RouteLevelParts route, Vector3 post, float postYaw)
    {
        route.Screen.Gameplay.GameObject.AddBehaviour<ControlsAtStart>();
        var exitCar = route.ExitCar;
        // The exit button up, the walking joystick away.
        exitCar.exitCarButton!.SetActive(true);
        exitCar.joystick!.SetActive(false);
        var parts = PolicePostPrefab.Create(scene, PostName, post, postYaw);
        return new TrafficPoliceMission(route, exitCar, parts, StopCarButton(route.Screen.Canvas));
    }

    /// <summary>Where the officer's fine zone is: the driver on foot walks there.</summary>
    public Vector3 FineZone => _post.FineZone.Transform.Position;

    /// <summary>The police car in a lane of the traffic, <paramref name="at"/> metres along it: bus close behind, it pulls over and the Stop car button shows.</summary>
    public LaneCar PoliceCar(Scene scene, TrafficLane lane, float at, float speed, Transform parent)
    {
        var wiring = new LaneCarPrefab.StopWiring(_stopButton, _stopButton.GetBehaviour<Image>()!, FineZone);
        _police = LaneCarPrefab.Create(scene, lane, PoliceCarName, TrafficCarModel.Police, TrafficCarLooks.PoliceWhite, at, speed, wiring, parent);
        return _police;
    }

    /// <summary>The Stop car button, the fine and dance dialogs, the music, the dancing double and the objective line, wired to each other.</summary>
    public void End(Scene scene)
    {
        var police = _police ?? throw new InvalidOperationException("The traffic has no police car: call PoliceCar before End.");
        _stopButton.WithButton(police.Stop!, nameof(TrafficStop.StopCarClicked));
        Ending(scene, _route.Screen.Canvas, _exitCar, _post, police);
        scene.CreateObject("TrafficStopObjective").AddBehaviour<TrafficStopObjective>(o =>
        {
            o.PoliceCar = police.Root;
            o.Driver = _exitCar.player;
            o.ExitCar = _exitCar;
            o.Lane = police.Mover.path;
            o.Officer = FineZone;
        });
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

        var dancer = PolicePostPrefab.Person(scene, DancerName, player.Transform.Position, DriverUniform, null);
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
