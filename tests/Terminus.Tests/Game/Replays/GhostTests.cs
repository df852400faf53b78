/*
 * Runs Level9 several times over one temporary data folder, so that the best run kept by the first
 * game is the ghost of the next. One test compares the ghost with the stored poses and looks for
 * physics parts on it; the other replays a run driven beside it and then turns it off. The
 * recording game has to come first, because without a best run there is nothing to show.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Replays;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Physics;
using Terminus.Platform.Time;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Replays;

public sealed class GhostTests
{
    [Fact]
    public void A_level_with_a_best_run_shows_its_ghost_from_the_start_of_the_run_where_the_best_run_was_and_nothing_meets_it()
    {
        var folder = TempFolder.Make();
        using (var first = new GameRun(scene: Level9Scene.Name, dataDir: folder)) first.Record();
        // The folder was empty, so the first finished run is the best one and can be read back.
        var best = ReplayFiles.ReadBest(folder, Level9Scene.Name)!;

        using var game = new GameRun(scene: Level9Scene.Name, dataDir: folder);
        // Not under the objective panel: the ghost comes with the run.
        game.Expect("frames 2\nexpect shown ObjectivePanel");
        // The search includes hidden objects, so null means the ghost has not been made at all,
        // not that it is merely out of sight.
        Assert.Null(game.Runtime.ActiveScene.FindIncludingHidden(GhostBusPrefab.Name));
        game.Expect("click OkButtonClicked\nwait 3\nexpect shown GhostBus");
        var ghost = game.Runtime.ActiveScene.FindShown(GhostBusPrefab.Name)!;
        var seconds = game.Any<Terminus.Game.Core.GameplayScript>().RunSeconds;
        // Poses are stored at separate moments, so the one nearest in time stands for the run
        // clock's moment; the 1.5 allowed below takes up the difference.
        var pose = best.Ghost.MinBy(p => MathF.Abs(p.Seconds - seconds));
        Assert.True(Vector3.Distance(pose.Position, ghost.Transform.Position) < 1.5f, $"the ghost is at {ghost.Transform.Position}, the best run was at {pose.Position}");
        Assert.Null(ghost.GetBehaviourInChildren<Collider>());
        Assert.Null(ghost.GetBehaviourInChildren<RigidBody>());
    }

    [Fact]
    public void A_run_beside_the_ghost_plays_back_the_same_without_it_and_the_ghost_can_be_switched_off()
    {
        var folder = TempFolder.Make();
        using (var first = new GameRun(scene: Level9Scene.Name, dataDir: folder)) first.Record();
        Replay beside;
        using (var second = new GameRun(scene: Level9Scene.Name, dataDir: folder) { FrameTimes = FrameTimes.Between(0.01f, 0.04f, seed: 3) })
        {
            // The set-up makes sure that the ghost is on the road before the recorded driving goes
            // on.
            beside = second.Record(setUp: "frames 1\nclick OkButtonClicked\nwait 1\nexpect shown GhostBus\n");
        }
        using (var watch = new GameRun(scene: "MainMenu", dataDir: folder))
        {
            watch.Watch(beside, FrameTimes.Fixed(1f / 60f));
            Assert.True(ReplaySystem.Of(watch.Runtime)!.PlayedAsRecorded, ReplaySystem.Of(watch.Runtime)!.Report);
        }

        using var off = new GameRun(scene: Level9Scene.Name, dataDir: folder);
        // The setting is changed before the panel is closed, because the ghost appears with the
        // run.
        off.Expect("set int Ghost 0\nframes 1\nclick OkButtonClicked\nwait 1");
        Assert.Null(off.Runtime.ActiveScene.FindIncludingHidden(GhostBusPrefab.Name));
    }
}
