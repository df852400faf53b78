using System.Numerics;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The settings panel: music and sound volume with minus and plus, switches for fullscreen and camera shake, the speed unit, the Controls page, and OK.</summary>
public static class SettingsDialog
{
    private static readonly Vector2 CardSize = new(720f, 640f);
    private static readonly Vector2 BarSize = new(240f, 26f);
    private static readonly Vector2 StepButton = new(64f, 64f);
    private const float FirstRow = 126f;
    private const float RowGap = 80f;

    public static GameObject Create(GameObject canvas, MainMenuScriptNew menu)
    {
        var dialog = DialogPanel.Create(canvas, "SettingDialouge", IconNames.Settings, Theme.Calm, "Settings", "", CardSize);
        var panel = dialog.Card.AddBehaviour<SettingsPanelScript>();
        var (musicBar, musicValue) = VolumeRow(dialog.Card, "Music", IconNames.Music, FirstRow, panel,
            nameof(SettingsPanelScript.MusicVolumeDown), nameof(SettingsPanelScript.MusicVolumeUp));
        var (soundBar, soundValue) = VolumeRow(dialog.Card, "Sound", IconNames.Sound, FirstRow + RowGap, panel,
            nameof(SettingsPanelScript.SoundVolumeDown), nameof(SettingsPanelScript.SoundVolumeUp));
        var tick = SwitchRow(dialog.Card, "Fullscreen", "Fullscreen", "Fill the whole screen", FirstRow + 2f * RowGap, panel, nameof(SettingsPanelScript.FullscreenToggled));
        var shake = SwitchRow(dialog.Card, "CameraShake", "Camera shake", "The camera sways a little", FirstRow + 3f * RowGap, panel, nameof(SettingsPanelScript.CameraShakeToggled));
        var unit = UnitRow(dialog.Card, FirstRow + 4f * RowGap, panel);
        dialog.AddButton("ControlsButton", "Controls", IconNames.Info, Theme.Calm, 0f, panel, nameof(SettingsPanelScript.ControlsButtonClicked));
        dialog.AddButton("SettingOkButton", "OK", IconNames.Tick, Theme.Go, 1f, menu, nameof(MainMenuScriptNew.SettingOkButtonClicked));
        panel.controlsPage = ControlsPage.Create(canvas, panel);
        panel.shakeTick = shake;
        panel.unitValue = unit;
        panel.musicBar = musicBar;
        panel.musicValue = musicValue;
        panel.soundBar = soundBar;
        panel.soundValue = soundValue;
        panel.fullscreenTick = tick;
        return dialog.Root;
    }

    private static (Image Bar, Label Value) VolumeRow(GameObject card, string name, string icon, float y, SettingsPanelScript panel, string down, string up)
    {
        var row = RowStart(card, name, name + " volume", icon, y);
        MenuButton.Create(row, name + "Down", "", IconNames.ArrowLeft, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(262f, 0f), panel, down);
        var track = row.UiChild(name + "Track", new Vector2(0f, 0.5f), BarSize, new Vector2(340f, 0f));
        track.WithImage(new Color(207, 216, 220), Sprite.Rounded(13f)).RaycastTarget = false;
        var bar = track.UiFill(name + "Bar").WithImage(Theme.Calm, Sprite.Rounded(13f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.RaycastTarget = false;
        MenuButton.Create(row, name + "Up", "", IconNames.ArrowRight, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(594f, 0f), panel, up);
        var value = row.UiChild(name + "Value", new Vector2(0f, 0.5f), new Vector2(170f, 26f), new Vector2(70f, 18f))
            .WithLabel("", 22f, Theme.Muted, TextAlignment.Left);
        return (bar, value);
    }

    private static GameObject SwitchRow(GameObject card, string name, string caption, string hint, float y, SettingsPanelScript panel, string operation)
    {
        var row = RowStart(card, name, caption, IconNames.Info, y);
        var box = row.UiChild(name + "Switch", new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(262f, 0f));
        box.WithImage(new Color(144, 164, 174), Sprite.Rounded(14f));
        box.WithButton(panel, operation);
        box.UiFill(name + "SwitchInside", 4f).WithImage(new Color(236, 239, 241), Sprite.Rounded(11f)).RaycastTarget = false;
        var tick = box.UiFill(name + "Tick", 6f);
        tick.WithImage(Theme.Go, Sprite.Rounded(10f)).RaycastTarget = false;
        tick.UiFill(name + "TickIcon", 6f).WithImage(Color.White, Sprite.Icon(IconNames.Tick)).RaycastTarget = false;
        row.UiChild(name + "Hint", new Vector2(0f, 0.5f), new Vector2(300f, 40f), new Vector2(340f, 0f))
            .WithLabel(hint, 24f, Theme.Muted, TextAlignment.Left);
        return tick;
    }

    // The speedometer's unit: one button that switches between km/h and mph, naming the one in use.
    private static Label UnitRow(GameObject card, float y, SettingsPanelScript panel)
    {
        var row = RowStart(card, "SpeedUnit", "Speed in", IconNames.Info, y);
        var button = row.UiChild("SpeedUnitButton", new Vector2(0f, 0.5f), new Vector2(140f, 60f), new Vector2(262f, 0f));
        button.WithImage(Theme.Calm, Sprite.Rounded(14f));
        button.WithButton(panel, nameof(SettingsPanelScript.SpeedUnitToggled));
        return button.UiFill("SpeedUnitValue").WithLabel("km/h", 26f, Color.White, bold: true);
    }

    private static GameObject RowStart(GameObject card, string name, string caption, string icon, float y)
    {
        var row = card.UiChild(name + "Row", new Vector2(0.5f, 0f), new Vector2(CardSize.X - 60f, 76f), new Vector2(0f, y));
        row.UiChild(name + "Icon", new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(10f, 0f))
            .WithImage(Theme.Calm, Sprite.Icon(icon)).RaycastTarget = false;
        row.UiChild(name + "Label", new Vector2(0f, 0.5f), new Vector2(180f, 36f), new Vector2(70f, -14f))
            .WithLabel(caption, 26f, Theme.Ink, TextAlignment.Left, bold: true);
        return row;
    }
}
