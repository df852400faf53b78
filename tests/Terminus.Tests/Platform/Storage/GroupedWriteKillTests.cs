using Terminus.StoreProbe;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// Keys written as one (a bus and its price, a reward and the level it opens) killed with SIGKILL after
/// a few or many commits: the file holds all of one write or none of it, never a part.
/// </summary>
public sealed class GroupedWriteKillTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(25)]
    public void A_writer_killed_between_flushes_leaves_every_grouped_write_whole(int commits)
    {
        using var probe = new ProbeRun("grouped");
        probe.KillAfter(commits);

        var (ints, floats) = probe.AssertSurvived();
        probe.AssertGroupWhole();
        Assert.Equal((ProbePlan.GroupKeys, ProbePlan.GroupKeys), (ints, floats));
    }
}
