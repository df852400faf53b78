using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Terminus.Desktop;
using Terminus.Platform.Time;

namespace Terminus.Bench.Scaling;

/// <summary>
/// The bare figures a scene's frame is read against, in a real window (run under Xvfb): the bare window (clear and
/// present), the town's shapes drawn by plain raylib one call a shape, and our frame of the same town. One line
/// each, in the form of the game's <c>--bench-frames</c> line: wall-clock median and 99th percentile, and the CPU
/// time a frame of the whole process and of the main thread.
/// </summary>
internal static class WindowBaselines
{
    public static int Run(int frames)
    {
        using var window = WindowHost.TryOpen(1280, 720, fullscreen: false, vsync: false);
        if (window == null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run");
            return 3;
        }
        static void Clear()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }
        Print("bare-window", frames, Clear);
        using var town = new ScalingRun(1, 0, window);
        for (var i = 0; i < 120; i++) town.Runtime.RunFrame(GameClock.PhysicsStep);
        town.StopPresenting();
        using var bare = new BareMeshes(town.Runtime.ActiveScene, r => r.IsStatic);
        Print($"bare-city ({bare.Shapes.Count} shapes, one draw each)", frames, bare.Draw);
        Print($"our-city ({bare.Shapes.Count} shapes)", frames, town.Frame!.DrawToWindow);
        return 0;
    }

    private static void Print(string what, int frames, Action frame)
    {
        for (var i = 0; i < frames / 4; i++) frame();
        var times = new double[frames];
        var process = CpuTime.ProcessMilliseconds();
        var thread = CpuTime.ThreadMilliseconds();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var processPerFrame = (CpuTime.ProcessMilliseconds() - process) / frames;
        var threadPerFrame = (CpuTime.ThreadMilliseconds() - thread) / frames;
        Array.Sort(times);
        var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"baseline {what}: {frames} frames, median {times[frames / 2]:F2} ms, p99 {p99:F2} ms, CPU a frame {processPerFrame:F2} ms (main thread {threadPerFrame:F2} ms)"));
    }
}
