using Terminus.Game.Autopilot;

namespace Terminus.Tests.Support;

/// <summary>The built-in driver playing the running level of a headless game to its end.</summary>
internal static class AutopilotRuns
{
    /// <summary>Frames the driver may take at most: far more than any level's clock allows.</summary>
    public const int MostFrames = 60 * 60 * 20;

    public static BuiltInDriver Driver(this GameRun game) => BuiltInDriver.Of(game.Runtime)!;

    /// <summary>Hands the controls to the driver (it must take them) and runs frames until it ends; its report.</summary>
    /// <param name="walkthrough">Another way through the level than its own; none for its own.</param>
    public static AutopilotReport PlayToTheEnd(this GameRun game, bool keys = false, IReadOnlyList<WalkthroughStep>? walkthrough = null)
    {
        AutopilotReport? report = null;
        game.Step($"the built-in driver plays {game.Runtime.ActiveScene.Name}", () =>
        {
            var driver = game.Driver();
            driver.Hands.UseKeys = keys;
            Assert.True(driver.TakeOver(walkthrough), $"the driver did not take over {game.Runtime.ActiveScene.Name}");
            report = game.RunUntilTheDriverEnds();
        });
        return report!;
    }

    /// <summary>Runs frames of the game's frame time (1/60 s unless the run says otherwise) until the driver ends; its report.</summary>
    public static AutopilotReport RunUntilTheDriverEnds(this GameRun game)
    {
        var driver = game.Driver();
        var most = (int)(MostFrames / 60f / game.FrameTime);
        for (var frame = 0; driver.IsDriving && frame < most; frame++) game.Runtime.RunFrame(game.FrameTime);
        Assert.False(driver.IsDriving, "the driver was still driving after " + MostFrames / 60 + " s");
        return driver.Report!;
    }
}
