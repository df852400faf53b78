namespace Terminus.Tests.Platform.Storage;

/// <summary>A process writing counters as fast as it can, killed with SIGKILL after a few or many commits.</summary>
public sealed class SteadyWriteKillTests
{
    [Theory]
    [InlineData("steady", 1)]
    [InlineData("steady", 12)]
    [InlineData("floats", 1)]
    [InlineData("floats", 3)]
    public void A_killed_writer_keeps_every_committed_integer_and_float(string mode, int commits)
    {
        using var probe = new ProbeRun(mode);
        probe.KillAfter(commits, floatCommits: commits);
        var (ints, floats) = probe.AssertSurvived();
        Assert.Equal(mode == "steady" ? 1 : 0, ints);
        Assert.Equal(1, floats);
    }
}
