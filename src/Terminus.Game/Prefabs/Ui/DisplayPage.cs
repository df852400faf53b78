using Terminus.Game.Menus;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The settings' Display page: fullscreen, the window's size, the interface's size, the frame-rate cap and vertical
/// sync, and the way to the Graphics page (quality and resolution of the 3D world).
/// </summary>
public static class DisplayPage
{
    public static GameObject Create(GameObject canvas, SettingsPanelScript panel)
    {
        var page = OptionsPage.Create(canvas, "DisplayPage", "Display", IconNames.Settings, backAlong: 1f);
        page.Dialog.AddButton("GraphicsButton", "Graphics", IconNames.Settings, Theme.Calm, 0f, page.Script, nameof(OptionsPageScript.NextPageClicked));
        var (tick, box) = SettingsRows.Switch(page.Dialog.Card, "Fullscreen", "Fullscreen", IconNames.Info, "Fill the whole screen", page.NextRow(),
            panel, nameof(SettingsPanelScript.FullscreenToggled));
        page.FocusFirst(box);
        panel.fullscreenTick = tick;
        page.Stepper(GameOptions.WindowSize, "Window", IconNames.Info, "When not full screen");
        page.Stepper(GameOptions.InterfaceScale, "Interface", IconNames.Info, "Menus and buttons");
        page.Stepper(GameOptions.FrameRateCap, "Frame rate", IconNames.Clock, "Most frames a second");
        page.Switch(GameOptions.VerticalSync, "VSync", IconNames.Clock, "Wait for the display");
        // Made after the Display page, so that it shows over it.
        page.Script.nextPage = GraphicsPage.Create(canvas);
        return page.Root;
    }
}
