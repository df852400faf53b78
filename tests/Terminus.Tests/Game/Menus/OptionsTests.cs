/*
 * Tests the settings pages from the stored value to the part of the game that uses it. Some tests
 * click through the pages by script and read back the text, ticks and stored numbers; others set a
 * stored value directly and then inspect the camera, stick, canvas scale, steering or host.
 * Persistence is tested by running two games in turn over one data folder, and bad values by
 * writing the settings database before the game starts. Changes get a frame or more to take effect
 * before an object is inspected.
 */
using System.Numerics;
using Microsoft.Data.Sqlite;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

/// <summary>The settings' Display and Driving pages: each setting stored, read back by the next run, applied at once, and a bad stored value read as the default.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// AlreadyRated is set first because the main menu can otherwise put its rating dialog up. The
    /// string ends in a line break so that further script lines can be appended directly.
    /// </summary>
    private const string OpenSettings = "set int AlreadyRated 1\nwait 1\nclick SettingbuttonClicked\n";

    /// <summary>
    /// Each row is one press away from the default: sensitivity goes from 100 to 125, the dead zone
    /// from 10 to 5, the field of view from 60 to 65. The window size row checks the stored height,
    /// and the width through the text.
    /// </summary>
    [Theory]
    // page, the press, the stored key and value, what the page shows then
    [InlineData("Driving", "OptionUp SteeringSensitivity", "SteeringSensitivity", 125, "expect text SteeringSensitivityText \"125%\"")]
    [InlineData("Driving", "OptionDown PadDeadZone", "PadDeadZone", 5, "expect text PadDeadZoneText \"5%\"")]
    [InlineData("Driving", "OptionUp FieldOfView", "FieldOfView", 65, "expect text FieldOfViewText \"65°\"")]
    [InlineData("Driving", "OptionToggled InvertCamera", "InvertCamera", 1, "expect shown InvertCameraTick")]
    [InlineData("Display", "OptionDown InterfaceScale", "InterfaceScale", 90, "expect text InterfaceScaleText \"90%\"")]
    [InlineData("Display", "OptionDown FrameRateCap", "FrameRateCap", 144, "expect text FrameRateCapText \"144 fps\"")]
    [InlineData("Display", "OptionToggled VSync", "VSync", 0, "expect hidden VSyncTick")]
    [InlineData("Display", "OptionUp WindowSize", "WindowHeight", 900, "expect text WindowSizeText \"1600 × 900\"")]
    public void A_setting_changed_on_its_page_is_stored_and_the_next_run_reads_it_back(string page, string press, string key, int value, string shows)
    {
        var open = OpenSettings + $"click {page}ButtonClicked\nexpect shown {page}Page\n";
        // The same expectations serve both runs, so the second must show just what the first
        // stored.
        var stored = $"expect int {key} {value}\n{shows}";
        string folder;
        // The block disposes of the first game before the second opens the same folder. The
        // folder's path is kept outside the block for that reason.
        using (var game = new GameRun("MainMenu"))
        {
            folder = game.DataDir;
            game.Expect(open + $"click {press}\n" + stored);
        }
        // This run never presses the option, so the value can only have come from the folder.
        using var next = new GameRun("MainMenu", dataDir: folder);
        next.Expect(open + stored + $"\nclick PageBackClicked\nexpect hidden {page}Page\nexpect shown SettingDialouge");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void Every_page_of_the_settings_fits_the_window_with_nothing_covered_or_cut(int width, int height)
    {
        using var game = new GameRun("MainMenu", host: new HeadlessHost(new GameLog(), width, height));
        game.ShowBanner();
        game.Expect(OpenSettings + "frames 1\nexpect ad banner");
        AssertFits(game, "SettingDialouge", width, height);
        // Each turn must end back on the settings dialog, since the next page's button is clicked
        // from there. The controls page has a back button of its own.
        foreach (var (page, back) in new[] { ("Display", "PageBackClicked"), ("Driving", "PageBackClicked"), ("Controls", "ControlsBackClicked") })
        {
            game.Expect($"click {page}ButtonClicked\nframes 1");
            AssertFits(game, page + "Page", width, height);
            if (page == "Display")
            {
                // The graphics page lies behind the display page. Its back button returns to the
                // display page only, and the back click at the end of the loop body then closes
                // that one too.
                game.Expect("click NextPageClicked\nframes 1");
                AssertFits(game, "GraphicsPage", width, height);
                game.Expect("click PageBackClicked\nframes 1\nexpect hidden GraphicsPage\nexpect shown DisplayPage");
            }
            game.Expect($"click {back}\nframes 1");
        }
    }

    // The event system's cover check (the banner over nothing, the dialog's own buttons apart from each other),
    // and every button of the dialog on top shown and inside the window.
    private static bool Under(GameObject obj, GameObject root)
    {
        // The walk starts at the object itself, so a root that is a button counts as under itself,
        // and it ends when the topmost object's Parent is null.
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// Runs the general cover check first, then measures the named dialog's buttons in window
    /// pixels. Buttons outside that dialog are left out, so a screen behind it does not count.
    /// </summary>
    private static void AssertFits(GameRun game, string dialog, int width, int height)
    {
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
        var root = game.Runtime.ActiveScene.FindIncludingHidden(dialog)!;
        var buttons = new List<Button>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(buttons);
        // The search also returns hidden buttons, so the active test is what limits the list to
        // those the player can see.
        var rects = buttons.Where(b => b.GameObject.ActiveInHierarchy && Under(b.GameObject, root))
            .Select(b => (b.GameObject.Name, Rect: UiGeometry.Resolve(b.GameObject, width, height).ScreenRect)).ToList();
        // With an empty list the loops below would pass without checking anything.
        Assert.NotEmpty(rects);
        foreach (var (name, r) in rects)
        {
            Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= width && r.Bottom <= height, $"'{name}' is cut at {r} in {width}x{height}");
            foreach (var (other, q) in rects)
            {
                // The shared width is the smaller right edge minus the larger left edge. Spans 100
                // to 200 and 190 to 300 give 200 - 190 = 10, an overlap; a negative result is the
                // gap between them.
                var across = MathF.Min(r.Right, q.Right) - MathF.Max(r.X, q.X);
                var down = MathF.Min(r.Bottom, q.Bottom) - MathF.Max(r.Y, q.Y);
                // Two rectangles overlap only if they share more than one pixel in both
                // directions, so edges that touch or round into each other pass. The name test
                // lets a button pass against itself.
                Assert.True(name == other || across <= 1f || down <= 1f, $"'{name}' and '{other}' overlap in {width}x{height}");
            }
        }
    }

    [Fact]
    public void The_arrows_and_Return_step_a_setting_as_a_pad_would()
    {
        using var game = new GameRun("MainMenu");
        // Two Returns on the up button take the sensitivity from 100 to 150 in steps of 25. Moving
        // down keeps to the up column. Two Lefts must end on FieldOfViewDown, and a single Right
        // is then enough to be back on the up button, which takes 60 to 65.
        game.Expect(OpenSettings + """
            click DrivingButtonClicked
            key Down
            expect focus SteeringSensitivityDown
            key Right
            expect focus SteeringSensitivityUp
            key Return
            key Return
            expect int SteeringSensitivity 150
            key Down
            key Down
            expect focus FieldOfViewUp
            key Left
            key Left
            expect focus FieldOfViewDown
            key Right
            key Return
            expect text FieldOfViewText "65°"
            """);
    }

    [Fact]
    public void The_interface_scale_reaches_every_canvas_at_once()
    {
        using var game = new GameRun("MainMenu");
        // Two steps of 10 bring the scale from 100 to 80 percent, hence the 0.8 expected below.
        game.Expect(OpenSettings + "click DisplayButtonClicked\nclick OptionDown InterfaceScale\nclick OptionDown InterfaceScale\nframes 1");
        var card = game.Runtime.ActiveScene.FindIncludingHidden("DisplayPageCard")!;
        Assert.Equal(0.8f, UiGeometry.Resolve(card, 1280, 720).CanvasScale, 3);
        // At the smallest choice a 1280×720 window stops at the smallest scale the layouts are drawn at.
        game.Expect("set int InterfaceScale 60\nframes 1");
        // Unbounded, 60 percent would give 0.6 here, so the canvas must report its lower limit
        // instead.
        Assert.Equal(Canvas.SmallestScale, UiGeometry.Resolve(card, 1280, 720).CanvasScale, 3);
    }

    [Fact]
    public void The_field_of_view_reaches_the_follow_camera_and_the_nitro_widens_it_from_there()
    {
        using var game = new GameRun("Level1");
        game.Expect("set int FieldOfView 75\nframes 2");
        var camera = game.Runtime.ActiveScene.FindIncludingHidden(Camera.MainCameraName)!.GetBehaviour<Camera>()!;
        Assert.Equal(75f, camera.FieldOfView);
        var nitro = game.Any<VehicleNitro>();
        // The nitro's resting view takes the stored 75 rather than the default 60, and its widest
        // view lies 15 degrees above that.
        Assert.Equal((75f, 90f), (nitro.startLook, nitro.EndLook));
    }

    [Fact]
    public void The_pad_dead_zone_reaches_the_stick()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("set int PadDeadZone 30\nframes 1");
        var stick = game.Runtime.Devices.Stick;
        Assert.Equal(0.3f, stick.DeadZone, 3);
        // The stored percentage becomes a fraction, 30 to 0.3, and a lean of 0.25 lies inside it,
        // so it must read as no lean at all.
        Assert.Equal(0f, stick.Lean(0.25f));
    }

    [Fact]
    public void Steering_sensitivity_scales_how_far_the_wheels_turn_in_a_number_of_frames()
    {
        // Plays a new level for each percentage, so the runs differ only in the setting, and
        // returns the wheel angle after Right has been held for nine frames.
        float Turned(int percent)
        {
            using var game = new GameRun(LevelScripts.Level);
            game.Expect($"set int SteeringSensitivity {percent}\n" + LevelScripts.Start + "keydown Right\nframes 9");
            var bus = game.Any<VehicleStandardInput>().target!;
            return bus.SteerAngle;
        }
        var usual = Turned(100);
        // The lower bound matters: with an angle of 0 the half and double comparisons below would
        // hold trivially. They also need wheels that are still turning, since at a steering limit
        // 200 percent would give no more than 100.
        Assert.InRange(usual, 3f, 20f);
        Assert.Equal(usual * 0.5f, Turned(50), 1);
        Assert.Equal(usual * 2f, Turned(200), 1);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    public void Invert_look_turns_the_orbit_views_up_down_drag_the_other_way(int invert, float sign)
    {
        using var game = new GameRun(LevelScripts.Level);
        game.Expect($"set int InvertCamera {invert}\n" + LevelScripts.Start);
        var camera = game.Any<BusCamera>();
        camera.mode = VehicleCamera.OrbitMode;
        // One frame in orbit mode comes before the pitch is read, so that whatever the switch of
        // mode does to it is not counted as drag.
        game.Expect("frames 1");
        var before = camera.orbit.pitch;
        var devices = game.Runtime.Devices;
        // The press gets a frame of its own before the move. Move and release then fall in the
        // same frame, and the drag must still count in full: 340 - 300 = 40 pixels, times the
        // sensitivity.
        devices.Pointer(new PointerEvent(0, PointerPhase.Down, new Vector2(640f, 300f)));
        game.Expect("frames 1");
        devices.Pointer(new PointerEvent(0, PointerPhase.Move, new Vector2(640f, 340f)));
        devices.Pointer(new PointerEvent(0, PointerPhase.Up, new Vector2(640f, 340f)));
        game.Expect("frames 1");
        Assert.Equal(sign * 40f * camera.orbit.sensitivity, camera.orbit.pitch - before, 3);
    }

    [Fact]
    public void The_window_size_and_frame_pacing_reach_the_host_but_the_command_lines_size_wins_for_its_run()
    {
        // WindowChosenAtStart plays the part of a window size given on the command line.
        var host = new HeadlessHost(new GameLog()) { WindowChosenAtStart = true };
        using var game = new GameRun("MainMenu", host: host);
        game.Expect("set int WindowWidth 1920\nset int WindowHeight 1080\nframes 2");
        // Null means that no size was ever passed to the host, although 1920 by 1080 is stored.
        // The frame pacing beside it has its defaults: vertical sync on, and 0 for no cap.
        Assert.Null(host.WindowSize);
        Assert.Equal((true, 0), host.FramePacing);
        game.Expect(OpenSettings + """
            click DisplayButtonClicked
            click OptionDown WindowSize
            click OptionDown FrameRateCap
            click OptionToggled VSync
            frames 1
            """);
        // A size picked on the page does reach the host, even in a run whose window was chosen at
        // the start. One step down from the stored 1920 by 1080 is 1600 by 900, and one step down
        // from no cap is 144.
        Assert.Equal((1600, 900), host.WindowSize);
        Assert.Equal((false, 144), host.FramePacing);

        // The contrast case: here the window was not chosen at the start, so the stored size is
        // applied. The first game is still running, hence a separate data folder.
        using var stored = new GameRun("MainMenu", dataDir: game.DataDir + "-next");
        stored.Expect("set int WindowWidth 1920\nset int WindowHeight 1080\nframes 1");
        Assert.Equal((1920, 1080), ((HeadlessHost)stored.Runtime.Host).WindowSize);

        // Nor does a stored fullscreen fill the screen over the command line's window.
        var windowed = new HeadlessHost(new GameLog()) { WindowChosenAtStart = true };
        using var boot = new GameRun(host: windowed);
        boot.Expect("set int Fullscreen 1\nframes 1");
        Assert.False(windowed.IsFullscreen);
    }

    [Fact]
    public void A_stored_value_that_is_no_choice_or_not_a_whole_number_reads_as_the_default()
    {
        var folder = TempFolder.Make();
        // The database is written by hand because the script's set int could not store text or a
        // fraction. Pooling is off so that closing the connection lets go of the file before the
        // game opens it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SettingsStores.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value column has no declared type, so SQLite keeps 'wide' as text and 2.5 as a
            // fraction. The others are whole numbers outside the choices. A height of 900 is valid
            // with 1600 but not with 1000, so the window size has to be judged as a pair.
            command.CommandText = """
                CREATE TABLE ints (key PRIMARY KEY, value);
                CREATE TABLE floats (key PRIMARY KEY, bits);
                INSERT INTO ints VALUES ('FieldOfView', 'wide'), ('InterfaceScale', 2.5), ('SteeringSensitivity', 500),
                    ('PadDeadZone', -3), ('WindowWidth', 1000), ('WindowHeight', 900), ('FrameRateCap', 7);
                PRAGMA user_version = 1;
                """;
            command.ExecuteNonQuery();
        }
        using var game = new GameRun("MainMenu", dataDir: folder);
        game.Expect(OpenSettings + """
            click DrivingButtonClicked
            expect text FieldOfViewText "60°"
            expect text SteeringSensitivityText "100%"
            expect text PadDeadZoneText "10%"
            click PageBackClicked
            click DisplayButtonClicked
            expect text InterfaceScaleText "100%"
            expect text WindowSizeText "1280 × 720"
            expect text FrameRateCapText "No cap"
            expect log "'FieldOfView'"
            expect log "'InterfaceScale'"
            """);
        // The texts show what the pages read; these two lines check that the interface and the
        // stick also run on the defaults.
        Assert.Equal(1f, UiSystem.Of(game.Runtime).InterfaceScale);
        Assert.Equal(0.1f, game.Runtime.Devices.Stick.DeadZone, 3);
        // A step from a value that is no choice starts from the default.
        game.Expect("click OptionUp WindowSize\nexpect int WindowWidth 1600\nexpect int WindowHeight 900");
    }
}
