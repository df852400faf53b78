/*
 * Checks how PathMover walks a waypoint path and how the Tween type eases, loops and completes.
 * Walk builds a physics scene with a 20 m path and a mover on it; the tests change the mover, let
 * game time pass with Seconds and compare its position with speed multiplied by time. The caller
 * owns the returned scene and disposes of it. The last tests need no scene and advance a Tween by
 * hand.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Tests.Platform.Physics;

namespace Terminus.Tests.Platform.Paths;

public class PathMoverTests
{
    /// <summary>
    /// Counts calls made through an OperationBinding, which finds Arrived by its name.
    /// </summary>
    private sealed class ArrivalCounter : Behaviour
    {
        public int Arrivals;

        public void Arrived() => Arrivals++;
    }

    // A 10 m straight then a 10 m leg to the right, walked at 2 m/s.
    private static (PhysicsScene Scene, PathMover Mover) Walk(bool loop = false, bool enabled = true)
    {
        PathMover mover = null!;
        var scene = new PhysicsScene(s =>
        {
            // The path is made first because the mover's setup below refers to it.
            var path = s.CreateObject("Path").AddBehaviour<WaypointPath>(p =>
                p.points = new List<Vector3> { Vector3.Zero, new(0, 0, -10), new(10, 0, -10) });
            var walker = s.CreateObject("Passenger");
            mover = walker.AddBehaviour<PathMover>(m =>
            {
                m.path = path;
                m.speed = 2f;
                m.loop = loop;
                m.Enabled = enabled;
            });
        });
        return (scene, mover);
    }

    [Fact]
    public void Follows_the_path_at_its_speed_facing_the_way_and_stops_at_the_end()
    {
        var (scene, mover) = Walk();
        using (scene)
        {
            // The counter is added to the finished scene, and bound before any time passes, so the
            // arrival can't be missed.
            var counter = mover.GameObject.AddBehaviour<ArrivalCounter>();
            mover.onArrived = new OperationBinding(counter, nameof(ArrivalCounter.Arrived));
            // At 2 m/s, 2.5 s gives 5 m down the first leg. Five more seconds make 15 m, which is
            // 5 m into the second leg, and the last ten run well past the end at 20 m.
            scene.Seconds(2.5f);
            AssertNear(new Vector3(0, 0, -5), mover.Transform.Position);
            Assert.True(mover.Transform.Forward.Z < -0.99f);
            scene.Seconds(5f);
            AssertNear(new Vector3(5, 0, -10), mover.Transform.Position);
            Assert.True(mover.Transform.Forward.X > 0.99f);
            scene.Seconds(10f);
            AssertNear(new Vector3(10, 0, -10), mover.Transform.Position);
            Assert.True(mover.HasArrived);
            // The mover stood at the end for several seconds more, so this also shows that arrival
            // isn't reported again on later frames.
            Assert.Equal(1, counter.Arrivals);
        }
    }

    [Fact]
    public void Restarted_on_another_path_an_arrived_mover_walks_that_one_from_its_start_at_its_length()
    {
        var (scene, mover) = Walk();
        using (scene)
        {
            var counter = mover.GameObject.AddBehaviour<ArrivalCounter>();
            mover.onArrived = new OperationBinding(counter, nameof(ArrivalCounter.Arrived));
            // The 20 m path takes 10 s, so the mover has arrived with a second to spare.
            scene.Seconds(11f);
            Assert.True(mover.HasArrived);
            var back = scene.Scene.CreateObject("Back").AddBehaviour<WaypointPath>(p =>
                p.points = new List<Vector3> { new(10, 0, -10), new(10, 0, -14) });
            mover.path = back;
            // The reset is visible at once: HasArrived and Distance are checked before another
            // frame runs.
            mover.Restart();
            Assert.False(mover.HasArrived);
            Assert.Equal(0f, mover.Distance);
            // The new path is 4 m long: one second reaches its middle at z = -12, and the full 2 s
            // its end. A mover still using the old 20 m length would not have arrived by then.
            scene.Seconds(1f);
            AssertNear(new Vector3(10, 0, -12), mover.Transform.Position);
            scene.Seconds(2f);
            Assert.True(mover.HasArrived);
            AssertNear(new Vector3(10, 0, -14), mover.Transform.Position);
            // One arrival for each of the two walks.
            Assert.Equal(2, counter.Arrivals);
        }
    }

    [Theory]
    [InlineData(0f, 1f, 2.5f, 0f, -5f)]      // from the start at full pace
    [InlineData(6f, 1f, 1.5f, 0f, -9f)]      // begun 6 m along
    [InlineData(6f, 0.5f, 4f, 0f, -10f)]     // at half pace, 4 m in 4 s
    [InlineData(12f, 0f, 3f, 2f, -10f)]      // no pace: stands where it began, round the corner
    public void A_mover_begins_at_its_start_distance_and_moves_at_its_pace(float start, float pace, float seconds, float x, float z)
    {
        var (scene, mover) = Walk();
        using (scene)
        {
            // Set before any time has passed, so the walk begins with them. The distance reached
            // is start + 2 × pace × seconds: 6 + 2 × 0.5 × 4 = 10 m, exactly the corner.
            mover.startDistance = start;
            mover.pace = pace;
            scene.Seconds(seconds);
            AssertNear(new Vector3(x, 0, z), mover.Transform.Position);
            // Waiting belongs to Pause; a mover with zero pace stands still without it.
            Assert.False(mover.waiting);
        }
    }

    [Fact]
    public void A_disabled_mover_waits_where_it_is_until_enabled()
    {
        var (scene, mover) = Walk(enabled: false);
        using (scene)
        {
            scene.Seconds(3f);
            // Compared exactly, since a disabled mover must not shift its object at all.
            Assert.Equal(Vector3.Zero, mover.Transform.Position);
            mover.Enabled = true;
            // The three disabled seconds don't count: one second of walking gives 2 m.
            scene.Seconds(1f);
            AssertNear(new Vector3(0, 0, -2), mover.Transform.Position);
        }
    }

    [Fact]
    public void Pause_sets_waiting_and_pauses_the_tween_and_resume_goes_on_from_there()
    {
        var (scene, mover) = Walk();
        using (scene)
        {
            scene.Seconds(1f);
            mover.Pause();
            Assert.True(mover.waiting);
            Assert.False(mover.Tween!.IsPlaying);
            // The position is kept as it is and compared exactly later, so even a small drift
            // during the pause would fail.
            var held = mover.Transform.Position;
            scene.Seconds(3f);
            Assert.Equal(held, mover.Transform.Position);
            mover.Resume();
            Assert.False(mover.waiting);
            Assert.True(mover.Tween.IsPlaying);
            scene.Seconds(1f);
            // One second before the pause and one after it make 4 m; the 3 s in between add
            // nothing.
            AssertNear(new Vector3(0, 0, -4), mover.Transform.Position);
        }
    }

    [Fact]
    public void A_looping_mover_starts_the_path_again()
    {
        var (scene, mover) = Walk(loop: true);
        using (scene)
        {
            scene.Seconds(11f); // 20 m at 2 m/s is one lap of 10 s
            // 11 s at 2 m/s is 22 m, so the mover is 2 m into its second lap.
            AssertNear(new Vector3(0, 0, -2), mover.Transform.Position);
            Assert.False(mover.HasArrived);
        }
    }

    [Fact]
    public void Frozen_time_freezes_the_walk()
    {
        var (scene, mover) = Walk();
        using (scene)
        {
            scene.Seconds(1f);
            scene.Runtime.Clock.TimeScale = 0f;
            scene.Seconds(2f);
            // Still at the 2 m walked before the time scale dropped to zero.
            AssertNear(new Vector3(0, 0, -2), mover.Transform.Position);
        }
    }

    /// <summary>
    /// At halfway, InQuad gives 0.5² = 0.25 and OutQuad 1 - 0.5² = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 1f, 1f)]
    public void Tweens_ease_their_progress(Ease ease, float progress, float expected)
    {
        var tween = new Tween(2f, ease);
        tween.Play();
        // The tween lasts 2 s, so a progress of 0.25 is 0.5 s; with a length of 1 s, a tween that
        // ignored its duration could pass.
        tween.Advance(progress * 2f);
        Assert.Equal(expected, tween.Value, 3);
    }

    [Fact]
    public void A_ping_pong_tween_runs_back_and_a_finished_one_reports_once()
    {
        var completions = 0;
        // One loop in ping-pong mode adds a single leg back, so the whole run takes 2 s and ends
        // at the value it began with.
        var tween = new Tween(1f) { Loops = 1, LoopMode = LoopMode.PingPong, OnComplete = () => completions++ };
        tween.Play();
        tween.Advance(1.25f);
        // 1.25 s is a quarter of the way back: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, tween.Value, 3);
        tween.Advance(5f);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, tween.Value, 3);
        // Neither advancing nor playing a finished tween may start it again or call OnComplete a
        // second time.
        tween.Advance(1f);
        tween.Play();
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Allows 5 cm, because a walk advanced frame by frame need not land exactly on the computed
    /// point.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, was {actual}");
}
