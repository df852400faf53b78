using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Terminus.Desktop;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;
using Terminus.Rendering;

namespace Terminus.Bench.Scaling;

/// <summary>
/// The scaling scenes drawn in a real window (run under Xvfb: <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>),
/// whole frames timed without vsync, beside the bare window floor (clear and present) timed in the same
/// window between scenes. Prints one line a scene: median frame, ratio to the floor and to the 1× town.
/// </summary>
internal static class WindowScaling
{
    private static readonly (int Towns, int Cars)[] Cases = [(1, 0), (4, 0), (16, 0), (1, 8), (1, 32), (1, 128)];

    public static int Run(int frames)
    {
        using var window = WindowHost.TryOpen(1280, 720, fullscreen: false, vsync: false);
        if (window == null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run");
            return 3;
        }
        double? townOnly = null;
        foreach (var (towns, cars) in Cases)
        {
            var registry = new SceneRegistry().Add("Scaling", ScalingScene.Build(towns, cars));
            using var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog(), window);
            using var frame = new FrameRenderer(runtime);
            window.Attach(runtime.Log, frame);
            runtime.FrameEnded += window.Present;
            runtime.Start(0);
            for (var i = 0; i < 60; i++) runtime.RunFrame(GameClock.PhysicsStep);
            var bare = Median(frames / 2, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
            });
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var median = Median(frames, () => runtime.RunFrame(1f / 60f));
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            runtime.FrameEnded -= window.Present;
            townOnly ??= median;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {towns,2}x town, {cars,3} cars: median {median:F2} ms, {median / bare:F2}x the bare floor ({bare:F2} ms), " +
                $"{median / townOnly.Value:F2}x the 1x town, {frame.World.MeshDrawCalls} mesh draws, {frame.World.StaticMerged} merged, {perFrame:F0} B a frame"));
        }
        return 0;
    }

    private static double Median(int count, Action frame)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[count / 2];
    }
}
