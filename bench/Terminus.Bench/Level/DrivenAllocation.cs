using System.Globalization;
using Terminus.Game;
using Terminus.Game.Autopilot;
using Terminus.Game.Core;

namespace Terminus.Bench.Level;

/// <summary>
/// Bytes allocated a frame, headless, while the built-in driver plays a level after a warm-up, up to the level's
/// end at most:
/// <c>dotnet run -c Release --project bench/Terminus.Bench -- driven-allocation [SCENE] [WARMUP] [FRAMES] [RUNS]</c>.
/// Run it under an allocation trace to find where.
/// </summary>
internal static class DrivenAllocation
{
    /// <param name="runs">Plays the level this many times in the one process, a line for each: what only a
    /// process's first run costs (the runtime's caches filling) is gone from the second.</param>
    public static int Run(string scene, int warmUp, int frames, int runs = 1)
    {
        using var session = GameSession.Open(Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N")));
        var runtime = session.Runtime;
        // As the window does at start: every clip made before play, not on its first use.
        Terminus.Platform.Audio.AudioSystem.Of(runtime).PrepareAll().Wait();
        for (var r = 1; r <= runs; r++)
        {
            if (r == 1) runtime.Start(scene);
            else
            {
                runtime.Scenes.Load(scene);
                runtime.RunFrame(1f / 60f);
            }
            var driver = BuiltInDriver.Of(runtime)!;
            if (!driver.TakeOver()) return 2;
            for (var i = 0; i < warmUp && driver.IsDriving; i++) runtime.RunFrame(1f / 60f);
            Terminus.Desktop.SteadyFrames.Log.Begin();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var run = 0;
            // The frames of play: the level's end (its results saved, its replay written) is no steady frame.
            for (; run < frames && driver.IsDriving && !GameplayScript.isGameComplete; run++) runtime.RunFrame(1f / 60f);
            Terminus.Desktop.SteadyFrames.Log.End();
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Math.Max(1, run);
            var which = runs > 1 ? $" (run {r})" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"driven {scene}{which}: {run} frames after {warmUp}, {perFrame:F0} bytes allocated a frame"));
        }
        return 0;
    }
}
