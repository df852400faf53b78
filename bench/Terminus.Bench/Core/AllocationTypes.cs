using System.Globalization;
using Terminus.Bench.Scaling;
using Terminus.Desktop;
using Terminus.Platform.Time;

namespace Terminus.Bench.Core;

/// <summary>
/// What a steady headless frame allocates, by type: the runtime's allocation ticks (one about every 100 KB)
/// counted by the type that tipped each, over many frames of the scaling scene after a warm-up, headless or
/// drawn in a window (under Xvfb):
/// <c>dotnet run -c Release --project bench/Terminus.Bench -- allocation-types [CARS] [FRAMES] [window]</c>.
/// </summary>
internal static class AllocationTypes
{
    public static int Run(int cars, int frames, bool inWindow)
    {
        using var window = inWindow ? WindowHost.TryOpen(1280, 720, fullscreen: false, vsync: false) : null;
        if (inWindow && window == null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run");
            return 3;
        }
        using var run = new ScalingRun(1, cars, window);
        var runtime = run.Runtime;
        for (var i = 0; i < 600; i++) runtime.RunFrame(GameClock.PhysicsStep);
        using var ticks = new AllocationTicks();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) runtime.RunFrame(1f / 60f);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cars} cars{(inWindow ? " in the window" : "")}: {frames} frames after 600, {perFrame:F1} B a frame"));
        foreach (var (type, count) in ticks.ByType.OrderByDescending(p => p.Value)) Console.WriteLine($"  {count,5} ticks  {type}");
        return 0;
    }
}
