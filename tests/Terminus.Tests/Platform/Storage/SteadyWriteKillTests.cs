namespace Terminus.Tests.Platform.Storage;

/// <summary>A process writing counters as fast as it can, killed with SIGKILL at different moments.</summary>
public sealed class SteadyWriteKillTests
{
    [Theory]
    [InlineData("steady", 150)]
    [InlineData("steady", 600)]
    [InlineData("floats", 1250)]
    [InlineData("floats", 1450)]
    public void A_killed_writer_keeps_older_integers_and_floats(string mode, int writingMs)
    {
        using var probe = new ProbeRun(mode);
        probe.Kill(TimeSpan.FromMilliseconds(writingMs));
        var (ints, floats) = probe.AssertSurvived();
        if (mode == "steady") Assert.True(ints > 0, "the probe reported no integer old enough to check");
        if (writingMs > 1100) Assert.True(floats > 0, "the probe reported no float old enough to check");
    }
}
