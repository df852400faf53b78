using Terminus.Game.Core;
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Controls;

public sealed class LevelScreenLayoutTests
{
    /// <summary>
    /// Each row is width, height and the value for the Controls setting. Value 2 is tried at six
    /// window sizes and value 1 at three of them.
    /// </summary>
    public static TheoryData<int, int, int> Sizes => new()
    {
        { 800, 600, 2 }, { 1280, 720, 2 }, { 1920, 1080, 2 }, { 2560, 1440, 2 }, { 2560, 1080, 2 }, { 720, 1280, 2 },
        { 800, 600, 1 }, { 720, 1280, 1 }, { 2560, 1080, 1 },
    };

    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 2560, 1080 }, { 720, 1280 } };

    /// <summary>On foot and at the wheel, under the banner, every control of the level screen is inside the window and nothing covers it.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_control_of_the_level_screen_covers_another_at_any_window_shape(int width, int height, int scheme)
    {
        using var game = Level("Level1", width, height);
        game.Expect($"""
            set int Controls {scheme}
            frames 2
            click OkButtonClicked
            wait 0.5
            """);
        AssertHolds(game);
        game.Expect("""
            keydown W
            wait 2.2
            keyup W
            until shown EnterButton 3
            key E
            wait 0.5
            expect shown ExitButton
            expect shown Speedometer
            """);
        AssertHolds(game);
        // The nitro's flame flickers out of the button's foot, above the throttle pedal and never on it.
        var scene = game.Runtime.ActiveScene;
        Rect Bounds(string name) => UiGeometry.Resolve(scene.FindIncludingHidden(name)!, width, height).ScreenBounds;
        var onPedal = Bounds("NitroFlame").Intersect(Bounds("ThrottlePedal"));
        Assert.True(onPedal.Width * onPedal.Height == 0f, $"the nitro's flame covers {onPedal} of the throttle pedal");
    }

    public static TheoryData<string, int, int> LevelsAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var level in Terminus.Game.Levels.GameLevels.Built)
            foreach (var (width, height) in new[] { (800, 600), (1280, 720), (720, 1280) })
                data.Add(level.SceneName, width, height);
        return data;
    }

    /// <summary>
    /// From a level's first seconds, on the keys (their badges shown): no panel lies over the objective line, the
    /// clock, a counter, the speedometer or a key's badge, and none of them over another or over a control.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void No_panel_of_a_level_lies_over_what_the_player_reads(string scene, int width, int height)
    {
        using var game = Level(scene, width, height);
        game.Expect("frames 2\nclick OkButtonClicked\nwait 1\nkey W\nwait 0.5");
        AssertHolds(game);
    }

    /// <summary>
    /// The objective, pause, completion and failure panels under the banner: each button inside the window, clear of the others;
    /// a finished level's panel stands alone, with no control of the drive (getting off included) left around it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_panel_of_the_level_screen_holds_under_the_banner(int width, int height)
    {
        using var game = Level("Level4", width, height);
        game.Expect("wait 1\nexpect shown ObjectivePanel");
        AssertHolds(game);
        game.Expect("click OkButtonClicked\nwait 0.5\nkey Escape\nframes 1\nexpect shown PausePanel");
        AssertHolds(game);
        game.Expect("click ResumeButtonClicked\nframes 1");
        game.Any<GameplayScript>().ShowGameComplete();
        game.Expect("wait 3.5\nexpect shown GameCompletePanel\nexpect hidden ExitButton\nexpect hidden Pedals");
        AssertHolds(game);

        using var failed = Level("Level4", width, height);
        failed.Expect("frames 2\nclick OkButtonClicked\nwait 0.5\nexpect shown ExitButton");
        failed.Any<GameplayScript>().ShowGameOver();
        failed.Expect("wait 3.5\nexpect shown GameFailPanel\nexpect hidden ExitButton");
        AssertHolds(failed);
    }

    /// <summary>What the top of the level shows (clock, speedometer, objective line, counters) stands apart, clear of the banner, in the window.</summary>
    [Theory]
    [InlineData("Level4", "BoxCounter")]
    [InlineData("Level10", "BarrierCounter", "WallCounter")]
    public void The_top_strip_of_a_level_keeps_its_panels_apart_and_clear_of_the_banner(string scene, params string[] counters)
    {
        // Each size gets a new game, disposed before the next one starts.
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (2560, 1080), (720, 1280) })
        {
            using var game = Level(scene, width, height);
            game.Expect("wait 1\nclick OkButtonClicked\nwait 0.5\nexpect ad banner");
            var names = counters.Concat(["Clock", "Speedometer", "ObjectiveLine", "AdBanner"]).ToArray();
            var rects = names.Select(n => (Name: n, Rect: UiGeometry.Resolve(game.Runtime.ActiveScene.FindShown(n)!, width, height).ScreenRect)).ToList();
            foreach (var (name, r) in rects)
            {
                Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= width && r.Bottom <= height, $"'{name}' is cut at {r} in {width}x{height}");
                // The ordinal comparison takes each pair once and never pairs a panel with itself:
                // AdBanner is checked against Clock, but not Clock against AdBanner. An overlap up
                // to 1 pixel wide or high is accepted, so panels may touch.
                foreach (var (other, q) in rects.Where(o => string.CompareOrdinal(o.Name, name) > 0))
                    Assert.True(q.Intersect(r) is { Width: <= 1f } or { Height: <= 1f }, $"'{name}' and '{other}' overlap in {width}x{height}");
            }
        }
    }

    private static GameRun Level(string scene, int width, int height)
    {
        // The size is given to the host before the scene starts, so the first layout already uses
        // it.
        var game = new GameRun(scene, host: new HeadlessHost(new GameLog(), width, height));
        game.ShowBanner();
        return game;
    }

    private static void AssertHolds(GameRun game)
    {
        game.Expect("expect ad banner");
        var problems = UiCoverCheck.Problems(game.Runtime);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
