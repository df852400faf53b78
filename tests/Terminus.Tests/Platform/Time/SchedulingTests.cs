/*
 * Tests calls delayed by name and coroutine routines, both driven by game time. Make builds a game
 * with a Caller in scene A and an empty scene B, and runs one frame. Each test then schedules work
 * on the caller, steps the game by fixed frames and compares the list of calls the caller has
 * recorded. Work runs in the first frame at or after its due time, so the frame length shapes the
 * expected stamps.
 */
using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Time;

public sealed class SchedulingTests
{
    private sealed class Caller : Behaviour
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Delayed calls find these methods by name; the stamp records the game time of the frame
        /// that ran them.
        /// </summary>
        public void Once() => Calls.Add($"once@{Time.Time:0.00}");
        public void Again() => Calls.Add($"again@{Time.Time:0.00}");
        public void Step(int n) => Calls.Add($"step{n}");

        public IEnumerator Counting()
        {
            for (var i = 1; ; i++)
            {
                yield return Wait.Seconds(0.5f);
                Calls.Add($"routine{i}");
            }
        }
    }

    private static (TestGame Game, Caller Caller) Make()
    {
        Caller? caller = null;
        var game = new TestGame(("A", s => caller = s.CreateObject("caller").AddBehaviour<Caller>()), ("B", _ => { }));
        // This frame brings the clock to 0.1, the starting point for the due times in the tests.
        game.Frames(1, 0.1f);
        return (game, caller!);
    }

    [Fact]
    public void Single_repeating_and_cancelled_calls_run_on_game_time()
    {
        var (game, caller) = Make();
        using var _ = game;
        caller.Invoke(nameof(Caller.Once), 0.25f);
        caller.InvokeRepeating(nameof(Caller.Again), 0.15f, 0.27f);
        Assert.True(caller.IsInvoking(nameof(Caller.Again)));
        game.Frames(8, 0.1f); // to t = 0.9
        caller.CancelInvoke(nameof(Caller.Again));
        game.Frames(10, 0.1f);
        // Once is due at 0.1 + 0.25 = 0.35 and runs in the frame at 0.40. Again is due at 0.25,
        // 0.52 and 0.79, hence 0.30, 0.60 and 0.80. Each repeat counts from the previous due time:
        // counted from the actual run at 0.60, the third would be due at 0.87 and run at 0.90.
        Assert.Equal(["again@0.30", "once@0.40", "again@0.60", "again@0.80"], caller.Calls);
        Assert.False(caller.IsInvoking(nameof(Caller.Again)));
    }

    [Fact]
    public void A_delayed_call_to_a_missing_operation_is_logged_and_ignored()
    {
        var (game, caller) = Make();
        using var _ = game;
        caller.Invoke("NoSuchOperation", 0f);
        game.Frames(2);
        // An unknown name must leave a trace in the log without being counted as a runtime error.
        Assert.True(game.Log.Contains("NoSuchOperation"));
        Assert.Equal(0, game.Runtime.ErrorCount);
    }

    [Fact]
    public void Delayed_calls_keep_running_while_hidden_but_routines_stop()
    {
        var (game, caller) = Make();
        using var _ = game;
        caller.Invoke(nameof(Caller.Once), 0.25f);
        caller.StartRoutine(caller.Counting());
        game.Frames(6, 0.1f);
        Assert.Contains("routine1", caller.Calls);
        caller.GameObject.SetActive(false);
        game.Frames(20, 0.1f);
        caller.GameObject.SetActive(true);
        game.Frames(20, 0.1f);
        // No "routine2" appears although 20 frames run after the object is shown again: hiding
        // ends a routine for good and does not merely pause it.
        Assert.Equal(["once@0.40", "routine1"], caller.Calls);
    }

    [Fact]
    public void Delayed_calls_and_routines_end_with_their_behaviour_and_their_scene()
    {
        var (game, caller) = Make();
        using var _ = game;
        caller.Invoke(nameof(Caller.Once), 0.5f);
        caller.StartRoutine(caller.Counting());
        game.Runtime.Scenes.Load("B");
        // Both pieces of work are due about 0.5 s after the start, so the scene change in this
        // frame comes well before them.
        game.Frames(1, 0.1f);
        Assert.Equal("B", game.Runtime.ActiveScene.Name);
        game.Frames(20, 0.1f);
        Assert.Empty(caller.Calls);
        // Empty queues show that the work was removed along with its scene, not just kept from
        // running.
        Assert.Equal(0, game.Runtime.Scheduler.Count);
        Assert.Equal(0, game.Runtime.Routines.Count);
    }
}
