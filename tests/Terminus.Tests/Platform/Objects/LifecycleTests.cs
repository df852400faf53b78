/*
 * Pins the order in which a behaviour's hooks run, from creation to destruction. Recorder
 * behaviours write "name:hook" entries to a journal shared with the test, which advances the game
 * by whole frames and compares the full list. Created and enabled run at the moment an object
 * comes alive, whereas the first frame waits for the next frame of the loop. Several tests clear
 * the journal midway to look at one stage alone.
 */
using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Objects;

public sealed class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_loop_order_within_one_frame()
    {
        var journal = new List<string>();
        using var game = new TestGame(("S", s => s.CreateObject("a").AddBehaviour<Recorder>(r =>
        {
            r.Journal = journal;
            r.StartRoutineOnFirstFrame = true;
            // Even a delay of zero does not run in the frame that asked for it: the entry appears
            // in the second frame, after the frame hook and before the routine.
            r.InvokeDelay = 0f;
        })));
        Assert.Equal(["a:created", "a:enabled"], journal);

        journal.Clear();
        // A frame of 0.02 s is as long as one physics step, so exactly one physics entry is
        // expected per frame.
        game.Frames(1, 0.02f);
        // The first frame comes before the frame's physics step; the routine's first step runs inside it.
        Assert.Equal(["a:first", "a:routine", "a:physics", "a:frame", "a:late"], journal);

        journal.Clear();
        game.Frames(1, 0.02f);
        Assert.Equal(["a:physics", "a:frame", "a:delayed", "a:routine", "a:late"], journal);
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_gets_no_steps_while_hidden()
    {
        var journal = new List<string>();
        GameObject? child = null;
        using var game = new TestGame(("S", s =>
        {
            var parent = s.CreateObject("parent");
            child = s.CreateObject("child", parent.Transform);
            child.AddBehaviour<Recorder>(r => r.Journal = journal);
            // The parent is hidden while the scene is still being built, so the child is not even
            // created when the game starts.
            parent.SetActive(false);
        }
        ));
        game.Frames(3);
        Assert.Empty(journal);

        child!.Parent!.SetActive(true);
        // Both hooks have run by the time SetActive returns, with no frame in between.
        Assert.Equal(["child:created", "child:enabled"], journal);
        game.Frames(1);
        Assert.Equal(["child:created", "child:enabled", "child:first", "child:physics", "child:frame", "child:late"], journal);

        journal.Clear();
        child.SetActive(false);
        game.Frames(2);
        // Hiding calls disabled but not destroyed, and the two frames that follow add nothing.
        Assert.Equal(["child:disabled"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_not_enabled_until_switched_on()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        using var game = new TestGame(("S", s => recorder = s.CreateObject("a").AddBehaviour<Recorder>(r =>
        {
            r.Journal = journal;
            // Enabled is switched off in the setup callback, ahead of creation, which is why no
            // enabled entry is written.
            r.Enabled = false;
        })));
        game.Frames(1);
        Assert.Equal(["a:created"], journal);
        recorder!.Enabled = true;
        game.Frames(1);
        Assert.Equal(["a:created", "a:enabled", "a:first", "a:physics", "a:frame", "a:late"], journal);
    }

    [Fact]
    public void Destroying_stops_steps_at_once_and_runs_disabled_then_destroyed_for_the_subtree()
    {
        var journal = new List<string>();
        GameObject? root = null;
        using var game = new TestGame(("S", s =>
        {
            root = s.CreateObject("root");
            root.AddBehaviour<Recorder>(r => r.Journal = journal);
            s.CreateObject("leaf", root.Transform).AddBehaviour<Recorder>(r => r.Journal = journal);
        }
        ));
        game.Frames(1);
        journal.Clear();

        game.Scene.Destroy(root!);
        // The leaf goes before its root, and each object finishes both hooks before the next
        // begins. All four entries are there as soon as Destroy returns.
        Assert.Equal(["leaf:disabled", "leaf:destroyed", "root:disabled", "root:destroyed"], journal);
        Assert.Null(game.Scene.FindShown("leaf"));
        game.Frames(2);
        // The count is still 4 after two more frames, so no hook ran late or twice.
        Assert.Equal(4, journal.Count);
        Assert.DoesNotContain(game.Scene.Objects, o => o.Name is "root" or "leaf");
    }

    [Fact]
    public void Behaviours_added_during_a_frame_start_on_the_next_one()
    {
        var journal = new List<string>();
        using var game = new TestGame(("S", s => s.CreateObject("spawner").AddBehaviour<Spawner>(sp => sp.Journal = journal)));
        game.Frames(1);
        Assert.Equal(["spawned:created", "spawned:enabled"], journal);
        game.Frames(1);
        Assert.Equal(["spawned:created", "spawned:enabled", "spawned:first", "spawned:physics", "spawned:frame", "spawned:late"], journal);
    }

    /// <summary>
    /// Creates a recorder from inside its own frame hook, when the loop is already running through
    /// behaviours. The flag keeps it to one spawn, so the journal holds a single life.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = new();
        private bool _done;

        protected override void OnFrame()
        {
            if (_done) return;
            _done = true;
            GameObject.Scene.CreateObject("spawned").AddBehaviour<Recorder>(r => r.Journal = Journal);
        }
    }
}
