/*
 * Opens the menu screens and the settings panels in scripted headless games and checks their
 * layout with the ad banner up, once for each window size in Windows. Each row of the two data
 * tables gives the script lines that reach a screen and the object that proves it was reached. A
 * fresh GameRun is made for each size, because the size is fixed when its HeadlessHost is built.
 * UiCoverCheck.Problems then reports on the live scene, and any problem it lists fails the test.
 */
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class MenuLayoutTests
{
    /// <summary>
    /// The shapes run from 4:3 through 16:9 to ultrawide, and 720x1280 is the one taller than it is
    /// wide.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(800, 600), (1280, 720), (1920, 1080), (2560, 1440), (2560, 1080), (720, 1280)];

    // A screen, what the player does to reach it, and an object that shows it is there.
    public static TheoryData<string, string, string> Screens => new()
    {
        { "MainMenu", "set int AlreadyRated 1", "MainMenuButtons" },
        { "MainMenu", "set int ShowRateDialog 3\nset int AlreadyRated 0", "RateUsDialog" },
        { "MainMenu", "set int AlreadyRated 1\nwait 0.5\nclick QuitButtonClicked", "ExitDialog" },
        { "ModeSelection", "", "ModeSelection" },
        { "LevelSelection", "set int totalLevels 10", "LevelSelection" },
        { "Environment Selection", "", "Environment Selection" },
        { "LevelSelection", "wait 0.5\nclick playprevious", "UnlockDialog" },
        { "DialogTest", "wait 0.5\nclick \"Dialog Box With Three Buttons\"\nframes 1", "DialogCard" },
        { "BusSelection", "", "BusSelection" },
        { "BusSelection", "wait 0.5\nclick RightButtonClicked\nwait 0.5\nclick BuyButtonClicked", "NotEnoughCashDialog" },
        { "BusSelection", "set int UserCash 100000\nwait 0.5\nclick RightButtonClicked\nwait 0.5\nclick BuyButtonClicked", "BuyDialog" },
    };

    /// <summary>Every menu screen and dialog under the banner, at every window shape: no control covered, cut or laid into another.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_menu_holds_under_the_banner_at_every_window_shape(string scene, string reach, string shown)
    {
        foreach (var (width, height) in Windows)
        {
            using var game = new GameRun(scene, host: new HeadlessHost(new GameLog(), width, height));
            game.ShowBanner();
            // The banner is requested before the script runs, so the screen is reached and laid
            // out with it already up. An empty reach only leaves a blank first line.
            game.Expect($"{reach}\nwait 1\nexpect ad banner\nexpect scene \"{scene}\"");
            // Rows whose shown name equals the scene name have no dialog to look for; the scene
            // expectation above already covers them.
            if (shown != scene) game.Expect($"expect shown {shown}");
            var problems = UiCoverCheck.Problems(game.Runtime);
            Assert.True(problems.Count == 0, $"{scene} ({shown}) in {width}x{height}: {string.Join("; ", problems)}");
        }
    }

    /// <summary>
    /// Each script starts from the open settings dialog, so the graphics page needs two clicks,
    /// first to the display page and then to its next page.
    /// </summary>
    public static TheoryData<string, string> SettingsPanels => new()
    {
        { "", "SettingDialouge" },
        { "click DisplayButtonClicked", "DisplayPage" },
        { "click DisplayButtonClicked\nclick NextPageClicked", "GraphicsPage" },
        { "click DrivingButtonClicked", "DrivingPage" },
        { "click ControlsButtonClicked", "ControlsPage" },
        { "click AccessibilityButtonClicked", "AccessibilityPage" },
        { "click ResetRecordsClicked", "ResetRecordsDialog" },
    };

    /// <summary>The settings and each of their pages: the badge on the card's top stays inside the window, nothing is covered or cut.</summary>
    [Theory]
    [MemberData(nameof(SettingsPanels))]
    public void Every_settings_page_and_its_badge_stand_inside_the_window_at_every_window_shape(string reach, string panel)
    {
        foreach (var (width, height) in Windows)
        {
            using var game = new GameRun("MainMenu", host: new HeadlessHost(new GameLog(), width, height));
            game.ShowBanner();
            game.Expect($"set int AlreadyRated 1\nwait 0.5\nclick SettingbuttonClicked\n{reach}\nframes 2\nexpect shown {panel}");
            // The badge is looked up by name as the panel's name plus "Badge", as in
            // DisplayPageBadge, so a new row needs an object named that way.
            var badge = UiGeometry.Resolve(game.Runtime.ActiveScene.Find(panel + "Badge")!, width, height).ScreenBounds;
            Assert.True(badge.Top >= 0f && badge.Bottom <= height, $"{panel}'s badge in {width}x{height} stands at {badge}");
            var problems = UiCoverCheck.Problems(game.Runtime);
            Assert.True(problems.Count == 0, $"{panel} in {width}x{height}: {string.Join("; ", problems)}");
        }
    }
}
