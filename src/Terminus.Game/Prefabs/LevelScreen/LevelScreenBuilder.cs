using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>
/// The screen every level uses: the level controller and its panels, the pause menu, the driving
/// controls of every steering scheme, the speedometer, clock and banner, and the level's sounds.
/// Controls sit at the bottom corners at thumb size; the clock and speedometer read at a glance.
/// </summary>
public static partial class LevelScreenBuilder
{
    public const int PanelsSortOrder = 10;
    public const string CitySound = "CitySound";

    /// <summary>The camera button: one of the driving controls, on view in every control scheme while the player drives.</summary>
    public const string CameraButtonName = "CameraButton";
    public const float CityVolume = 0.45f;

    /// <summary>The boost's rush over the engine, which already climbs with it.</summary>
    public const float NitroVolume = 0.6f;
    public const string ClockWarningCaption = "15 seconds left";

    public static LevelScreenParts Create(Scene scene, LevelScreenOptions options, VehicleStandardInput input, BusCamera camera)
    {
        SoundObjects.Create(scene, SceneSounds.ButtonClick, SoundClips.Click);
        SoundObjects.Create(scene, SceneSounds.Gameplay, SoundClips.GameplayMusic, loop: true, playOnEnable: true);
        SoundObjects.Create(scene, SceneSounds.LevelComplete, SoundClips.LevelComplete);
        SoundObjects.Create(scene, SceneSounds.LevelFail, SoundClips.LevelFailed);
        var nitroSound = SoundObjects.Create(scene, "NitroSound", SoundClips.Nitro, loop: true);
        nitroSound.Volume = NitroVolume;
        var clockBeep = SoundObjects.Create(scene, "ClockWarningSound", SoundClips.ClockWarning);
        clockBeep.Caption = ClockWarningCaption;
        SoundObjects.Create(scene, CitySound, SoundClips.City, loop: true, playOnEnable: true).Volume = CityVolume;

        var controller = scene.CreateObject("LevelController");
        var gameplay = controller.AddBehaviour<GameplayScript>(g =>
        {
            g.LevelTime = options.LevelTime;
            g.nitrobuttonsound = nitroSound;
        });
        var pause = controller.AddBehaviour<PauseMenuScript>();
        var objective = controller.AddBehaviour<ObjectiveDialogScript>();
        var complete = controller.AddBehaviour<GameCompleteScript>();
        var fail = controller.AddBehaviour<GameFailScript>();
        controller.AddBehaviour<LevelEnvironment>();
        controller.AddBehaviour<WorldFloor>();

        var canvas = ScreenCanvas.Create(scene, "LevelCanvas");
        // While driving the arrows steer; the panels canvas above takes them for its buttons.
        canvas.GetBehaviour<Canvas>()!.KeyNavigation = false;
        var hud = BuildHud(canvas, gameplay, pause, camera, input, clockBeep);
        // Until the clock runs it shows the level's whole time.
        gameplay.TimeText!.Text = GameplayScript.ToMinuteSeconds(options.LevelTime);
        var controls = BuildControls(canvas, gameplay, input);
        input.GameObject.AddBehaviour<SteeringSensitivity>(s =>
        {
            s.input = input;
            s.wheelKeys = controls.WheelKeys;
        });
        camera.GameObject.AddBehaviour<CameraOptions>(c =>
        {
            c.view = camera.GameObject.GetBehaviour<Camera>();
            c.follow = camera;
        });
        // The panels have a canvas of their own above the controls, so that controls a level adds later
        // (the walking driver's joystick, stop buttons) stay under them and are blocked by them.
        var panels = ScreenCanvas.Create(scene, "LevelPanels", PanelsSortOrder);
        BuildPanels(panels, options, gameplay, pause, objective, complete, fail, controls);

        gameplay.GameButtons = [controls.Left, controls.Right, controls.Wheel, controls.Pedals, controls.Nitro, hud.Camera];
        return new LevelScreenParts(canvas, gameplay, pause, objective, controls.Left, controls.Right, controls.Wheel, controls.Pedals, hud.Reset, hud.SpeedMeter, panels);
    }

    private static GameObject RoundButton(GameObject parent, string name, Vector2 anchor, float size, Vector2 offset, string icon)
    {
        var button = parent.UiChild(name, anchor, new Vector2(size, size), offset);
        button.WithImage(Theme.ControlFace, Platform.Ui.Widgets.Sprite.Circle);
        button.UiFill(name + "Icon", size * 0.24f).WithImage(Theme.ControlIcon, Platform.Ui.Widgets.Sprite.Icon(icon)).RaycastTarget = false;
        return button;
    }
}
