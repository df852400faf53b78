namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// A process rewriting hundreds of keys without pause, so that every flush is a long transaction,
/// killed with SIGKILL: most likely inside one.
/// </summary>
public sealed class BurstWriteKillTests
{
    [Theory]
    [InlineData(330)]
    [InlineData(1300)]
    public void A_writer_killed_mid_burst_keeps_older_values_of_every_key(int writingMs)
    {
        using var probe = new ProbeRun("burst");
        probe.Kill(TimeSpan.FromMilliseconds(writingMs));
        var (ints, floats) = probe.AssertSurvived();
        Assert.True(ints > 0, "the probe reported no write old enough to check");
        if (writingMs > 1100) Assert.True(floats > 0, "the probe reported no float old enough to check");
    }
}
