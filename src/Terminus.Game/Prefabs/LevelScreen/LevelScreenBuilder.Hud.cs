using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Vehicle;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.LevelScreen;

public static partial class LevelScreenBuilder
{
    private static readonly Vector2 ClockSize = new(230f, 76f);
    private const float TopButton = 92f;
    private const float SpeedDial = 170f;

    private sealed record Hud(GameObject Reset, GameObject Camera, SpeedMeter SpeedMeter);

    private static Hud BuildHud(GameObject canvas, GameplayScript gameplay, PauseMenuScript pause, BusCamera camera, VehicleStandardInput input)
    {
        var clock = canvas.UiChild("Clock", new Vector2(0.5f, 0f), ClockSize, new Vector2(0f, 18f));
        clock.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.Corner));
        clock.UiChild("ClockIcon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(18f, 0f)).WithImage(Color.White, Sprite.Icon(IconNames.Clock));
        gameplay.TimeText = clock.UiChild("TimeText", new Vector2(1f, 0.5f), new Vector2(150f, 64f), new Vector2(-16f, 0f))
            .WithLabel("0 : 00", 44f, Color.White, TextAlignment.Center, bold: true);

        // While the built-in driver plays (F8), under the clock.
        var demo = canvas.UiChild("DemoBadge", new Vector2(0.5f, 0f), new Vector2(150f, 48f), new Vector2(0f, 18f + ClockSize.Y + 10f));
        demo.WithImage(Theme.Accent, Sprite.Rounded(Theme.ButtonCorner)).RaycastTarget = false;
        demo.UiFill("DemoText").WithLabel("Demo", 30f, Color.White, bold: true);
        demo.SetActive(false);
        clock.AddBehaviour<DemoBadge>(b => b.Badge = demo);

        var pauseButton = RoundButton(canvas, "PauseButton", new Vector2(0f, 0f), TopButton, new Vector2(24f, 18f), IconNames.Pause);
        pauseButton.WithButton(pause, nameof(PauseMenuScript.PauseButtonClicked));
        pauseButton.AddBehaviour<KeyPress>(k => k.Keys = [Key.Escape, Key.P]);

        var cameraButton = RoundButton(canvas, "CameraButton", new Vector2(1f, 0f), TopButton, new Vector2(-24f, 18f), IconNames.Camera);
        cameraButton.WithButton(camera, nameof(BusCamera.CameraButtonClicked));
        cameraButton.AddBehaviour<KeyPress>(k => k.Keys = [Key.C]);

        var reset = RoundButton(canvas, "ResetButton", new Vector2(1f, 0f), TopButton, new Vector2(-24f - TopButton - 16f, 18f), IconNames.Reset);
        reset.WithButton(input, nameof(VehicleStandardInput.ResetCar));
        gameplay.resetbutton = reset;

        var banner = canvas.UiChild(GameplayScript.LevelEndName, new Vector2(0.5f, 0f), new Vector2(900f, 90f), new Vector2(0f, 150f));
        banner.WithLabel("", 64f, Color.White, bold: true);

        var skip = canvas.UiChild("Skip", new Vector2(1f, 0f), new Vector2(150f, 60f), new Vector2(-24f, 130f));
        skip.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.ButtonCorner));
        skip.AddText("SkipText", "Skip", 28f, Color.White, bold: true);

        var dial = canvas.UiChild("Speedometer", new Vector2(0.5f, 1f), new Vector2(SpeedDial, SpeedDial), new Vector2(0f, -14f));
        dial.WithImage(Theme.PanelDark, Sprite.Circle).RaycastTarget = false;
        dial.UiFill("SpeedRing", 10f).WithImage(new Color(255, 255, 255, 60), Sprite.Ring(6f)).RaycastTarget = false;
        var pivot = dial.UiChild("NeedlePivot", new Vector2(0.5f, 0.5f), new Vector2(6f, 6f));
        var needle = pivot.UiChild("Needle", new Vector2(0.5f, 0.5f), new Vector2(6f, SpeedDial * 0.4f));
        needle.GetBehaviour<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        needle.WithImage(Theme.Stop, Sprite.Rounded(3f)).RaycastTarget = false;
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f);
        var number = dial.UiChild("SpeedText", new Vector2(0.5f, 1f), new Vector2(140f, 54f), new Vector2(0f, -22f))
            .WithLabel("0", 46f, Color.White, bold: true);
        var meter = dial.AddBehaviour<SpeedMeter>(m =>
        {
            m.busSpeedText = number;
            m.needle = needle.Transform;
        });
        return new Hud(reset, cameraButton, meter);
    }
}
