/*
 * Lays out a two-column grid of test buttons from the screen size and, in the frame a button is
 * pressed, calls the runtime's dialog service with fixed sample text.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Ads;

/// <summary>The dialog and toast test screen: immediate-mode buttons that call the dialog plug-in.</summary>
public sealed class GuiManager : Behaviour
{
    public float ButtonHeight;
    public float ButtonWidth;

    /// <summary>
    /// Gives the public size fields their values before the first frame is drawn.
    /// </summary>
    protected override void OnCreated() => Measure();

    private void Measure()
    {
        // A 1280 by 720 screen gives buttons 620 wide and 144 high. The 20 taken from the width
        // makes room for the margin and the gap between the columns.
        ButtonHeight = Services.ScreenHeight / 5;
        ButtonWidth = Services.ScreenWidth / 2 - 20;
    }

    protected override void OnFrame()
    {
        // Measured again each frame so that the grid follows a change of screen size; values set
        // on the fields from outside are overwritten.
        Measure();
        var gui = ImmediateGui.Of(Runtime);
        var dialogs = Runtime.Dialogs;
        float w = ButtonWidth, h = ButtonHeight;

        // Callers add the 10-unit margins and gaps themselves: with a height of 144 the rows start
        // at 10, 164 and 318.
        bool Press(float x, float y, string caption) => gui.Button(new Rect(x, y, w, h), caption, textColor: Color.White);

        if (Press(10, 10, "Short Toast")) dialogs.ShowShortToast("Test Message");
        if (Press(w + 20, 10, "Long Toast")) dialogs.ShowLongToast("Test Message");
        if (Press(10, h + 20, "Dialog Box With One Button"))
            dialogs.ShowDialog("Test Title", "Test Message", "OK", "", "Tag 001");
        if (Press(w + 20, h + 20, "Dialog Box With Two Buttons"))
            dialogs.ShowDialog("Test Title", "Test Message", "Yes", "No", "test_dialog_icon", "Tag 002");
        if (Press(10, 2 * h + 30, "Dialog Box With Three Buttons"))
            dialogs.ShowDialog("Test Title", "Test Message", "Yes", "No", "Neutral", "test_dialog_icon", "Tag 003");
    }
}
