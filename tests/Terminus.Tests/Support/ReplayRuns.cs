using Terminus.Game.Replays;
using Terminus.Platform.Time;

namespace Terminus.Tests.Support;

/// <summary>Runs of a level recorded by the built-in driver, and replays of them watched to their end.</summary>
internal static class ReplayRuns
{
    /// <summary>The driver plays the level to its end (by keys or fingers); the run as the game kept it.</summary>
    public static Replay Record(this GameRun game, bool keys = false, string setUp = "")
    {
        game.Expect(setUp + "frames 1");
        var report = game.PlayToTheEnd(keys);
        Assert.True(report.Finished, report.Line);
        game.Play("frames 1");
        var recorded = ReplaySystem.Of(game.Runtime)!.LastRecorded!;
        // The driver's line and the replay's give the same measure of the run, so a reader sees they match.
        Assert.Equal(Replay.Describe(ReplayEnding.Finished, recorded.Seconds), Replay.Describe(ReplayEnding.Finished, report.Seconds));
        return recorded;
    }

    /// <summary>Every body of the running level, where it is, how it turns and moves, as one hash: the end state of a run.</summary>
    public static int BodyHash(this GameRun game)
    {
        var hash = new HashCode();
        foreach (var body in Terminus.Platform.Physics.PhysicsWorld.Of(game.Runtime).Bodies)
        {
            hash.Add(body.Transform.Position);
            hash.Add(body.Transform.Rotation);
            hash.Add(body.Velocity);
            hash.Add(body.AngularVelocity);
        }
        return hash.ToHashCode();
    }

    /// <summary>Watches a replay to its last frame at these host frame times; the line it ended with.</summary>
    public static string Watch(this GameRun game, Replay replay, FrameTimes frames, Action<ReplaySystem>? during = null)
    {
        var system = ReplaySystem.Of(game.Runtime)!;
        game.Play("frames 1");
        system.Watch(replay);
        for (var frame = 0; !system.HasPlayed && frame < 60 * 60 * 40; frame++)
        {
            game.Runtime.RunFrame(frames.Next());
            during?.Invoke(system);
        }
        Assert.True(system.HasPlayed, "the replay did not play to its end");
        return system.Report!;
    }
}
