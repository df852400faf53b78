using System.Numerics;
using Terminus.Game.Menus;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The settings panel: the music, sound and ambience volumes with minus and plus, the speed unit, the
/// Display, Driving, Controls and Accessibility pages, Reset records (behind a question) and OK.
/// </summary>
public static class SettingsDialog
{
    private static readonly Vector2 CardSize = new(720f, 640f);
    private static readonly Vector2 BarSize = new(240f, 26f);
    private static readonly Vector2 StepButton = new(64f, 64f);
    // Four in a row across the card, the outer two just inside Reset records and OK under them, so that the
    // arrows go along the row rather than down to those.
    private static readonly Vector2 PageButtonSize = new(148f, 60f);
    private const float PageButtonGap = 10f;
    private static readonly Vector2 ResetButtonSize = new(330f, DialogPanel.ButtonSize.Y);
    private const float FirstRow = 120f;
    private const float RowGap = 76f;

    public static GameObject Create(GameObject canvas, MainMenuScriptNew menu)
    {
        var dialog = DialogPanel.Create(canvas, "SettingDialouge", IconNames.Settings, Theme.Calm, "Settings", "", CardSize);
        var panel = dialog.Card.AddBehaviour<SettingsPanelScript>();
        var (musicBar, musicValue, musicDown) = VolumeRow(dialog.Card, "Music", "Music volume", IconNames.Music, FirstRow, panel,
            nameof(SettingsPanelScript.MusicVolumeDown), nameof(SettingsPanelScript.MusicVolumeUp));
        // The keys' focus starts on the first row, never on Reset records in the row of buttons below.
        musicDown.GetBehaviour<Button>()!.FocusFirst = true;
        var (soundBar, soundValue, _) = VolumeRow(dialog.Card, "Sound", "Sound volume", IconNames.Sound, FirstRow + RowGap, panel,
            nameof(SettingsPanelScript.SoundVolumeDown), nameof(SettingsPanelScript.SoundVolumeUp));
        var (ambienceBar, ambienceValue, _) = VolumeRow(dialog.Card, "Ambience", "Ambience", IconNames.Sound, FirstRow + 2f * RowGap, panel,
            nameof(SettingsPanelScript.AmbienceVolumeDown), nameof(SettingsPanelScript.AmbienceVolumeUp));
        var unit = UnitRow(dialog.Card, FirstRow + 3f * RowGap, panel);
        PagesRow(dialog.Card, FirstRow + 4f * RowGap, panel);
        MenuButton.Create(dialog.Buttons, "ResetRecordsButton", "Reset records", IconNames.Restart, Theme.Stop, new Vector2(0f, 0.5f), ResetButtonSize, Vector2.Zero,
            panel, nameof(SettingsPanelScript.ResetRecordsClicked));
        dialog.AddCloseButton("SettingOkButton", "OK", IconNames.Tick, Theme.Go, 1f, menu, nameof(MainMenuScriptNew.SettingOkButtonClicked), focusFirst: false);
        panel.controlsPage = ControlsPage.Create(canvas, panel);
        panel.displayPage = DisplayPage.Create(canvas, panel);
        panel.drivingPage = DrivingPage.Create(canvas);
        panel.accessibilityPage = AccessibilityPage.Create(canvas);
        panel.ambienceBar = ambienceBar;
        panel.ambienceValue = ambienceValue;
        panel.resetRecordsDialog = ResetRecordsDialog(canvas, panel);
        panel.unitValue = unit;
        panel.musicBar = musicBar;
        panel.musicValue = musicValue;
        panel.soundBar = soundBar;
        panel.soundValue = soundValue;
        return dialog.Root;
    }

    private static (Image Bar, Label Value, GameObject Down) VolumeRow(GameObject card, string name, string caption, string icon, float y, SettingsPanelScript panel, string down, string up)
    {
        var row = SettingsRows.Start(card, name, caption, icon, y);
        var downButton = MenuButton.Create(row, name + "Down", "", IconNames.ArrowLeft, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(262f, 0f), panel, down);
        var track = row.UiChild(name + "Track", new Vector2(0f, 0.5f), BarSize, new Vector2(340f, 0f));
        track.WithImage(new Color(207, 216, 220), Sprite.Rounded(13f)).RaycastTarget = false;
        var bar = track.UiFill(name + "Bar").WithImage(Theme.Calm, Sprite.Rounded(13f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.RaycastTarget = false;
        MenuButton.Create(row, name + "Up", "", IconNames.ArrowRight, Theme.Neutral, new Vector2(0f, 0.5f), StepButton, new Vector2(594f, 0f), panel, up);
        var value = row.UiChild(name + "Value", new Vector2(0f, 0.5f), new Vector2(170f, 26f), new Vector2(70f, 18f))
            .WithLabel("", 22f, Theme.Muted, TextAlignment.Left);
        return (bar, value, downButton);
    }

    // The speedometer's unit: one button that switches between km/h and mph, naming the one in use.
    private static Label UnitRow(GameObject card, float y, SettingsPanelScript panel)
    {
        var row = SettingsRows.Start(card, "SpeedUnit", "Speed in", IconNames.Info, y);
        // Narrow enough that Up from the Display page's button comes here, the row just above it.
        var button = row.UiChild("SpeedUnitButton", new Vector2(0f, 0.5f), new Vector2(120f, 60f), new Vector2(262f, 0f));
        button.WithImage(Theme.Calm, Sprite.Rounded(14f));
        button.WithButton(panel, nameof(SettingsPanelScript.SpeedUnitToggled));
        return button.UiFill("SpeedUnitValue").WithLabel("km/h", 26f, Color.White, bold: true);
    }

    // The four pages of further settings, buttons like the unit's across the whole row.
    private static void PagesRow(GameObject card, float y, SettingsPanelScript panel)
    {
        var row = card.UiChild("PagesRow", new Vector2(0.5f, 0f), new Vector2(RowLayout.Wide.Width, 76f), new Vector2(0f, y));
        var step = PageButtonSize.X + PageButtonGap;
        var first = (RowLayout.Wide.Width - 4f * PageButtonSize.X - 3f * PageButtonGap) / 2f;
        PageButton(row, "DisplayButton", "Display", first, panel, nameof(SettingsPanelScript.DisplayButtonClicked));
        PageButton(row, "DrivingButton", "Driving", first + step, panel, nameof(SettingsPanelScript.DrivingButtonClicked));
        PageButton(row, "ControlsButton", "Controls", first + 2f * step, panel, nameof(SettingsPanelScript.ControlsButtonClicked));
        PageButton(row, "AccessibilityButton", "Accessibility", first + 3f * step, panel, nameof(SettingsPanelScript.AccessibilityButtonClicked));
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
        button.UiFill(name + "Caption").WithLabel(caption, 22f, Color.White, bold: true);
    }
}
