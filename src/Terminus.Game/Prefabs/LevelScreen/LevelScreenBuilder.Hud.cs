using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Guidance;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

public static partial class LevelScreenBuilder
{
    /// <summary>
    /// The height of 76 is repeated as a plain number in ObjectiveTop, because a constant cannot
    /// read this field; change both together.
    /// </summary>
    private static readonly Vector2 ClockSize = new(230f, 76f);
    private const float TopButton = 92f;
    private const float SpeedDial = 136f;

    /// <summary>Where the top-left strip (pause, then the speedometer) ends: the counters start right of it.</summary>
    public const float TopLeftStripEnd = 24f + TopButton + 20f + SpeedDial;
    /// <summary>
    /// Offset of a key badge's lower edge below its button. The badge is 40 high, so 46 leaves 6
    /// between button and badge.
    /// </summary>
    private const float HintBelow = 46f;

    private sealed record Hud(GameObject Reset, GameObject Camera, SpeedMeter SpeedMeter);

    private static readonly Vector2 ObjectiveSize = new(520f, ObjectiveHeight);
    private const float ObjectiveTop = 18f + 76f + 8f;
    private const float ObjectiveHeight = 46f, DemoHeight = 48f;
    private const float DemoTop = ObjectiveTop + ObjectiveHeight + 10f;
    private static readonly Vector2 DemoSize = new(150f, DemoHeight);

    /// <summary>Where the top strip (clock, objective line, the demo's badge) ends: a level's own hint panel goes below it.</summary>
    public const float TopStripBottom = DemoTop + DemoHeight + 10f;

    private static Hud BuildHud(GameObject canvas, GameplayScript gameplay, PauseMenuScript pause, BusCamera camera, VehicleStandardInput input, SoundSource beep)
    {
        var clock = canvas.UiChild("Clock", new Vector2(0.5f, 0f), ClockSize, new Vector2(0f, 18f));
        var clockFace = clock.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.Corner));
        clock.AddBehaviour<UiDisplay>();
        var clockIcon = clock.UiChild("ClockIcon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(18f, 0f)).WithImage(Color.White, Sprite.Icon(IconNames.Clock));
        gameplay.TimeText = clock.UiChild("TimeText", new Vector2(1f, 0.5f), new Vector2(150f, 64f), new Vector2(-16f, 0f))
            .WithLabel("0 : 00", 44f, Color.White, TextAlignment.Center, bold: true);

        clock.AddBehaviour<ClockWarning>(w =>
        {
            w.Gameplay = gameplay;
            w.Face = clockFace;
            w.Beep = beep;
            w.Icon = clockIcon;
            w.Calm = Theme.PanelDark;
            w.Warning = Theme.Stop;
        });
        BuildObjectiveLine(canvas);
        CaptionsPrefab.Create(canvas);

        // While the built-in driver plays (F8), under the objective line.
        var demo = canvas.UiChild("DemoBadge", new Vector2(0.5f, 0f), DemoSize, new Vector2(0f, DemoTop));
        demo.WithImage(Theme.Accent, Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        demo.AddBehaviour<UiDisplay>();
        demo.UiFill("DemoText").WithLabel("Demo", 30f, Color.White, bold: true);
        demo.SetActive(false);

        var pauseButton = RoundButton(canvas, "PauseButton", new Vector2(0f, 0f), TopButton, new Vector2(24f, 18f), IconNames.Pause);
        pauseButton.WithButton(pause, nameof(PauseMenuScript.PauseButtonClicked));
        BoundKeys.Press(pauseButton, GameAction.Pause);
        KeyHintPrefab.Add(pauseButton, GameAction.Pause, new Vector2(0.5f, 1f), new Vector2(0f, HintBelow));

        // Camera and reset stand under the banner's corner, the pause button level with the clock.
        var cameraButton = RoundButton(canvas, CameraButtonName, new Vector2(1f, 0f), TopButton, new Vector2(-24f, BannerArea.Below), IconNames.Camera);
        cameraButton.WithButton(camera, nameof(BusCamera.CameraButtonClicked));
        BoundKeys.Press(cameraButton, GameAction.Camera);
        KeyHintPrefab.Add(cameraButton, GameAction.Camera, new Vector2(0.5f, 1f), new Vector2(0f, HintBelow));

        var reset = RoundButton(canvas, "ResetButton", new Vector2(1f, 0f), TopButton, new Vector2(-24f - TopButton - 16f, BannerArea.Below), IconNames.Reset);
        reset.WithButton(input, nameof(VehicleStandardInput.ResetCar));
        gameplay.resetbutton = reset;
        // Reset has no key finger: the bus's input reads its keys itself, whether the button shows or not.
        KeyHintPrefab.Add(reset, GameAction.Reset, new Vector2(0.5f, 1f), new Vector2(0f, HintBelow));

        var banner = canvas.UiChild(GameplayScript.LevelEndName, new Vector2(0.5f, 0f), new Vector2(900f, 90f), new Vector2(0f, 150f));
        banner.WithLabel("", 64f, Color.White, bold: true);
        banner.AddBehaviour<LevelEndBanner>(b => b.Gameplay = gameplay);
        clock.AddBehaviour<DemoBadge>(b =>
        {
            b.Badge = demo;
            b.Banner = banner;
        });

        // Under the top buttons' key hints; a level with a camera intro makes it a button.
        var skip = canvas.UiChild("Skip", new Vector2(1f, 0f), new Vector2(150f, 60f), new Vector2(-24f, BannerArea.Below + TopButton + HintBelow + 16f));
        skip.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.ButtonCorner));
        skip.AddText("SkipText", "Skip", 28f, Color.White, bold: true);

        // In the top strip beside the pause button: the bus fills the middle of the view and the controls the bottom corners.
        var dial = canvas.UiChild("Speedometer", new Vector2(0f, 0f), new Vector2(SpeedDial, SpeedDial), new Vector2(24f + TopButton + 20f, 12f));
        dial.WithImage(Theme.PanelDark, Sprite.Circle).RaycastTarget = false;
        dial.AddBehaviour<UiDisplay>();
        dial.UiFill("SpeedRing", 10f).WithImage(new Color(255, 255, 255, 60), Sprite.Ring(6f)).RaycastTarget = false;
        var pivot = dial.UiChild("NeedlePivot", new Vector2(0.5f, 0.5f), new Vector2(6f, 6f));
        var needle = pivot.UiChild("Needle", new Vector2(0.5f, 0.5f), new Vector2(6f, SpeedDial * 0.4f));
        needle.GetBehaviour<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        needle.WithImage(Theme.Stop, Sprite.Rounded(3f)).RaycastTarget = false;
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f);
        var number = dial.UiChild("SpeedText", new Vector2(0.5f, 1f), new Vector2(120f, 44f), new Vector2(0f, -30f))
            .WithLabel("0", 36f, Color.White, bold: true);
        var unit = dial.UiChild("SpeedUnit", new Vector2(0.5f, 1f), new Vector2(90f, 24f), new Vector2(0f, -10f))
            .WithLabel("km/h", 20f, new Color(207, 216, 220));
        var meter = dial.AddBehaviour<SpeedMeter>(m =>
        {
            m.busSpeedText = number;
            m.unitText = unit;
            m.needle = needle.Transform;
        });
        return new Hud(reset, cameraButton, meter);
    }

    // What to do next and which way, under the clock; hidden while the level states no objective.
    private static void BuildObjectiveLine(GameObject canvas)
    {
        var holder = canvas.UiChild("ObjectiveLine", new Vector2(0.5f, 0f), ObjectiveSize, new Vector2(0f, ObjectiveTop));
        var line = holder.UiFill("ObjectiveLinePanel");
        line.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        line.AddBehaviour<UiDisplay>();
        var arrow = line.UiChild("ObjectiveArrow", new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(10f, 0f));
        arrow.Rect().SetPivot(UiAnchor.Center); // it turns about its middle, staying in its place on the line
        arrow.WithImage(Theme.Accent, Sprite.Icon(IconNames.ArrowUp)).RaycastTarget = false;
        var text = line.UiChild("ObjectiveLineText", new Vector2(0.5f, 0.5f), new Vector2(ObjectiveSize.X - 70f, 40f), new Vector2(18f, 0f))
            .WithLabel("", 26f, Color.White, bold: true);
        // A free-roam line's names make it long: it shrinks rather than run under the arrow.
        text.ShrinkToFit = true;
        line.SetActive(false);
        holder.AddBehaviour<ObjectiveLine>(o =>
        {
            o.Line = line;
            o.Text = text;
            o.Arrow = arrow.Transform;
        });
    }
}
