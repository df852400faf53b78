using Terminus.Game.Guidance;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Guidance;

public sealed class ObjectiveLineTests
{
    // The driver put beside the bus's door, the way the camera looks: the arrow on the screen points from him to it
    // (down the screen when the door lies between him and the camera, which a line from the camera would not show).
    [Theory]
    [InlineData(0f, -3f, 180f)]   // beyond the door: back towards the camera
    [InlineData(-3f, 0f, 90f)]    // left of it: the door is to his right, clockwise
    [InlineData(3f, 0f, -90f)]
    [InlineData(0f, 6f, 0f)]      // well short of it: straight up
    public void The_arrow_points_the_way_from_the_player_to_the_place_as_the_camera_shows_it(float right, float ahead, float clockwise)
    {
        using var game = new GameRun(Level1Scene.Name);
        game.Expect("frames 2\nclick OkButtonClicked\nwait 1\nexpect shown ObjectiveArrow");
        var line = game.Any<ObjectiveLine>();
        var door = line.Current!.Value.Target!.Value;
        var view = Camera.Main(game.Runtime.ActiveScene)!.Transform;
        var forward = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(view.Forward.X, 0f, view.Forward.Z));
        var side = new System.Numerics.Vector3(-forward.Z, 0f, forward.X);
        var walker = game.Any<ExitCarScript>().player!;
        walker.Transform.Position = new System.Numerics.Vector3(door.X, walker.Transform.Position.Y, door.Z) + side * right - forward * ahead;
        game.Expect("frames 30");
        var (width, height) = (game.Runtime.Host.ScreenWidth, game.Runtime.Host.ScreenHeight);
        var arrow = UiGeometry.Resolve(line.Arrow!.GameObject, width, height);
        var shown = arrow.Rotation;
        var off = MathF.Abs(MathF.IEEERemainder(shown - clockwise, 360f));
        Assert.True(off < 35f, $"the arrow shows {shown:0} degrees clockwise from straight up, not about {clockwise:0}");
        // Turned any way, it stays inside the line's panel, in its place at the left.
        var panel = UiGeometry.Resolve(line.Line!, width, height).ScreenRect;
        var bounds = arrow.ScreenBounds;
        Assert.True(bounds.Left >= panel.Left - 0.5f && bounds.Right <= panel.Right + 0.5f && bounds.Top >= panel.Top - 0.5f && bounds.Bottom <= panel.Bottom + 0.5f,
            $"the arrow at {bounds} leaves the objective line {panel}");
    }

    [Fact]
    public void Level1s_objective_line_follows_the_route_from_the_depot_to_the_final_stop_and_the_bay_turns_green_under_the_bus()
    {
        using var game = new GameRun(Level1Scene.Name);
        game.Expect("""
            frames 2
            click OkButtonClicked
            wait 0.5
            expect shown ObjectiveLinePanel
            expect text ObjectiveLineText "Get on the bus · 10 m"
            expect shown ObjectiveArrow
            """);

        var driver = game.Driver();
        Assert.True(driver.TakeOver());
        var line = game.Any<ObjectiveLine>();
        var seen = new List<string>();
        var greenWhileStandingStill = true;
        for (var frame = 0; driver.IsDriving && frame < AutopilotRuns.MostFrames; frame++)
        {
            game.Runtime.RunFrame(1f / 60f);
            if (line.Current is not { } now || (seen.Count > 0 && seen[^1] == now.Text)) continue;
            seen.Add(now.Text);
            if (now.Text == BusBayStop.InTheBay) greenWhileStandingStill &= OutlineIsGreen(game);
        }

        Assert.True(driver.Report!.Finished, driver.Report.Line);
        string[] stages =
        [
            "Get on the bus", "Stop 1 of 3", BusBayStop.InTheBay, "Passenger boarding", "Stop 2 of 3",
            BusBayStop.InTheBay, "Passenger boarding", "Final stop", BusBayStop.InTheBay, "Passengers getting off",
        ];
        var at = 0;
        foreach (var text in seen)
            if (at < stages.Length && text == stages[at]) at++;
        Assert.True(at == stages.Length, "stages seen: " + string.Join(" | ", seen));
        Assert.True(greenWhileStandingStill, "a bay's outline was not green with the bus in it");
    }

    public static TheoryData<string, string[]> LevelsAndTheirStages => new()
    {
        // Crates are knocked over several at a time, so only the start and the count's growth are certain.
        // The completing box is not counted on the line (the counter shows those before it): the last may read 19.
        { Level4Scene.Name, ["Boxes 0 /20", "Boxes 1? /20"] },
        { Level5Scene.Name, ["Barriers 0 /10", "Barriers 1 /10", "Barriers 2 /10", "Barriers 5 /10", "Barriers 9 /10"] },
        {
            Level6Scene.Name,
            ["Gate 1 of 8", "Gate 2 of 8", "Gate 3 of 8", "Gate 4 of 8", "Gate 5 of 8", "Gate 6 of 8", "Gate 7 of 8", "Gate 8 of 8", "Final stop", BusBayStop.InTheBay]
        },
        { Level2Scene.Name, ["Get on the bus", "Hotel entrance", "Give the keys to the valet", "Get on the bus", "Park in the bay"] },
        { Level3Scene.Name, [TrafficStopObjective.StopTheCar, TrafficStopObjective.SeeTheOfficer] },
        { Level7Scene.Name, ["Rings 0 /3", "Rings 1 /3", "Rings 2 /3"] },
        { Level9Scene.Name, [CannonObjective.IntoTheCannon] },
        { Level16Scene.Name, ["Get on the bus", "Stop 1 of 4", "Stop 2 of 4", "Stop 3 of 4", "Final stop", "Passengers getting off"] },
    };

    [Theory]
    [MemberData(nameof(LevelsAndTheirStages))]
    public void A_level_states_its_count_next_gate_or_next_stop_while_the_built_in_driver_plays_it(string level, string[] stages)
    {
        using var game = new GameRun(level);
        game.Expect("""
            frames 2
            click OkButtonClicked
            wait 0.5
            expect shown ObjectiveLinePanel
            """);
        var driver = game.Driver();
        Assert.True(driver.TakeOver());
        var line = game.Any<ObjectiveLine>();
        var seen = new List<string>();
        void Frame()
        {
            game.Runtime.RunFrame(1f / 60f);
            if (line.Current is { } now && (seen.Count == 0 || seen[^1] != now.Text)) seen.Add(now.Text);
        }
        for (var frame = 0; driver.IsDriving && frame < AutopilotRuns.MostFrames; frame++) Frame();
        Assert.True(driver.Report!.Finished, driver.Report.Line);
        // The last count stays on the line as the level's result.
        for (var frame = 0; frame < 30; frame++) Frame();

        var at = 0;
        foreach (var text in seen)
            if (at < stages.Length && (text == stages[at] || Matches(text, stages[at]))) at++;
        Assert.True(at == stages.Length, "stages seen: " + string.Join(" | ", seen));
        // The level is over: a count may stay as its result, but nothing points anywhere.
        Assert.True(line.Current?.Target == null, $"after the end the line still shows \"{line.Current?.Text}\" with a place");
    }

    // '?' stands for any one digit.
    private static bool Matches(string text, string stage) =>
        text.Length == stage.Length && text.Zip(stage).All(p => p.Second == '?' ? char.IsAsciiDigit(p.First) : p.First == p.Second);

    private static bool OutlineIsGreen(GameRun game)
    {
        var stops = new List<BusBayStop>();
        game.Runtime.ActiveScene.FindObjectsOfType(stops);
        var bay = stops[0].Transform.GetChild(0);
        // Green, and dashed inside as well, so that it does not tell by the colour alone.
        return bay.Find("LineLeft")!.GameObject.GetBehaviour<MeshRenderer>()!.Material.Color == BusBayStop.OutlineInBay &&
               bay.Find(BusBayStop.InBayMarksName)!.GameObject.ActiveSelf;
    }

    [Fact]
    public void A_level_that_states_no_objective_shows_no_line()
    {
        using var game = new GameRun(LevelScripts.Level);
        game.Expect("""
            frames 2
            click OkButtonClicked
            wait 0.5
            expect hidden ObjectiveLinePanel
            """);
    }

    [Fact]
    public void The_clock_turns_red_with_fifteen_seconds_left()
    {
        using var game = new GameRun(LevelScripts.Level);
        // The level starts with 120 seconds. After 104 about 15.5 are left and the warning is
        // still off; two more bring it to about 13.5, past the mark of fifteen.
        game.Expect("""
            frames 2
            click OkButtonClicked
            wait 104
            expect hidden Clock.ClockWarning.Warned
            wait 2
            expect shown Clock.ClockWarning.Warned
            """);
        // The flag alone would not prove the colour, so the clock face is compared as well.
        Assert.Equal(Terminus.Game.Prefabs.Ui.Theme.Stop, game.Any<ClockWarning>().Face!.Color);
    }
}
