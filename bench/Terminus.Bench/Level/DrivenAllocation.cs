using System.Globalization;
using Terminus.Game;
using Terminus.Game.Autopilot;

namespace Terminus.Bench.Level;

/// <summary>
/// Bytes allocated a frame, headless, while the built-in driver plays a level after a warm-up:
/// <c>dotnet run -c Release --project bench/Terminus.Bench -- driven-allocation [SCENE] [WARMUP] [FRAMES]</c>.
/// Run it under an allocation trace to find where.
/// </summary>
internal static class DrivenAllocation
{
    public static int Run(string scene, int warmUp, int frames)
    {
        using var session = GameSession.Open(Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N")));
        var runtime = session.Runtime;
        // As the window does at start: every clip made before play, not on its first use.
        Terminus.Platform.Audio.AudioSystem.Of(runtime).PrepareAll().Wait();
        runtime.Start(scene);
        var driver = BuiltInDriver.Of(runtime)!;
        if (!driver.TakeOver()) return 2;
        for (var i = 0; i < warmUp && driver.IsDriving; i++) runtime.RunFrame(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var run = 0;
        for (; run < frames && driver.IsDriving; run++) runtime.RunFrame(1f / 60f);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Math.Max(1, run);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"driven {scene}: {run} frames after {warmUp}, {perFrame:F0} bytes allocated a frame"));
        return 0;
    }
}
