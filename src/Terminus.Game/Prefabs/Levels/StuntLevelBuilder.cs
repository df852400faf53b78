using System.Numerics;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Stunts;
using Terminus.Game.Vehicle;
using Terminus.Platform.Animation;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Prefabs.Levels;

/// <summary>
/// Everything a stunt course shares: the open stunt ground over a deep drop with the fall zone under it,
/// the twelve buses (the player starts at the wheel), each with its jump-zone behaviour and the marker
/// that push zones feel, the level screen, the camera fly-over that Skip or its last frame ends, and the
/// camera's gentle sway once it stands free.
/// </summary>
public static class StuntLevelBuilder
{
    public const float CameraNear = 9f, CameraFar = 14f;
    public const float IntroSeconds = 6f;
    public static readonly Vector3 PushMarkerSize = new(1f, 1f, 1f);

    /// <summary>The walkthrough's first step on a course: Skip the fly-over, unless it is over already (skipped, or run to its end) and the driving controls show.</summary>
    public static readonly Press SkipFlyOver = new(nameof(animstopscript.mycameraon)) { DoneOnceShown = LevelScreenBuilder.CameraButtonName };

    /// <param name="busStart">Where the buses stand (deck point) and their heading from −Z, degrees.</param>
    /// <param name="flyOverFocus">The point the opening fly-over circles.</param>
    /// <param name="dressBus">Adds the course's own behaviours to each bus (rings, barriers, props).</param>
    public static StuntLevelParts Create(Scene scene, LevelScreenOptions options, Vector3 busStart, float busYaw, Vector3 flyOverFocus,
        Action<GameObject>? dressBus = null)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        var course = scene.CreateObject("Course").Transform;
        StuntGround.Create(scene, course);

        // The camera hangs from a mount that sways gently: while the fly-over or the follow camera place the
        // camera in the world the sway is taken out, and once a fall or the finish lets the bus go the camera
        // stands free, hand-held.
        var mount = scene.CreateObject("CameraMount");
        mount.AddBehaviour<CameraShake>();
        var cameraObject = scene.CreateObject(Camera.MainCameraName, mount.Transform);
        cameraObject.Transform.Position = flyOverFocus + new Vector3(0f, 40f, 60f);
        cameraObject.AddBehaviour<Camera>(c => c.FieldOfView = 60f);
        // The fly-over drives the camera until it ends; then the follow camera takes over.
        var camera = cameraObject.AddBehaviour<BusCamera>(c =>
        {
            c.mode = VehicleCamera.SmoothFollowMode;
            c.Enabled = false;
        });
        var intro = cameraObject.AddBehaviour<animstopscript>();
        cameraObject.AddBehaviour<AnimationController>(a =>
        {
            var flyOver = new FlyOverClip
            {
                Camera = cameraObject.Transform,
                FocusPoint = flyOverFocus,
                Duration = IntroSeconds,
                StartAngle = 150f,
                EndAngle = busYaw,
                StartRadius = 120f,
                EndRadius = 30f,
                StartHeight = 70f,
                EndHeight = 12f,
            };
            flyOver.Events.Add(new AnimationEvent(IntroSeconds, new OperationBinding(intro, nameof(animstopscript.mycameraon))));
            a.clips.Add(flyOver);
        });

        var buses = RouteBusesPrefab.Create(scene, busStart, busYaw);
        foreach (var bus in buses) DressBus(scene, bus.GameObject, dressBus);
        var vehicles = scene.CreateObject("Vehicles");
        var input = vehicles.AddBehaviour<VehicleStandardInput>(i =>
        {
            i.cameramaxval = CameraFar;
            i.cameraminval = CameraNear;
        });
        vehicles.AddBehaviour<VehicleManager>(m => m.vehicleCamera = camera);
        vehicles.AddBehaviour<BusInPlayWiring>();

        var screen = LevelScreenBuilder.Create(scene, options with { ObjectiveText = options.ObjectiveText + FlyOverSkip.Note }, input, camera);
        screen.Gameplay.GameObject.GetBehaviour<LevelEnvironment>()!.Floodlit = true;
        var skip = screen.Canvas.Transform.Find("Skip")!.GameObject;
        skip.WithButton(intro, nameof(animstopscript.mycameraon));
        skip.AddBehaviour<KeyPress>(k => k.Keys = [KeptKeys.Skip]);
        skip.AddBehaviour<FlyOverSkip>(s => s.Intro = intro);
        return new StuntLevelParts(screen, cameraObject, intro, buses, course, buses[0].GameObject);
    }

    private static void DressBus(Scene scene, GameObject bus, Action<GameObject>? dress)
    {
        bus.AddBehaviour<RigidbodyPause>();
        var marker = scene.CreateObject("PushMarker", bus.Transform);
        marker.Tag = StuntTags.PushMarker;
        marker.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = PushMarkerSize;
            c.IsTrigger = true;
        });
        dress?.Invoke(bus);
    }

    /// <summary>
    /// A round button of the level screen at the bottom left, above the steering buttons (offset from that corner), with its key.
    /// It is one of the driving controls: shown and hidden with them.
    /// </summary>
    public static GameObject SideButton(GameObject canvas, GameplayScript gameplay, string name, string caption, string icon, Vector2 offset, Behaviour target, string operation,
        Key key)
    {
        var button = canvas.UiChild(name, new Vector2(0f, 1f), new Vector2(120f, 120f), offset);
        button.WithImage(Theme.Go, Sprite.Circle);
        button.UiChild(name + "Icon", new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), new Vector2(0f, -12f))
            .WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        button.UiChild(name + "Text", new Vector2(0.5f, 1f), new Vector2(130f, 36f), new Vector2(0f, -22f))
            .WithLabel(caption, 20f, Color.White, bold: true);
        button.WithButton(target, operation);
        button.AddBehaviour<KeyPress>(k => k.Keys = [key]);
        gameplay.GameButtons.Add(button);
        return button;
    }
}
