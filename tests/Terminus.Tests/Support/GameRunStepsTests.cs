/*
 * Pins what a failing `GameRun.Step` reports, once for a step written as a script line and once
 * for a step passed as code.
 */
namespace Terminus.Tests.Support;

public sealed class GameRunStepsTests
{
    [Fact]
    public void A_failing_step_says_its_name_the_steps_before_it_and_what_did_not_hold()
    {
        using var game = GameRun.StartLevel(1).AtTheWheel();

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => game.Step("wave at the stop", "expect shown NoSuchThing"));

        Assert.Contains("step 'wave at the stop' failed", failure.Message);
        Assert.Contains("NoSuchThing", failure.Message);
        // The line break is part of the match, so nothing may follow the name of a step that held;
        // it is swapped for the platform's own line ending.
        Assert.Contains("1. start level 1\n".Replace("\n", Environment.NewLine), failure.Message);
        Assert.Contains("2. close the objective", failure.Message);
        Assert.Contains("3. wave at the stop  <- failed here", failure.Message);
        // The failed step stays out of `Steps`, though the message numbers it 3.
        Assert.Equal(["start level 1", "close the objective"], game.Steps);
    }

    [Fact]
    public void A_step_in_code_fails_with_its_name_too()
    {
        using var game = GameRun.StartLevel(1);

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => game.Step("count the stops", () => Assert.Equal(3, 2)));

        Assert.Contains("step 'count the stops' failed", failure.Message);
        Assert.Contains("1. start level 1", failure.Message);
    }
}
