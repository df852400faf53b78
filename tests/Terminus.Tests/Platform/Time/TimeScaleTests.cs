/*
 * Pins down how the time scale acts on frames, physics steps, delayed calls and routines. A
 * Counter behaviour starts one of each kind of timed work and counts how often it runs, while the
 * test changes Clock.TimeScale between stretches of play. The clock's own arithmetic is checked
 * separately on a bare GameClock, and the physics rate on a game with an empty scene.
 */
using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Time;

public sealed class TimeScaleTests
{
    private sealed class Counter : Behaviour
    {
        public int Frames, PhysicsSteps, Delayed, FrameWaits, SecondWaits;
        public float DeltaSum;

        protected override void OnFirstFrame()
        {
            // Started from the first frame, so these timers lag slightly behind the clock; the
            // ranges in the test allow for that.
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
            StartRoutine(EveryFrame());
            StartRoutine(EverySecond());
        }

        protected override void OnFrame()
        {
            Frames++;
            DeltaSum += Time.DeltaTime;
        }

        protected override void OnPhysicsStep() => PhysicsSteps++;

        public void Tick() => Delayed++;

        private IEnumerator EveryFrame()
        {
            while (true) { yield return null; FrameWaits++; }
        }

        private IEnumerator EverySecond()
        {
            while (true) { yield return Wait.Seconds(1f); SecondWaits++; }
        }
    }

    [Fact]
    public void At_time_scale_zero_nothing_that_counts_game_time_advances()
    {
        Counter? c = null;
        using var game = new TestGame(("S", s => c = s.CreateObject("c").AddBehaviour<Counter>()));
        game.Seconds(2f);
        var (physics, delayed, seconds, time) = (c!.PhysicsSteps, c.Delayed, c.SecondWaits, game.Runtime.Clock.Time);
        // Two seconds at 50 steps a second give about 100 steps, and a tick every 0.1 s about 20.
        Assert.InRange(physics, 98, 101);
        Assert.InRange(delayed, 18, 20);
        // The first one-second wait ends just after 1 s and the next just after 2 s, so exactly
        // one has finished by now.
        Assert.Equal(1, seconds);

        game.Runtime.Clock.TimeScale = 0f;
        var frames = c.Frames;
        var frameWaits = c.FrameWaits;
        // Cleared so that the sum covers the frozen stretch alone and can be compared with exactly
        // zero.
        c.DeltaSum = 0;
        game.Seconds(3f);

        Assert.Equal(physics, c.PhysicsSteps);
        Assert.Equal(delayed, c.Delayed);
        Assert.Equal(seconds, c.SecondWaits);
        Assert.Equal(time, game.Runtime.Clock.Time);
        Assert.Equal(0f, c.DeltaSum);
        // Frames and one-frame waits keep going: menus still work while a level is frozen.
        Assert.Equal(frames + 180, c.Frames);
        // Three seconds at 60 frames a second are 180 frames; yielding null waits for a frame and
        // not for time, so it goes on at scale zero.
        Assert.Equal(frameWaits + 180, c.FrameWaits);

        game.Runtime.Clock.TimeScale = 1f;
        game.Seconds(1f);
        // The wait interrupted by the freeze finishes within this second, so its remaining time
        // was kept.
        Assert.Equal(seconds + 1, c.SecondWaits);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 1f / 60f)]
    [InlineData(1f, 1f, 1f / 3f)]       // a stall is capped
    [InlineData(0.1f, 0.5f, 0.05f)]
    [InlineData(0.1f, -2f, 0f)]         // a negative scale freezes
    public void Frame_time_is_capped_real_time_times_the_scale(float real, float scale, float expected)
    {
        var clock = new GameClock { TimeScale = scale };
        clock.BeginFrame(real);
        Assert.Equal(expected, clock.DeltaTime, 5);
    }

    [Fact]
    public void Physics_steps_follow_game_time_at_fifty_a_second()
    {
        using var game = new TestGame(("S", _ => { }));
        game.Seconds(10f, 1f / 144f);
        // Physics time moves in steps of 0.02 s and may trail game time by up to one step, hence
        // 9.98 as the lower bound; the small excess above 10 allows for rounding.
        Assert.InRange(game.Runtime.Clock.PhysicsTime, 9.98, 10.0001);
        game.Runtime.Clock.TimeScale = 2f;
        game.Seconds(1f);
        // One real second at scale 2 adds two seconds of game time, taking the total from 10 to
        // 12.
        Assert.InRange(game.Runtime.Clock.PhysicsTime, 11.98, 12.0001);
    }
}
