/*
 * Checks the source of uneven frame times, first alone and then driving a scripted game. The seed
 * makes a sequence repeatable, so a failing run can be played again exactly.
 */
using Terminus.Platform.Time;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Time;

public sealed class FrameTimesTests
{
    private static List<float> Take(FrameTimes times, int count) => Enumerable.Range(0, count).Select(_ => times.Next()).ToList();

    [Fact]
    public void A_range_gives_each_frame_a_time_within_it_spread_over_it_and_the_same_times_again_for_the_same_seed()
    {
        var times = Take(FrameTimes.Between(0.0069f, 0.05f, seed: 11), 2000);

        Assert.All(times, t => Assert.InRange(t, 0.0069f, 0.05f));
        // With 2000 draws the extremes must come close to both ends, which a generator stuck
        // mid-range would fail.
        Assert.InRange(times.Min(), 0.0069f, 0.008f);
        Assert.InRange(times.Max(), 0.049f, 0.05f);
        Assert.Equal(times, Take(FrameTimes.Between(0.0069f, 0.05f, seed: 11), 2000));
        Assert.NotEqual(times, Take(FrameTimes.Between(0.0069f, 0.05f, seed: 29), 2000));
        Assert.Equal([0.02f, 0.02f], Take(FrameTimes.Between(0.02f, 0.02f, seed: 11), 2));
    }

    [Fact]
    public void A_scripts_wait_runs_its_seconds_at_uneven_frame_times()
    {
        using var game = new GameRun(scene: "MainMenu") { FrameTimes = FrameTimes.Between(0.0069f, 0.05f, seed: 3) };

        game.Expect("wait 2.5\nexpect scene MainMenu");

        // The wait ends on the first frame at or past 2.5 s, and that frame lasts at most 0.05 s.
        Assert.InRange(game.Runtime.Clock.RealTime, 2.5, 2.55);
    }
}
