/*
 * Plays the city level through scripted commands and checks the full map, its editor for bus
 * lines, and the mini-map. Each test starts its own GameRun, feeds it newline-separated commands
 * through Expect, and then reads live objects such as MapScreen, LineService and MiniMap for what
 * a command cannot check. The opening panel has to be dismissed with the Started script before the
 * map key is used. Lines pass between the editor and the disk as files in the run's own data
 * folder, so a test can either write such a file first or read back what the editor saved.
 */
using Terminus.Game.Lines;
using Terminus.Game.Map;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class CityMapTests
{
    /// <summary>
    /// Dismisses the opening panel. The frames before the click let the scene come up, and those
    /// after it let the click take effect before the next command. It has no trailing newline, so
    /// whatever is appended must begin with one.
    /// </summary>
    private const string Started = "frames 2\nclick OkButtonClicked\nframes 2";

    [Fact]
    public void The_map_opens_by_its_key_holds_the_level_and_the_arrows_walk_the_stops_with_the_focus_drawn()
    {
        using var game = new GameRun(Level16Scene.Name);
        game.Expect(Started + "\nkey M\nframes 1\nexpect shown MapPanel\nexpect timescale 0\nexpect focus MapNewLine");
        var events = UiSystem.Of(game.Runtime).Events;
        // The number of arrow presses is left open, as it depends on the layout. The bound of four
        // makes broken navigation end in a failed check instead of an endless loop, and a missing
        // focus counts as not yet on a stop.
        for (var i = 0; i < 4 && events.Focused?.Name.StartsWith("MapStop", StringComparison.Ordinal) != true; i++) game.Expect("key Left\nframes 1");
        var stop = events.Focused!;
        Assert.StartsWith("MapStop", stop.Name);
        // The frame the window draws round it lies on the map.
        var map = UiGeometry.Resolve(game.Any<MapScreen>().View!.GameObject, game.Runtime.Host.ScreenWidth, game.Runtime.Host.ScreenHeight).ScreenRect;
        // A missing frame fails as well as a misplaced one. Only the centre has to lie on the map,
        // so a stop near the edge may have its frame reach over it.
        Assert.True(events.FocusFrame is { } frame && map.Contains(frame.Center), $"the focus frame {events.FocusFrame} is not on the map {map}");
        game.Expect("key Up\nkey Up\nframes 1");
        // After two presses the focus must be on another stop. Checking the name as well shows
        // that the arrows stayed among the stops and did not jump to a button beside the map.
        Assert.NotEqual(stop, events.Focused);
        Assert.StartsWith("MapStop", events.Focused!.Name);
        // Return on a stop names it; Back closes the map and the level goes on.
        game.Expect("key Enter\nframes 1");
        // The digits after the prefix are the stop's index in the level's map, so MapStop8 stands
        // for Stops[8].
        var index = int.Parse(events.Focused.Name["MapStop".Length..]);
        Assert.StartsWith(Level16Scene.Map.Stops[index].Name + " — ", game.Any<MapScreen>().Status!.Text);
        game.Expect("key Escape\nframes 1\nexpect hidden MapPanel\nexpect timescale 1");
        // The pad's button, and M again; the pause panel's Map.
        game.Expect("key GamepadRightThumb\nframes 1\nexpect shown MapPanel\nkey M\nframes 1\nexpect hidden MapPanel");
        // Opening the map from the pause panel replaces that panel, so closing the map returns
        // straight to play with the time scale at 1, not to the pause.
        game.Expect("key Escape\nframes 1\nexpect shown PausePanel\nclick MapButtonClicked\nframes 1\nexpect shown MapPanel\nexpect hidden PausePanel\nkey M\nframes 1\nexpect timescale 1");
    }

    [Fact]
    public void The_map_pans_by_keys_the_stick_and_a_drag_and_zooms_by_the_wheel_and_keys_within_its_limits()
    {
        using var game = new GameRun(Level16Scene.Name);
        game.Expect(Started + "\nkey M\nframes 1");
        var view = game.Any<MapScreen>().View!;
        var scale = view.Projection.Scale;
        game.Expect("scroll 2\nframes 1");
        // Zoom multiplies instead of adding: two wheel notches scale by ZoomStep squared.
        Assert.Equal(scale * MapScreen.ZoomStep * MapScreen.ZoomStep, view.Projection.Scale, 3);
        var centre = view.Projection.Centre;
        // The open map holds the time scale at 0, so a view that moves here shows that panning
        // does not depend on game time.
        game.Expect("keydown D\nwait 0.5\nkeyup D");
        Assert.True(view.Projection.Centre.X > centre.X + 20f, $"D moved the view from {centre} to {view.Projection.Centre}");
        centre = view.Projection.Centre;
        // The stick is set on the device itself, not by a command, and stays pushed until it is
        // reset. Without the reset after the wait it would go on panning and spoil the drag
        // measured next. South is towards larger Z.
        game.Runtime.Devices.Look = new System.Numerics.Vector2(0f, 1f);
        game.Expect("wait 0.5");
        game.Runtime.Devices.Look = default;
        Assert.True(view.Projection.Centre.Z > centre.Z + 20f, "the stick pushed down moved the view south");
        centre = view.Projection.Centre;
        game.Expect("drag MapView 200 0");
        // The map follows the pointer, so the centre of the view moves the opposite way, towards
        // smaller X.
        Assert.True(view.Projection.Centre.X < centre.X - 20f, "dragging the map right shows more to the west");
        // The key is held long enough to reach the limit, and one more press must not go beyond
        // it.
        game.Expect("keydown Minus\nwait 3\nkeyup Minus\nkey Minus");
        Assert.Equal(view.MinScale, view.Projection.Scale, 3);
        game.Expect("click ZoomInClicked\nframes 1");
        // A single step up from the limit must show at once. If the zoom had kept counting below
        // MinScale while the key was held, this step would be swallowed.
        Assert.Equal(view.MinScale * MapScreen.ZoomStep, view.Projection.Scale, 3);
        game.Expect("keydown Plus\nwait 5\nkeyup Plus");
        Assert.Equal(view.MaxScale, view.Projection.Scale, 3);
    }

    [Fact]
    public void A_line_made_on_the_map_is_named_by_typing_refuses_a_stop_twice_in_a_row_is_saved_as_its_file_and_is_driven_from_the_list()
    {
        using var game = new GameRun(Level16Scene.Name);
        // The blank first line of the raw string supplies the newline that separates Started from
        // the first command. Without it "key M" would run on into "frames 2".
        game.Expect(Started + """

            key M
            frames 1
            click NewLineClicked
            click SaveClicked
            expect text MapStatusText "A line needs at least two stops."
            click StopClicked 0
            click StopClicked 0
            expect text MapStatusText "'Depot Road' is the stop before: the same stop cannot come twice in a row."
            click StopClicked 4
            click StopClicked 16
            """);
        // Stops 0, 4 and 16 appear in the order they were clicked, and the refused second click on
        // stop 0 has left no entry behind.
        Assert.Equal("1. Depot Road\n2. Market Square\n3. Harbour", game.Runtime.ActiveScene.FindShown("MapStops0")!.GetBehaviour<Label>()!.Text);
        game.Expect("""
            click RemoveLastClicked
            click StopClicked 8
            click NumberClicked 10
            click NumberClicked 1
            click ColourClicked 6
            click BeginEditing
            """ + string.Concat(Enumerable.Repeat("\nkey Backspace", "Line 12".Length)) + """

            type "Museum Shuttle"
            key Enter
            click SaveClicked
            expect text MapStatusText "Line 12 saved."
            expect text MapLineTitle0 "12 · Museum Shuttle"
            """);
        // The file is named after the line's number, not its typed name. Its text is compared
        // whole, so a change to the header, the order of the keys or the final newline fails here.
        var file = Path.Combine(game.DataDir, "lines", "12.line");
        Assert.Equal("# A bus line of Terminus: the stops are served in the order they are written.\nnumber 12\nname Museum Shuttle\ncolour purple\n" +
                     "stop Depot Road\nstop Market Square\nstop Museum\n", File.ReadAllText(file));

        // Driven from its row: the map closes and the first stop's bay waits; once the driver is aboard, the objective line names it.
        game.Expect("""
            click DriveClicked 0
            frames 2
            expect hidden MapPanel
            expect shown LineStop
            """);
        var service = game.Any<LineService>();
        Assert.Equal(12, service.Run!.Line.Number);
        Assert.True(service.TryGetObjective(out var objective));
        // Only the start of the text is compared, because the due time after it depends on the
        // clock.
        Assert.StartsWith("Line 12 · Depot Road · due ", objective.Text);
        // The bus shows the line's number and where it ends, until the line is given up.
        var display = DestinationDisplay.Of(game.Any<VehicleStandardInput>().target!.GameObject)!;
        Assert.Equal(("12", "Museum"), (display.Route, display.Destination));
        // A line is given up from the map, so the map has to be opened again first. Run then goes
        // back to null and the bus display to its defaults.
        game.Expect("key M\nframes 1\nclick GiveUpClicked\nframes 1");
        Assert.Null(service.Run);
        Assert.Equal((DestinationDisplay.DefaultRoute, DestinationDisplay.DefaultDestination), (display.Route, display.Destination));
    }

    [Fact]
    public void Deleting_a_line_asks_first_with_the_focus_on_keep_and_a_broken_file_is_named_beside_the_others()
    {
        using var game = new GameRun(Level16Scene.Name);
        var folder = Path.Combine(game.DataDir, "lines");
        // The folder is made and filled before the first frame runs, so both files are there when
        // the map opens.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "3.line"), "number 3\nstop Harbour\nstop Stadium\n");
        File.WriteAllText(Path.Combine(folder, "9.line"), "number 9\nstop Harbour\nstop Nowhere\n");
        game.Expect(Started + "\nkey M\nframes 1\nexpect text MapLineTitle0 \"3 · Line 3\"\nexpect hidden MapLineRow1");
        Assert.Equal("1 line file(s) refused: lines/9.line: line 3: there is no stop called 'Nowhere'", game.Any<MapScreen>().Status!.Text);
        // The refusal is also logged, and exactly once: a log entry repeated on each frame would
        // fail here.
        Assert.Equal(1, game.LogCount("Line file refused: lines/9.line: line 3: there is no stop called 'Nowhere'"));
        // By keys: Return on the row's Delete puts the focus on Keep; Back keeps the line.
        UiSystem.Of(game.Runtime).Events.Focus(game.Runtime.ActiveScene.FindShown("MapLineDelete0"));
        // Back closes only the question on top and leaves the map open beneath it. The file is
        // checked afterwards, because a hidden question alone would not prove that the line was
        // kept.
        game.Expect("key Enter\nframes 1\nexpect shown MapConfirm\nexpect focus MapConfirmKeep\nkey Escape\nframes 1\nexpect hidden MapConfirm\nexpect shown MapPanel");
        Assert.True(File.Exists(Path.Combine(folder, "3.line")));
        game.Expect("click DeleteClicked 0\nclick ConfirmDeleteClicked\nframes 1\nexpect hidden MapLineRow0");
        Assert.False(File.Exists(Path.Combine(folder, "3.line")));
    }

    [Fact]
    public void A_stored_lines_drive_is_reached_from_new_line_by_the_arrows_past_the_stops_on_the_map()
    {
        using var game = new GameRun(Level16Scene.Name);
        var folder = Path.Combine(game.DataDir, "lines");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "4.line"), "number 4\nstop Depot Road\nstop Depot Street\nstop University\n");
        // The pages' arrows and the row lie above New line with a gap between them and the stops of the map beside.
        game.Expect(Started + "\nkey M\nframes 1\nexpect focus MapNewLine\nkey Up\nframes 1\nkey Up\nframes 1");
        var events = UiSystem.Of(game.Runtime).Events;
        Assert.StartsWith("MapLine", events.Focused!.Name);
        // The focus may land on any control of the row, so Right is pressed up to three times and
        // stops early on Drive. The focus check that follows decides whether it got there.
        for (var i = 0; i < 3 && events.Focused?.Name != "MapLineDrive0"; i++) game.Expect("key Right\nframes 1");
        game.Expect("expect focus MapLineDrive0\nkey Enter\nframes 2\nexpect hidden MapPanel");
        Assert.Equal(4, game.Any<LineService>().Run!.Line.Number);
    }

    [Fact]
    public void The_mini_map_turns_with_the_bus_or_keeps_north_up_and_switched_off_leaves_a_map_button_in_its_place()
    {
        using var game = new GameRun(Level16Scene.Name);
        game.Expect(Started + "\nwait 1\nexpect shown MiniMap\nexpect hidden MapButton");
        var mini = game.Any<MiniMap>().View!;
        var bus = mini.BusTransform!;
        // The bus faces west out of its yard: heading up, west is up.
        Assert.Equal(MapProjection.CompassOf(bus.Forward), mini.Projection.Bearing, 1);
        game.Expect("set int MiniMap 1\nwait 1");
        // The bus faces west, so an exact 0 can only come from the north-up setting and not from a
        // heading that happens to match.
        Assert.Equal(0f, mini.Projection.Bearing);
        game.Expect("set int MiniMap 0\nwait 1\nexpect hidden MiniMap\nexpect shown MapButton\nkey M\nframes 1\nexpect shown MapPanel\nkey M\nframes 1");

        // On a line, the route ahead to the next stop and its name with the timekeeping.
        game.Expect("set int MiniMap 2\nwait 1");
        var service = game.Any<LineService>();
        // The line is built in code and handed straight to the service, without a file or the
        // map's list. Drive reports whether the run was started.
        Assert.True(service.Drive(new BusLine(5, "Five", LineColours.All[0].Colour, ["Depot Road", "Grand Hotel"])));
        game.Expect("wait 1\nexpect shown MiniMapNext");
        Assert.StartsWith("Depot Road · ", game.Runtime.ActiveScene.FindShown("MiniMapNextText")!.GetBehaviour<Label>()!.Text);
        // At least one band must be in use, which shows that a route is being drawn and not just
        // the name of the stop.
        Assert.Contains(mini.RouteBands, b => b.InUse);
    }

    /// <summary>
    /// Width and height in pixels: 4:3, 16:9 in two sizes, an extra-wide window and an upright one.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_map_its_editor_and_the_mini_map_hold_at_every_window_shape(int width, int height)
    {
        using var game = new GameRun(Level16Scene.Name, host: new HeadlessHost(new GameLog(), width, height));
        // The banner takes up part of the window, so the layouts below are checked in the tighter
        // case. The cover check is repeated on foot, at the wheel, with the map open and in the
        // editor, as each shows different controls.
        game.ShowBanner();
        game.Expect(Started + "\nwait 1\nexpect ad banner\nexpect shown MiniMap");
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
        // At the wheel: the pedals, the steering and the door button beside the mini-map.
        Assert.True(game.Driver().TakeOver([new Terminus.Game.Autopilot.Steps.Board()]));
        game.RunUntilTheDriverEnds();
        game.Expect("wait 0.5\nexpect shown ExitButton\nexpect shown Pedals");
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
        // The chase camera frames the bus in the middle, from under a fifth of the height below the middle to the bottom,
        // its width about 0.27 of the height (seen in a 1280x720 window): the mini-map stays off it.
        var bus = new Rect(width / 2f - 0.15f * height, 0.42f * height, 0.3f * height, 0.58f * height);
        var miniMap = UiGeometry.Resolve(game.Runtime.ActiveScene.FindShown("MiniMap")!, width, height).ScreenRect;
        // An overlap without width or height passes, so the two may touch. In a 1280x720 window
        // the bus area runs from 532 to 748 across and from about 302 down to 720.
        Assert.True(miniMap.Intersect(bus) is { Width: <= 0f } or { Height: <= 0f }, $"the mini-map at {miniMap} covers the bus ({bus}) in {width}x{height}");
        game.Expect("key M\nframes 1\nexpect shown MapPanel");
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
        game.Expect("click NewLineClicked\nframes 1\nexpect shown MapEditor");
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
    }
}
