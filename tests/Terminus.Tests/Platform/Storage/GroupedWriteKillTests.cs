namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// Keys written as one (a bus and its price, a reward and the level it opens) killed with SIGKILL at
/// different moments: the file holds all of one write or none of it, never a part.
/// </summary>
public sealed class GroupedWriteKillTests
{
    [Theory]
    [InlineData(120)]
    [InlineData(410)]
    [InlineData(900)]
    public void A_writer_killed_between_flushes_leaves_every_grouped_write_whole(int writingMs)
    {
        using var probe = new ProbeRun("grouped");
        probe.Kill(TimeSpan.FromMilliseconds(writingMs));

        var (ints, _) = probe.AssertSurvived();
        var count = probe.AssertGroupWhole();

        Assert.True(ints > 0, "the probe reported no write old enough to check");
        Assert.InRange(count, ints, int.MaxValue);
    }
}
