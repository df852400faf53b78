/*
 * Checks when a requested scene takes over from the running one and what survives the change.
 * TestGame registers named scenes and starts in the first; a test asks for a load, runs frames and
 * looks at the active scene. Keeper is the behaviour that outlives loads and counts its frames and
 * routine steps, and LoadsOnFirstFrame asks for a load from inside a frame.
 */
using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Scenes;

public sealed class SceneLoadingTests
{
    private sealed class Keeper : Behaviour
    {
        public int Frames;
        public int RoutineSteps;

        /// <summary>
        /// Asks to be kept as soon as it is created, before any load can replace its scene.
        /// </summary>
        protected override void OnCreated() => Scenes.KeepAcrossLoads(GameObject);
        protected override void OnFirstFrame() => StartRoutine(Count());
        protected override void OnFrame() => Frames++;

        private IEnumerator Count()
        {
            // Counts before it yields, so a step is recorded each time the routine is resumed,
            // once per frame.
            while (true) { RoutineSteps++; yield return null; }
        }
    }

    /// <summary>
    /// The order sets the build positions: Boot is 0, A is 1 and B is 2, which the reload test
    /// relies on.
    /// </summary>
    private static TestGame Make() => new(
        ("Boot", s => s.CreateObject("boot-thing")),
        ("A", s => s.CreateObject("a-thing")),
        ("B", s => s.CreateObject("b-thing")));

    [Fact]
    public void An_immediate_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var game = Make();
        var old = game.Scene.FindShown("boot-thing")!;
        game.Runtime.Scenes.Load("A");
        // Load only makes the request; the old scene stays active until a frame has run.
        Assert.Equal("Boot", game.Scene.Name);
        game.Frames(1);
        Assert.Equal("A", game.Scene.Name);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(game.Scene.FindShown("a-thing"));
    }

    [Fact]
    public void A_background_load_never_replaces_the_scene_in_the_frame_that_started_it()
    {
        using var game = Make();
        var load = game.Runtime.Scenes.LoadInBackground("B")!;
        Assert.False(load.IsDone);
        Assert.Equal("Boot", game.Scene.Name);
        game.Frames(1);
        Assert.Equal("B", game.Scene.Name);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void A_background_load_started_during_a_frame_lands_on_the_next_frame()
    {
        using var game = new TestGame(("Boot", s => s.CreateObject("x").AddBehaviour<LoadsOnFirstFrame>()), ("B", _ => { }));
        // The first frame calls OnFirstFrame, which starts the load. That frame must end with Boot
        // still active, and the second one brings in B.
        game.Frames(1);
        Assert.Equal("Boot", game.Scene.Name);
        game.Frames(1);
        Assert.Equal("B", game.Scene.Name);
    }

    private sealed class LoadsOnFirstFrame : Behaviour
    {
        protected override void OnFirstFrame() => Scenes.LoadInBackground("B");
    }

    [Fact]
    public void Loading_an_unregistered_name_logs_one_line_and_keeps_the_scene_whole()
    {
        using var game = Make();
        // Lines logged while the game started are counted here, so that only those caused by the
        // two loads are examined.
        var before = game.Log.LineCount;
        game.Runtime.Scenes.Load("Level0");
        game.Runtime.Scenes.LoadInBackground("Level0");
        game.Frames(3);
        Assert.Equal("Boot", game.Scene.Name);
        Assert.NotNull(game.Scene.FindShown("boot-thing"));
        var lines = game.Log.Lines.Skip(before).ToList();
        // One line for the immediate load and one for the background load, with none added by the
        // three frames.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Contains("'Level0'", l));
    }

    [Fact]
    public void Reload_builds_the_running_scene_again_by_its_build_position()
    {
        using var game = Make();
        game.Runtime.Scenes.Load(2);
        game.Frames(1);
        var first = game.Scene;
        // Marks the old scene: finding "b-thing" again after the reload shows that the build
        // function ran anew.
        first.FindShown("b-thing")!.Name = "renamed";
        game.Runtime.Scenes.ReloadActive();
        game.Frames(1);
        Assert.NotSame(first, game.Scene);
        Assert.Equal(("B", 2), (game.Scene.Name, game.Scene.BuildIndex));
        Assert.NotNull(game.Scene.FindShown("b-thing"));
    }

    [Fact]
    public void Objects_kept_across_loads_move_with_their_state_and_routines()
    {
        Keeper? keeper = null;
        using var game = new TestGame(("Boot", s => keeper = s.CreateObject("service").AddBehaviour<Keeper>()), ("A", _ => { }), ("B", _ => { }));
        game.Frames(3);
        game.Runtime.Scenes.Load("A");
        game.Frames(1);
        game.Runtime.Scenes.LoadInBackground("B");
        game.Frames(3);
        Assert.Equal("B", game.Scene.Name);
        Assert.False(keeper!.IsDestroyed);
        // The kept object belongs to the new scene and can be found there by name, not just kept
        // alive.
        Assert.Same(game.Scene, keeper.GameObject.Scene);
        Assert.Same(keeper.GameObject, game.Scene.FindShown("service"));
        // 3 + 1 + 3 frames were run. Exactly 7 means that neither load cost the object a frame,
        // ran one twice or restarted its routine.
        Assert.Equal(7, keeper.Frames);
        Assert.Equal(7, keeper.RoutineSteps);
    }
}
