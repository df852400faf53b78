using Terminus.Platform.Ui;
using Terminus.Tests.Support;
using Terminus.Ui;

namespace Terminus.Tests.Desktop;

/// <summary>
/// A still screen's picture is reused while nothing it would draw has changed: the focus frame moving, a
/// button pressed, a screen opening over it must each draw again.
/// </summary>
public sealed class StillScreenTests
{
    [Theory]
    [InlineData("key Right")]                         // the focus frame moves to the next card
    [InlineData("keydown Return")]                    // the focused card is pressed
    [InlineData("key Escape\nframes 2")]              // back to the main menu
    public void The_mode_screens_picture_is_drawn_again_when_what_it_shows_changes(string action)
    {
        using var game = new GameRun("ModeSelection");
        game.Expect("wait 1\nkey Down\nexpect focus FreeModeButton");
        var snapshot = new UiSnapshot();
        Assert.False(Same(game, snapshot), "the first look is never the same");
        game.Expect("frames 3");
        Assert.True(Same(game, snapshot), "nothing changed on a still screen");

        game.Expect(action);
        Assert.False(Same(game, snapshot), $"after '{action}' the old picture is shown");
    }

    private static bool Same(GameRun game, UiSnapshot snapshot)
    {
        var ui = UiSystem.Of(game.Runtime);
        var (width, height) = (game.Runtime.Host.ScreenWidth, game.Runtime.Host.ScreenHeight);
        return snapshot.SameAsBefore(ui.Draw.Collect(width, height), ui.Gui.Buttons, ui.Events.FocusFrame, !game.Runtime.IsInputBlockedByOverlay, width, height);
    }
}
