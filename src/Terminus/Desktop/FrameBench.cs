using System.Diagnostics;
using System.Globalization;
using Terminus.Platform.Hosting;
using Terminus.Rendering;

namespace Terminus.Desktop;

/// <summary>
/// Measures whole frames (logic, physics, drawing and presenting) in the window without vsync, at the
/// fixed frame time, after a warm-up (a second unless told); prints the median and 99th percentile frame times, beside
/// the bare window floor measured in the same window (clear and present only), half before and half
/// after, with the ratio of the two medians. Beside the wall-clock times, the CPU time a frame of the whole process
/// (the rasterizer's threads too) and of the main thread, which still compare on a loaded or a larger machine.
/// </summary>
internal static class FrameBench
{
    public static int Run(GameRuntime runtime, WindowHost window, FrameRenderer frame, CommandLine options, int frames)
    {
        if (options.Scene == null) runtime.Start();
        else if (!runtime.Start(options.Scene))
        {
            Console.Error.WriteLine($"terminus: no scene named '{options.Scene}'");
            return 2;
        }
        // With --autopilot the frames timed are those of the level being played, not of its opening panel.
        if (options.Autopilot && Game.Autopilot.BuiltInDriver.Of(runtime)?.TakeOver() != true)
        {
            Console.Error.WriteLine($"terminus: '{runtime.ActiveScene.Name}' has no walkthrough for the autopilot");
            return 2;
        }
        for (var i = 0; i < options.BenchWarmUpFrames; i++) runtime.RunFrame(options.FrameTime);
        var bare = new double[Math.Max(2, frames / 2) & ~1];
        var bareProcess = BareFrames(bare, 0, bare.Length / 2);
        var times = new double[frames];
        var drawing = new double[frames];
        long calls = 0, triangles = 0, shadowCalls = 0, shadowTriangles = 0;
        SteadyFrames.Log.Begin();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        // Bytes are counted over the frames of play only: a level's end (its results saved, its replay written)
        // is no steady frame, as in the headless driven-allocation bench.
        long? allocatedAtEnd = null;
        var framesOfPlay = frames;
        var processBefore = CpuTime.ProcessMilliseconds();
        var threadBefore = CpuTime.ThreadMilliseconds();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            if (allocatedAtEnd == null && Game.Core.GameplayScript.isGameComplete)
            {
                allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                framesOfPlay = i;
            }
            runtime.RunFrame(options.FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            drawing[i] = window.LastPresentMilliseconds;
            calls += frame.World.MeshDrawCalls;
            triangles += frame.World.MeshTriangles;
            shadowCalls += frame.World.ShadowDrawCalls;
            shadowTriangles += frame.World.ShadowTriangles;
        }
        var processPerFrame = (CpuTime.ProcessMilliseconds() - processBefore) / frames;
        var threadPerFrame = (CpuTime.ThreadMilliseconds() - threadBefore) / frames;
        var allocatedPerFrame = ((allocatedAtEnd ?? GC.GetAllocatedBytesForCurrentThread()) - allocatedBefore) / (double)Math.Max(1, framesOfPlay);
        SteadyFrames.Log.End();
        bareProcess += BareFrames(bare, bare.Length / 2, bare.Length);
        Array.Sort(bare);
        Array.Sort(times);
        Array.Sort(drawing);
        var median = times[frames / 2];
        var p99 = Percentile99(times);
        var w = runtime.Host.ScreenWidth;
        var h = runtime.Host.ScreenHeight;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench {runtime.ActiveScene.Name} {w}x{h}: {frames} frames, median {median:F2} ms ({1000 / median:F0} fps), " +
            $"p99 {p99:F2} ms, CPU a frame {processPerFrame:F2} ms (main thread {threadPerFrame:F2} ms) (drawing and showing: median {drawing[frames / 2]:F2} ms, p99 {Percentile99(drawing):F2} ms), {calls / frames} mesh draw calls ({triangles / frames} triangles; the sun's shadow picture {shadowCalls / frames} calls, {shadowTriangles / frames} triangles) a frame on average, {frame.World.StaticMerged} static shapes in {frame.World.StaticChunks} meshes, " +
            $"{allocatedPerFrame:F0} bytes allocated a frame; bare window floor median {bare[bare.Length / 2]:F2} ms (CPU a frame {bareProcess / bare.Length:F2} ms), ratio {median / bare[bare.Length / 2]:F2}x"));
        return 0;
    }

    /// <summary>Times bare frames into <paramref name="times"/>; returns the process's CPU time they took, ms.</summary>
    private static double BareFrames(double[] times, int from, int to)
    {
        var cpu = CpuTime.ProcessMilliseconds();
        for (var i = from; i < to; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib_cs.Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return CpuTime.ProcessMilliseconds() - cpu;
    }

    private static double Percentile99(double[] sorted) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
}
