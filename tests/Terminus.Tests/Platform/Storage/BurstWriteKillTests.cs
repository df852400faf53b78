using Terminus.StoreProbe;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// A process rewriting hundreds of keys without pause, so that every flush is a long transaction,
/// killed with SIGKILL: most likely inside one.
/// </summary>
public sealed class BurstWriteKillTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void A_writer_killed_mid_burst_keeps_every_committed_value_of_every_key(int commits)
    {
        using var probe = new ProbeRun("burst");
        probe.KillAfter(commits);
        var (ints, floats) = probe.AssertSurvived();
        Assert.Equal(ProbePlan.BurstKeys, ints);
        Assert.Equal(ProbePlan.BurstKeys, floats);
    }
}
