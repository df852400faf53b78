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

/// <summary>
/// The settings panel: music and sound volume with minus and plus, the camera shake switch, the speed unit,
/// the Display, Driving and Controls pages, Reset records (behind a question) and OK.
/// </summary>
public static class SettingsDialog
{
    private static readonly Vector2 CardSize = new(720f, 640f);
    private static readonly Vector2 BarSize = new(240f, 26f);
    private static readonly Vector2 StepButton = new(64f, 64f);
    private static readonly Vector2 PageButtonSize = new(128f, 60f);
    private const float PageStep = 134f;
    private static readonly Vector2 ResetButtonSize = new(330f, DialogPanel.ButtonSize.Y);
    private const float FirstRow = 120f;
    private const float RowGap = 76f;

    public static GameObject Create(GameObject canvas, MainMenuScriptNew menu)
    {
        var dialog = DialogPanel.Create(canvas, "SettingDialouge", IconNames.Settings, Theme.Calm, "Settings", "", CardSize);
        var panel = dialog.Card.AddBehaviour<SettingsPanelScript>();
        var (musicBar, musicValue) = VolumeRow(dialog.Card, "Music", IconNames.Music, FirstRow, panel,
            nameof(SettingsPanelScript.MusicVolumeDown), nameof(SettingsPanelScript.MusicVolumeUp));
        var (soundBar, soundValue) = VolumeRow(dialog.Card, "Sound", IconNames.Sound, FirstRow + RowGap, panel,
            nameof(SettingsPanelScript.SoundVolumeDown), nameof(SettingsPanelScript.SoundVolumeUp));
        var (shake, _) = SettingsRows.Switch(dialog.Card, "CameraShake", "Camera shake", IconNames.Info, "The camera sways a little", FirstRow + 2f * RowGap,
            panel, nameof(SettingsPanelScript.CameraShakeToggled));
        var unit = UnitRow(dialog.Card, FirstRow + 3f * RowGap, panel);
        PagesRow(dialog.Card, FirstRow + 4f * RowGap, panel);
        MenuButton.Create(dialog.Buttons, "ResetRecordsButton", "Reset records", IconNames.Restart, Theme.Stop, new Vector2(0f, 0.5f), ResetButtonSize, Vector2.Zero,
            panel, nameof(SettingsPanelScript.ResetRecordsClicked));
        dialog.AddCloseButton("SettingOkButton", "OK", IconNames.Tick, Theme.Go, 1f, menu, nameof(MainMenuScriptNew.SettingOkButtonClicked), focusFirst: false);
        panel.controlsPage = ControlsPage.Create(canvas, panel);
        panel.displayPage = DisplayPage.Create(canvas, panel);
        panel.drivingPage = DrivingPage.Create(canvas);
        panel.resetRecordsDialog = ResetRecordsDialog(canvas, panel);
        panel.shakeTick = shake;
        panel.unitValue = unit;
        panel.musicBar = musicBar;
        panel.musicValue = musicValue;
        panel.soundBar = soundBar;
        panel.soundValue = soundValue;
        return dialog.Root;
    }

    private static (Image Bar, Label Value) VolumeRow(GameObject card, string name, string icon, float y, SettingsPanelScript panel, string down, string up)
    {
        var row = SettingsRows.Start(card, name, name + " volume", icon, y);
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

    // The speedometer's unit: one button that switches between km/h and mph, naming the one in use.
    private static Label UnitRow(GameObject card, float y, SettingsPanelScript panel)
    {
        var row = SettingsRows.Start(card, "SpeedUnit", "Speed in", IconNames.Info, y);
        var button = row.UiChild("SpeedUnitButton", new Vector2(0f, 0.5f), new Vector2(140f, 60f), new Vector2(262f, 0f));
        button.WithImage(Theme.Calm, Sprite.Rounded(14f));
        button.WithButton(panel, nameof(SettingsPanelScript.SpeedUnitToggled));
        return button.UiFill("SpeedUnitValue").WithLabel("km/h", 26f, Color.White, bold: true);
    }

    // The three pages of further settings, buttons like the unit's in the column of the other rows' controls.
    private static void PagesRow(GameObject card, float y, SettingsPanelScript panel)
    {
        var row = SettingsRows.Start(card, "Pages", "More settings", IconNames.Settings, y);
        PageButton(row, "DisplayButton", "Display", 262f, panel, nameof(SettingsPanelScript.DisplayButtonClicked));
        PageButton(row, "DrivingButton", "Driving", 262f + PageStep, panel, nameof(SettingsPanelScript.DrivingButtonClicked));
        PageButton(row, "ControlsButton", "Controls", 262f + 2f * PageStep, panel, nameof(SettingsPanelScript.ControlsButtonClicked));
    }

    // Forgetting every best time and best run cannot be undone: it asks first, with No under the focus.
    private static GameObject ResetRecordsDialog(GameObject canvas, SettingsPanelScript panel)
    {
        var dialog = DialogPanel.Create(canvas, "ResetRecordsDialog", IconNames.Restart, Theme.Stop, "Reset records?",
            "Every level's best time, medal and best run will be forgotten. Your cash, levels and buses stay.");
        dialog.AddCloseButton("ResetRecordsNo", "No", IconNames.Close, Theme.Neutral, 0f, panel, nameof(SettingsPanelScript.ResetRecordsNo));
        dialog.AddButton("ResetRecordsYes", "Reset", IconNames.Restart, Theme.Stop, 1f, panel, nameof(SettingsPanelScript.ResetRecordsYes));
        return dialog.Root;
    }

    private static void PageButton(GameObject row, string name, string caption, float x, SettingsPanelScript panel, string operation)
    {
        var button = row.UiChild(name, new Vector2(0f, 0.5f), PageButtonSize, new Vector2(x, 0f));
        button.WithImage(Theme.Calm, Sprite.Rounded(14f));
        button.WithButton(panel, operation);
        button.UiFill(name + "Caption").WithLabel(caption, 24f, Color.White, bold: true);
    }
}
