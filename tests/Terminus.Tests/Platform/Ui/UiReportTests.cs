/*
 * Runs the real main menu and reads the tab-separated text of UiReport, whose first three lines
 * are the scene, the top panel and the focus, with control lines looked up by prefix because their
 * order is not fixed here.
 */
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Ui;

public sealed class UiReportTests
{
    [Fact]
    public void The_report_names_the_scene_the_top_panel_the_focus_and_each_reachable_control_with_what_it_does_and_where()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("set int AlreadyRated 1\nwait 1\nkey Down\nexpect focus PlayButton");
        var lines = UiReport.Describe(game.Runtime).Split('\n');
        Assert.Equal("scene\tMainMenu", lines[0]);
        Assert.Equal("top\t-", lines[1]);
        Assert.StartsWith("focus\tPlayButton\t", lines[2]);
        Assert.Contains(lines, l => l.StartsWith("control\tPlayButton\tPlayButtonClicked\t", StringComparison.Ordinal));

        game.Expect("key Escape\nframes 2\nexpect shown ExitDialog");
        // The report is text taken at one moment, so it has to be made again after the dialog
        // opens.
        lines = UiReport.Describe(game.Runtime).Split('\n');
        Assert.Equal("top\tExitDialog", lines[1]);
        // Under the quit dialog the menu's buttons cannot be reached; its No is pressed by Back.
        Assert.DoesNotContain(lines, l => l.StartsWith("control\tPlayButton\t", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("control\tNoButton\tNoButtonClicked\t", StringComparison.Ordinal) && l.EndsWith("\tback", StringComparison.Ordinal));
    }
}
