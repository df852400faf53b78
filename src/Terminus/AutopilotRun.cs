using Terminus.Platform.Hosting;

namespace Terminus;

/// <summary>
/// "--autopilot": the built-in driver plays the running level to its end. The driver's report line
/// reaches the output through the log; the exit code is 0 when the level was finished, 1 when it
/// failed or the driver got stuck, 2 when the running scene has no walkthrough.
/// </summary>
internal static class AutopilotRun
{
    /// <param name="frame">Runs one frame; false when the player closed the window.</param>
    public static int Play(GameRuntime runtime, Func<bool> frame)
    {
        var driver = Game.Autopilot.BuiltInDriver.Of(runtime)!;
        if (!driver.TakeOver())
        {
            Console.Error.WriteLine($"terminus: '{runtime.ActiveScene.Name}' has no walkthrough for the autopilot (try --scene Level1)");
            return 2;
        }
        while (driver.IsDriving && !runtime.Host.QuitRequested)
            if (!frame()) break;
        return driver.Report is { Finished: true } ? 0 : 1;
    }
}
