/*
 * Records runs in a real game and plays them back under other conditions: different frame times,
 * another chosen bus, pausing, faster speed and a changed camera. GameRun.Record yields the
 * replay, and GameRun.Watch plays it while a callback looks at the ReplaySystem as it goes.
 * Afterwards the tests ask PlayedAsRecorded, the hash of the bodies or the end position of the
 * bus. These have to be read before the watching is stopped or the game is disposed.
 */
using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Replays;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Input;
using Terminus.Platform.Rendering;
using Terminus.Platform.Time;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Replays;

public sealed class ReplayTests
{
    /// <summary>
    /// Slower, faster and uneven frames, none of them the sequence used for recording, which has a
    /// different seed.
    /// </summary>
    private static readonly FrameTimes[] PlaybackFrames =
    [
        FrameTimes.Fixed(1f / 30f), FrameTimes.Fixed(1f / 144f), FrameTimes.Between(0.0069f, 0.05f, seed: 17),
    ];

    [Theory]
    [InlineData("Level2", false)]   // on foot and at the wheel, by fingers on the on-screen controls
    [InlineData("Level3", true)]    // through traffic, by keys
    public void A_run_recorded_at_uneven_frame_times_plays_back_the_same_to_the_step_at_any_frame_time(string level, bool keys)
    {
        var folder = TempFolder.Make();
        Replay recorded;
        // The uneven times are seeded, so the recording meets the same frame lengths in each test
        // run.
        using (var game = new GameRun(scene: level, dataDir: folder) { FrameTimes = FrameTimes.Between(0.0069f, 0.05f, seed: 5) })
            recorded = game.Record(keys);
        Assert.Equal(ReplayEnding.Finished, recorded.Ending);

        // Each time in a game of its own, over the same data folder: the settings saved and read again in between.
        var ends = new HashSet<int>();
        foreach (var frames in PlaybackFrames)
        {
            using var game = new GameRun(scene: "MainMenu", dataDir: folder);
            var covered = new List<string>();
            var line = game.Watch(recorded, frames, s =>
            {
                // The findings are taken while the replay plays, and only until the first frame
                // that has some, so a failure lists one frame and not hundreds. AddRange runs the
                // lazy iterator at once, while that frame's state still holds.
                if (s.Playback != null && covered.Count == 0) covered.AddRange(UnderTheViewersBar(game));
            });
            Assert.Empty(covered);
            // Taken before the game is disposed at the end of this turn of the loop.
            ends.Add(game.BodyHash());
            var system = ReplaySystem.Of(game.Runtime)!;
            Assert.Equal($"replay: {level} {Replay.Describe(ReplayEnding.Finished, recorded.Seconds)}", line);
            // The hashes only compare the playbacks with one another; this ties each of them to
            // the recording, to within 0.001.
            Assert.True(Vector3.Distance(recorded.BusAt, system.BusAt) <= 0.001f, $"the bus ended at {system.BusAt}, recorded at {recorded.BusAt} ({frames})");
            Assert.True(system.PlayedAsRecorded);
        }
        // Three playbacks must leave one distinct hash, so a difference in any one of them adds a
        // second entry and fails.
        Assert.Single(ends);
    }

    // What of the level's foot the viewer's bar would cover: the on-screen pedals and arrows (they stay faded while
    // a replay plays, even one played by fingers) and the captions (they stand above the bar).
    private static IEnumerable<string> UnderTheViewersBar(GameRun game)
    {
        var scene = game.Runtime.ActiveScene;
        var faders = new List<TouchControlFade>();
        scene.FindObjectsOfType(faders);
        // A control counts as covered only if it is active and at least partly visible; one faded
        // to zero may stay under the bar.
        foreach (var fade in faders)
            if (fade.IsActiveAndEnabled && fade.Alpha > 0f) yield return $"{fade.GameObject.Name} shown at {fade.Alpha}";
        var (w, h) = (game.Runtime.Host.ScreenWidth, game.Runtime.Host.ScreenHeight);
        var bar = UiGeometry.Resolve(scene.Find("ReplayPanel")!, w, h).ScreenBounds;
        var captions = UiGeometry.Resolve(scene.Find(CaptionsPrefab.Name)!, w, h).ScreenBounds;
        // Screen y grows downwards, so a larger Bottom reaches lower. Captions ending at 900 over
        // a bar starting at 880 overlap by 20, while edges that just touch pass.
        if (captions.Bottom > bar.Top) yield return $"the captions reach {captions.Bottom}, the bar starts at {bar.Top}";
    }

    [Fact]
    public void The_same_replay_twice_in_one_game_ends_the_same_and_in_its_own_bus_whatever_the_player_has_chosen_since()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        var recorded = game.Record(setUp: "set int SelectedBus 9\nset int CurrentLevel 9\n");
        Assert.Equal(9, recorded.Bus);
        // The player's choice now differs from the recorded bus, so a playback that took its bus
        // from the settings would show 2 instead of 9.
        game.Expect("set int SelectedBus 2");
        // Cash and best time are read after the recording, which may have changed them, so that
        // only the effect of watching is measured.
        var cash = game.Runtime.Settings.GetInt("UserCash");
        var best = game.Runtime.Settings.GetFloat("BestTime9");

        var buses = new List<int>();
        var ends = new HashSet<int>();
        // The seed changes with each pass, so equal endings cannot come from equal frame times.
        for (var i = 0; i < 2; i++)
        {
            var line = game.Watch(recorded, FrameTimes.Between(0.01f, 0.04f, seed: i), s =>
            {
                // The bus is noted on each callback during playback, so a change of bus partway
                // through would be caught too.
                if (s.Playback != null) buses.Add(game.Runtime.ActiveScene.FindObjectOfType<VehicleManager>()!.BusInPlay);
            });
            Assert.Equal($"replay: Level9 {Replay.Describe(ReplayEnding.Finished, recorded.Seconds)}", line);
            Assert.True(ReplaySystem.Of(game.Runtime)!.PlayedAsRecorded);
            ends.Add(game.BodyHash());
            // Stopping comes last, after the result and the hash are read, and leaves the game
            // ready for the next pass.
            ReplaySystem.Of(game.Runtime)!.StopWatching();
        }
        Assert.All(buses, bus => Assert.Equal(9, bus));
        Assert.Single(ends);
        // Watching pays nothing and changes nothing of the player's.
        game.Expect($"frames 1\nexpect int SelectedBus 2\nexpect int UserCash {cash}\nexpect float BestTime9 {best.ToString(System.Globalization.CultureInfo.InvariantCulture)} 0.0001");
    }

    [Fact]
    public void The_viewer_pauses_speeds_up_and_changes_the_camera_and_the_run_still_ends_as_recorded()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        var recorded = game.Record();
        var system = ReplaySystem.Of(game.Runtime)!;
        int? pausedAt = null;
        var host = 0;
        game.Watch(recorded, FrameTimes.Fixed(1f / 60f), s =>
        {
            // Callbacks without a playback are not counted, so the frame numbers below start with
            // the replay itself.
            if (s.Playback is not { } playback) return;
            host++;
            switch (host)
            {
                case 30: game.Runtime.Devices.PressKey(Key.Space); break;
                // One callback after the key press the pause has taken hold, so this count must
                // still stand at frame 90. Space is released here so that it can be pressed afresh
                // then.
                case 31: pausedAt = playback.FramesPlayed; game.Runtime.Devices.ReleaseKey(Key.Space); break;
                case 90:
                    Assert.Equal(pausedAt, playback.FramesPlayed);
                    Assert.True(playback.Paused);
                    game.Runtime.Devices.PressKey(Key.Space);
                    game.Runtime.Devices.PressKey(Key.Digit4);
                    game.Runtime.Devices.PressKey(Key.C);
                    break;
                // Two frames later the keys have been handled: speed 4, the camera behind the bus,
                // and the replay's own camera as the scene's view.
                case 92:
                    Assert.Equal(4f, playback.Speed);
                    Assert.Equal("behind", s.Viewer!.CameraName);
                    Assert.Same(game.Runtime.ActiveScene.ViewCamera, game.Runtime.ActiveScene.FindIncludingHidden("ReplayCamera")!.GetBehaviour<Camera>());
                    break;
            }
        });
        Assert.True(system.PlayedAsRecorded, system.Report);
        // Playing at 4× has to outweigh the pause. If recorded and host frames were equally long,
        // 1000 recorded frames would take about 30 before the pause, 60 during it and 243 after
        // it, or 333 in all.
        Assert.True(host < recorded.Tape.FrameCount, $"{host} host frames for {recorded.Tape.FrameCount} recorded at 4×");
    }

    [Fact]
    public void Watch_best_on_a_level_card_plays_the_best_run_and_Escape_comes_back_to_the_cards()
    {
        var folder = TempFolder.Make();
        // Leaves a best run for Level9 alone in the folder, which is why the card of Level8 offers
        // nothing to watch.
        using (var game = new GameRun(scene: Level9Scene.Name, dataDir: folder)) game.Record(setUp: "set int totalLevels 10\n");
        using var cards = new GameRun(scene: "LevelSelection", dataDir: folder);
        cards.Expect("""
            frames 2
            expect shown Level9WatchBest
            expect hidden Level8WatchBest
            click WatchBestClicked
            frames 3
            expect scene Level9
            expect shown ReplayBar
            wait 2
            expect Bus1.Transform.Position.Z < -5
            key Escape
            frames 2
            expect scene LevelSelection
            """);
        // Being back at the cards is not enough; the replay system must have left its watching
        // state as well.
        Assert.False(ReplaySystem.Of(cards.Runtime)!.IsWatching);
    }
}
