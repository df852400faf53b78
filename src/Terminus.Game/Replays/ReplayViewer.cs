/*
 * Builds a replay's control bar in the level's own scene and turns the viewer's keys and clicks
 * into changes of the playback. ReplaySystem opens it once the playback exists, and from then on
 * two events of the playback drive it. ViewerInput comes before the game frames of a host frame
 * and handles pause, speed, camera and leaving. HostFrameDone comes after them, so the chosen
 * camera follows the bus to where those frames left it. Both handlers call Refresh, which rewrites
 * the bar when what it shows has changed.
 */
using System.Globalization;
using System.Numerics;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Vehicle;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Replays;

/// <summary>
/// What the viewer of a replay sees and works: a bar along the bottom with the replay's state and its
/// buttons (pause, 1×, 2×, 4×, camera, leave), and their keys (Space or P, 1, 2, 4, C, Escape). The camera
/// is the viewer's own: the run's camera as the player had it, or one behind the bus, one circling it or
/// one over it; the game itself never looks through it, so the run plays the same whichever is on.
/// </summary>
public sealed class ReplayViewer
{
    public const string BarName = "ReplayBar";
    private const float BarHeight = 64f, BarBottom = 14f;
    private static readonly string[] CameraNames = ["player's", "behind", "around", "above"];

    private readonly ReplaySystem _system;
    private readonly Scene _scene;
    private readonly Label _state;
    /// <summary>
    /// The order matters, as Refresh reaches the buttons by index: 0 is pause, 1 to 3 are the
    /// speeds in the order of ReplayPlayback.Speeds, 4 is the camera.
    /// </summary>
    private readonly (GameObject Button, Action Press)[] _buttons;
    private readonly Camera _camera;
    private int _cameraMode;
    private float _orbit;
    /// <summary>
    /// The eased position of the eye. The default value means none yet, and the next placement goes
    /// straight to its target. After that it covers 15 % of the remaining distance per host frame,
    /// so with the target still about 20 % is left after ten (0.85 to the tenth).
    /// </summary>
    private Vector3 _cameraAt;

    private ReplayViewer(ReplaySystem system, ReplayPlayback playback, Scene scene)
    {
        _system = system;
        _scene = scene;
        var canvas = ScreenCanvas.Create(scene, BarName, sortOrder: 50);
        canvas.GetBehaviour<Canvas>()!.KeyNavigation = false;
        var bar = canvas.UiChild("ReplayPanel", new Vector2(0.5f, 1f), new Vector2(900f, BarHeight), new Vector2(0f, -BarBottom));
        // The bar takes the foot of the screen: the level's captions stand above it.
        if (scene.Find(CaptionsPrefab.Name) is { } captions) captions.Rect().AnchoredPosition = new Vector2(0f, -(BarBottom + BarHeight + CaptionsPrefab.Gap));
        // The bar's images and labels are no raycast targets; OnViewerInput finds clicks itself by
        // comparing positions with the buttons' bounds.
        bar.WithImage(new Color(20, 28, 36, 210), Sprite.Rounded(20f)).RaycastTarget = false;
        _state = bar.UiChild("ReplayState", new Vector2(0f, 0.5f), new Vector2(272f, 56f), new Vector2(18f, 0f))
            .WithLabel("", 22f, Color.White, TextAlignment.Left, bold: true);
        _state.RaycastTarget = false;
        // Each x is the one before plus its width plus a gap of 6: 296 + 92 + 6 = 394, then 394 +
        // 58 + 6 = 458.
        _buttons =
        [
            (Button(bar, "ReplayPause", "Pause", 296f, 92f), () => playback.Paused = !playback.Paused),
            (Button(bar, "ReplaySpeed1", "1×", 394f, 58f), () => playback.SetSpeed(1f)),
            (Button(bar, "ReplaySpeed2", "2×", 458f, 58f), () => playback.SetSpeed(2f)),
            (Button(bar, "ReplaySpeed4", "4×", 522f, 58f), () => playback.SetSpeed(4f)),
            (Button(bar, "ReplayCameraButton", "", 586f, 196f), NextCamera),
            (Button(bar, "ReplayLeave", "Leave", 788f, 96f), system.StopWatching),
        ];
        var eye = scene.CreateObject("ReplayCamera");
        _camera = eye.AddBehaviour<Camera>(c => c.FieldOfView = 60f);
        // Stays inactive until NextCamera picks a view other than the player's.
        eye.SetActive(false);
        playback.ViewerInput += OnViewerInput;
        playback.HostFrameDone += OnHostFrameDone;
        // Fills in the state label and the camera button, which were made with empty text.
        Refresh(playback);
    }

    /// <summary>Puts the viewer on the screen of a replay about to play.</summary>
    public static ReplayViewer Open(ReplaySystem system, ReplayPlayback playback, Scene scene) => new(system, playback, scene);

    /// <summary>The camera the picture is drawn through: "the player's", "behind", "around" or "above".</summary>
    public string CameraName => CameraNames[_cameraMode];

    private static GameObject Button(GameObject bar, string name, string caption, float x, float width = 72f)
    {
        var button = bar.UiChild(name, new Vector2(0f, 0.5f), new Vector2(width, 48f), new Vector2(x, 0f));
        button.WithImage(Theme.Calm, Sprite.Rounded(14f)).RaycastTarget = false;
        // The label has to stay the button's first child, where Caption looks for it.
        button.UiFill(name + "Text").WithLabel(caption, 22f, Color.White, bold: true).RaycastTarget = false;
        return button;
    }

    private void OnViewerInput(ReplayPlayback playback)
    {
        foreach (var (key, down) in playback.ViewerKeys)
        {
            if (!down) continue;
            switch (key)
            {
                case Key.Space or Key.P: playback.Paused = !playback.Paused; break;
                case Key.Digit1: playback.SetSpeed(1f); break;
                case Key.Digit2: playback.SetSpeed(2f); break;
                case Key.Digit4: playback.SetSpeed(4f); break;
                case Key.Tab: playback.NextSpeed(); break;
                case Key.C: NextCamera(); break;
                // Leaving takes the playback down and may load another scene, so the rest of this
                // input and the refresh are dropped.
                case Key.Escape: _system.StopWatching(); return;
            }
        }
        var host = _scene.Runtime.Host;
        foreach (var e in playback.ViewerPointer)
        {
            if (e.Phase != PointerPhase.Down) continue;
            foreach (var (button, press) in _buttons)
            {
                // Bounds are worked out at the press from the host's current screen size, so they
                // follow a resized window.
                if (!UiGeometry.Resolve(button, host.ScreenWidth, host.ScreenHeight).ScreenBounds.Contains(e.Position)) continue;
                press();
                // The Leave button has just ended the watching, so nothing more is done for this
                // bar.
                if (!_system.IsWatching) return;
            }
        }
        Refresh(playback);
    }

    /// <summary>
    /// Steps through 0, 1, 2, 3 and back to 0. Mode 0 clears the scene's ViewCamera, which gives
    /// the picture back to the run's own camera. Forgetting _cameraAt makes the new view start in
    /// place rather than glide over from the former one.
    /// </summary>
    private void NextCamera()
    {
        _cameraMode = (_cameraMode + 1) % CameraNames.Length;
        _camera.GameObject.SetActive(_cameraMode != 0);
        _scene.ViewCamera = _cameraMode == 0 ? null : _camera;
        _cameraAt = default;
    }

    /// <summary>
    /// What the bar last showed. No real state has a speed or camera of -1, so the first Refresh
    /// goes through.
    /// </summary>
    private (float Speed, bool Paused, bool Played, int Camera) _shown = (-1f, false, false, -1);

    private void Refresh(ReplayPlayback playback)
    {
        var now = (playback.Speed, playback.Paused, _system.HasPlayed, _cameraMode);
        if (now == _shown) return; // the bar changes only with what it says
        _shown = now;
        var speed = playback.Speed.ToString("0", CultureInfo.InvariantCulture) + "×";
        // Being over outranks being paused, and the speed is named just while the replay runs.
        var state = _system.HasPlayed ? "Replay over" : playback.Paused ? "Paused" : "Replay " + speed;
        _state.Text = $"{state} · {playback.Replay.Scene}";
        Caption(0, playback.Paused ? "Play" : "Pause");
        Caption(4, "Camera: " + CameraName);
        // Speeds[i] belongs to _buttons[1 + i]: at 4×, i = 2 lights _buttons[3].
        for (var i = 0; i < ReplayPlayback.Speeds.Length; i++)
            _buttons[1 + i].Button.GetBehaviour<Image>()!.Color = playback.Speed == ReplayPlayback.Speeds[i] ? Theme.Go : Theme.Calm;
    }

    private void Caption(int button, string text)
    {
        var label = _buttons[button].Button.Transform.GetChild(0).GameObject.GetBehaviour<Label>()!;
        if (label.Text != text) label.Text = text;
    }

    /// <summary>
    /// Also raised while paused and after the last recorded frame, so a newly chosen camera takes
    /// its place then too. With the player's camera on, or no bus in the scene, the eye is left
    /// where it is.
    /// </summary>
    private void OnHostFrameDone(ReplayPlayback playback)
    {
        Refresh(playback);
        if (_cameraMode == 0 || _scene.FindObjectOfType<VehicleStandardInput>()?.target is not { } bus) return;
        var t = bus.Transform;
        var at = t.Position;
        var back = Flat(-t.Forward);
        // For a bus at the origin facing +Z, back is (0, 0, -1) and the eye behind it aims for (0,
        // 6, -14). The view from above also stands 4 back, which keeps its line of sight off the
        // vertical.
        Vector3 eye;
        if (_cameraMode == 1) eye = at + back * 14f + new Vector3(0f, 6f, 0f);
        else if (_cameraMode == 2)
        {
            // At 0.4 radians a second a full circle takes 2π / 0.4, about 15.7 seconds of unscaled
            // time.
            _orbit += 0.4f * _scene.Runtime.Clock.UnscaledDeltaTime;
            eye = at + new Vector3(MathF.Sin(_orbit) * 18f, 7f, MathF.Cos(_orbit) * 18f);
        }
        else eye = at + back * 4f + new Vector3(0f, 32f, 0f);
        // The eye eases after the bus rather than jumping with it.
        _cameraAt = _cameraAt == default ? eye : Vector3.Lerp(_cameraAt, eye, 0.15f);
        var ct = _camera.Transform;
        ct.Position = _cameraAt;
        ct.LookAt(at + new Vector3(0f, 1.5f, 0f));
    }

    /// <summary>
    /// The horizontal direction of v at length 1, so a bus on a slope does not tilt the camera's
    /// offset: (3, 9, 4) gives (0.6, 0, 0.8). A vector that is vertical or nearly so has no such
    /// direction, and normalising zero would give NaN, so UnitZ stands in.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
