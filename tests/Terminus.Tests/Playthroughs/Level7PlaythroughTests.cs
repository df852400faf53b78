using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level7PlaythroughTests
{
    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, true)]
    [InlineData(1f / 144f, false)]
    public void The_rings_jumps_and_pads_are_driven_to_the_end_at_any_frame_rate(float frameTime, bool keys)
    {
        using var game = GameRun.StartLevel(7, frameTime: frameTime);
        game.Step("the objective waits, no ring yet", "expect shown ObjectivePanel\nexpect text RingCounterText \"0 /3\"");

        var report = game.PlayToTheEnd(keys);

        Assert.True(report.Finished, report.Line);
        // Three rings complete the level while the counter stays at two; the pads pushed every frame the bus was on them.
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect text RingCounterText \"2 /3\"\nexpect log \"CALLED\"\nexpect int UserCash 3500\nexpect int totalLevels 8");
    }
}
