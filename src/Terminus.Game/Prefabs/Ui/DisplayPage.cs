/*
 * Builds a card shown over the settings and returns its root: the fullscreen row is wired by hand
 * to the settings panel, which handles its press and keeps its tick, while the other rows go
 * through OptionsPage and report to the page's own script.
 */
using Terminus.Game.Menus;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The settings' Display page: fullscreen, the window's size, the interface's size, the frame-rate cap and vertical sync.</summary>
public static class DisplayPage
{
    public static GameObject Create(GameObject canvas, SettingsPanelScript panel)
    {
        var page = OptionsPage.Create(canvas, "DisplayPage", "Display", IconNames.Settings);
        var (tick, box) = SettingsRows.Switch(page.Dialog.Card, "Fullscreen", "Fullscreen", IconNames.Info, "Fill the whole screen", page.NextRow(),
            panel, nameof(SettingsPanelScript.FullscreenToggled));
        // FocusFirst acts only while exactly one row is taken, so this must follow the first
        // NextRow and come before the steppers, which take rows of their own.
        page.FocusFirst(box);
        panel.fullscreenTick = tick;
        page.Stepper(GameOptions.WindowSize, "Window", IconNames.Info, "When not full screen");
        page.Stepper(GameOptions.InterfaceScale, "Interface", IconNames.Info, "Menus and buttons");
        page.Stepper(GameOptions.FrameRateCap, "Frame rate", IconNames.Clock, "Most frames a second");
        page.Switch(GameOptions.VerticalSync, "VSync", IconNames.Clock, "Wait for the display");
        return page.Root;
    }
}
