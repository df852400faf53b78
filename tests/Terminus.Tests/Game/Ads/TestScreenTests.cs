/*
 * Checks the two test screens, one for dialogs and one for ads, along with the dialogs and toasts
 * they bring up. The layout tests run a few frames and read the buttons that the immediate-mode
 * GUI recorded. The dialog tests call the runtime's dialog service directly, listen to its
 * ButtonPressed event and answer by a press or the Escape key. The toast test follows a queue
 * along simulated time.
 */
using Terminus.Game.Ads;
using Terminus.Platform.Dialogs;
using Terminus.Platform.Hosting;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Ads;

public sealed class TestScreenTests
{
    [Fact]
    public void The_dialog_test_buttons_follow_the_screen_size()
    {
        using var game = new GameRun(scene: "DialogTest");
        // The cast gives access to the screen size, which is set before the frames that lay out
        // the buttons.
        var host = (HeadlessHost)game.Runtime.Host;
        host.ScreenWidth = 1080;
        host.ScreenHeight = 1920;
        game.Play("frames 2");
        var manager = game.Runtime.ActiveScene.FindIncludingHidden("DialogTestScreen")!.GetBehaviour<GuiManager>()!;
        // At 1080 by 1920 a button is 520 by 384, a fifth of the height. With gaps of 10 the
        // second column starts at 10 + 520 + 10 = 540, and the rows at 10, 404 and 798.
        Assert.Equal((520f, 384f), (manager.ButtonWidth, manager.ButtonHeight));
        var buttons = ImmediateGui.Of(game.Runtime).Buttons;
        Assert.Equal(
        [
            ("Short Toast", new Rect(10, 10, 520, 384)),
            ("Long Toast", new Rect(540, 10, 520, 384)),
            ("Dialog Box With One Button", new Rect(10, 404, 520, 384)),
            ("Dialog Box With Two Buttons", new Rect(540, 404, 520, 384)),
            ("Dialog Box With Three Buttons", new Rect(10, 798, 520, 384)),
        ], buttons.Select(b => (b.Text, b.Rect)));
    }

    [Fact]
    public void The_ad_test_grid_is_laid_out_from_the_screen()
    {
        using var game = new GameRun(scene: "AdTest");
        game.Play("frames 2");
        var buttons = ImmediateGui.Of(game.Runtime).Buttons;
        Assert.Equal(9, buttons.Count);
        Assert.Equal((128f, 36f, 448f, 108f), Rounded(buttons[0].Rect));
        Assert.Equal("Request\nBanner", buttons[0].Text);
        Assert.Equal((704f, 288f, 448f, 108f), Rounded(buttons[7].Rect));
        Assert.All(buttons, b => Assert.Equal(44f, b.FontSize));
    }

    /// <summary>
    /// Rounds to two decimals so that float error in the computed positions cannot fail an exact
    /// comparison.
    /// </summary>
    private static (float, float, float, float) Rounded(Rect r) =>
        (MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    [Theory]
    [InlineData(1, DialogButton.Positive, "Tag 001")]
    [InlineData(2, DialogButton.Negative, "Tag 002")]
    [InlineData(3, DialogButton.Neutral, "Tag 003")]
    public void Dialogs_report_the_pressed_button_with_their_tag_and_block_input_until_answered(int buttons, DialogButton press, string tag)
    {
        using var game = new GameRun(scene: "DialogTest");
        game.Play("frames 1");
        var dialogs = game.Runtime.Dialogs;
        (string Tag, DialogButton Button)? reported = null;
        dialogs.ButtonPressed += (t, b) => reported = (t, b);
        // The number of strings selects the overload: five for one button, with an empty second
        // label, six for two and seven for three. The last string is the tag that the event
        // reports.
        switch (buttons)
        {
            case 1: dialogs.ShowDialog("Test Title", "Test Message", "OK", "", "Tag 001"); break;
            case 2: dialogs.ShowDialog("Test Title", "Test Message", "Yes", "No", "test_dialog_icon", "Tag 002"); break;
            default: dialogs.ShowDialog("Test Title", "Test Message", "Yes", "No", "Neutral", "test_dialog_icon", "Tag 003"); break;
        }
        Assert.Equal(buttons, dialogs.CurrentDialog!.ButtonCount);
        Assert.True(game.Runtime.IsInputBlockedByOverlay);
        game.Expect("frames 1\nexpect shown Overlays/Dialog");
        // Pressing a button the dialog lacks is refused and leaves it open, so the real press
        // below still succeeds.
        if (buttons == 1) Assert.False(dialogs.Press(DialogButton.Negative));
        Assert.True(dialogs.Press(press));
        Assert.Equal((tag, press), reported);
        // Input is free at once, with no frame needed after the press.
        Assert.False(game.Runtime.IsInputBlockedByOverlay);
    }

    /// <summary>
    /// Escape counts as the positive button when it is the only one, and as the negative button
    /// when there are two.
    /// </summary>
    [Theory]
    [InlineData(1, DialogButton.Positive)]
    [InlineData(2, DialogButton.Negative)]
    public void Back_answers_a_dialog_and_goes_no_further(int buttons, DialogButton answered)
    {
        using var game = new GameRun(scene: "DialogTest");
        game.Play("frames 1");
        DialogButton? reported = null;
        game.Runtime.Dialogs.ButtonPressed += (_, b) => reported = b;
        if (buttons == 1) game.Runtime.Dialogs.ShowDialog("T", "M", "OK", "", "t");
        else game.Runtime.Dialogs.ShowDialog("T", "M", "Yes", "No", "", "t");
        game.Play("key Escape");
        Assert.Equal(answered, reported);
        Assert.Null(game.Runtime.Dialogs.CurrentDialog);
    }

    [Fact]
    public void Toasts_follow_one_another_for_two_and_three_and_a_half_seconds()
    {
        using var game = new GameRun(scene: "DialogTest");
        game.Play("frames 1");
        var dialogs = game.Runtime.Dialogs;
        dialogs.ShowShortToast("first");
        dialogs.ShowLongToast("second");
        // The first toast lasts until 2.0 s and the second from there until 5.5 s. The checks fall
        // on either side of those times, at 1.9, 2.1, 5.4 and 5.7 s.
        game.Expect("wait 1.9\nexpect text Overlays/Toast/ToastText \"first\"\nwait 0.2\nexpect text Overlays/Toast/ToastText \"second\"\nwait 3.3\nexpect shown Overlays/Toast\nwait 0.3\nexpect hidden Overlays/Toast");
    }
}
