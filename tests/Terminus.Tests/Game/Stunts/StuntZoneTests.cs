/*
 * Plays course scenes headless and teleports a tagged kinematic probe into their fall, finish and
 * push zones, then checks the clock, the banner, the camera and the log. Each test builds its own
 * GameRun, runs Started to get the level going, reads the zone's position from the scene and then
 * calls Probe. A new position means nothing to the zones until frames run, so each move is
 * followed by a frames or wait command or by FramesUntil.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Stunts;

/// <summary>The fall, finish and push zones of the real courses, entered by a stand-in the test moves about.</summary>
public sealed class StuntZoneTests
{
    /// <summary>
    /// A frame runs before each key and two after the last, so both presses are handled before a
    /// test looks for its zone.
    /// </summary>
    private const string Started = "frames 1\nkey Space\nframes 1\nkey Tab\nframes 2";

    [Fact]
    public void A_fall_fails_the_level_one_real_second_later_at_half_speed_and_a_second_fall_asks_again()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        game.Expect(Started);
        var pit = game.Runtime.ActiveScene.FindShown("PitFall")!.Transform.Position;
        var probe = Probe(game, StuntTags.Player);

        probe.Transform.Position = pit;
        // FramesUntil gives 11 here if the slowdown never comes, which the next check turns into a
        // readable failure.
        var frames = FramesUntil(game, () => game.Runtime.Clock.TimeScale == StuntFailScript.SlowMotion, 10);
        Assert.True(frames < 10, "the fall zone did not slow the game");
        game.Expect("expect text LevelEnd \"Level Failed . . .\"\nexpect hidden Pedals");
        var camera = game.Any<VehicleCamera>();
        Assert.Null(camera.target);
        // Let go of the bus, the camera stands free and sways.
        var before = camera.Transform.Position;
        game.Expect("frames 10");
        Assert.NotEqual(before, camera.Transform.Position);
        Assert.True(Vector3.Distance(before, camera.Transform.Position) < 2f, "the camera jumped rather than swayed");
        Assert.False(GameplayScript.isGameComplete);
        // The 10 added are the frames already run for the camera check, so the count starts at the
        // slowdown. A delay measured in slowed game time would take about 120 frames and miss the
        // range.
        var toGameOver = FramesUntil(game, () => GameplayScript.isGameComplete, 200) + 10;
        Assert.InRange(toGameOver, 58, 61); // one real second at 60 frames a second

        // Four frames high above the pit let the zone see the probe leave, so that putting it back
        // counts as a second entry. The level is already over by then, so the second request shows
        // up only as a log line.
        probe.Transform.Position = pit + new Vector3(0f, 40f, 0f);
        game.Expect("frames 4");
        probe.Transform.Position = pit;
        game.Expect("wait 1.2\nexpect log \"ShowGameOver ignored\"");
    }

    [Fact]
    public void The_finish_completes_three_game_seconds_after_each_entry_without_a_banner_of_its_own()
    {
        using var game = new GameRun(scene: Level10Scene.Name);
        game.Expect(Started);
        var finish = game.Runtime.ActiveScene.FindShown("Finish")!.Transform.Position;
        var probe = Probe(game, StuntTags.Player);

        probe.Transform.Position = finish;
        game.Expect("frames 3\nexpect hidden Pedals\nexpect text LevelEnd \"\"");
        Assert.Null(game.Any<VehicleCamera>().target);
        probe.Transform.Position = finish + new Vector3(0f, 40f, 0f);
        game.Expect("wait 1");
        probe.Transform.Position = finish;
        // Counted from the first entry, the checks fall at about 2.95 s (no text), 3.15 s
        // (complete) and 4.15 s. Leaving the zone therefore does not cancel the first countdown,
        // and the second entry, made at about 1.05 s, comes due at 4.05 s and is ignored.
        game.Expect("wait 1.9\nexpect text LevelEnd \"\"\nwait 0.2\nexpect text LevelEnd \"Level Complete . . .\"\nwait 1\nexpect log \"ShowGameComplete ignored\"");
    }

    // The push works per displayed frame: one impulse (and one log line) a frame, whatever the physics steps.
    [Theory]
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 60f, 60)]
    public void A_push_zone_pushes_once_a_frame_while_the_marker_is_inside_and_stops_the_frame_it_leaves(float frameTime, int framesPerSecond)
    {
        using var game = new GameRun(scene: Level7Scene.Name) { FrameTime = frameTime };
        game.Expect(Started);
        var pad = game.Runtime.ActiveScene.FindShown("PushPad1")!.Transform.Position;
        var probe = Probe(game, StuntTags.PushMarker);

        probe.Transform.Position = pad;
        FramesUntil(game, () => game.LogCount("Enter") == 1, 10);
        var calledAtEnter = game.LogCount("CALLED");
        game.Expect($"frames {framesPerSecond}");
        // Both rows run one second of game time, so 30 calls against 60 shows that the count
        // follows frames and not elapsed time.
        Assert.Equal(framesPerSecond, game.LogCount("CALLED") - calledAtEnter);

        probe.Transform.Position = pad + new Vector3(0f, 40f, 0f);
        FramesUntil(game, () => game.LogCount("Exit") == 1, 10);
        var calledAtExit = game.LogCount("CALLED");
        game.Expect("frames 10");
        Assert.Equal(calledAtExit, game.LogCount("CALLED"));

        probe.Transform.Position = pad;
        game.Expect("frames 10");
        Assert.True(game.LogCount("CALLED") > calledAtExit, "pushing did not resume on re-entry");
    }

    /// <summary>A kinematic box carrying the tag, parked far above the course; it rests and sleeps like any other body.</summary>
    private static GameObject Probe(GameRun game, string tag)
    {
        var probe = game.Runtime.ActiveScene.CreateObject("Probe");
        probe.Tag = tag;
        probe.Transform.Position = new Vector3(0f, 200f, 0f);
        // Being kinematic, the body stays where the test puts it instead of falling.
        probe.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        probe.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 1f));
        return probe;
    }

    /// <summary>
    /// Runs a frame before each look at the condition, so the smallest result is 1, and most + 1
    /// means it was never met.
    /// </summary>
    private static int FramesUntil(GameRun game, Func<bool> condition, int most)
    {
        for (var i = 1; i <= most; i++)
        {
            game.Expect("frames 1");
            if (condition()) return i;
        }
        return most + 1;
    }
}
