using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Terminus.Desktop;
using Terminus.Platform.Time;

namespace Terminus.Bench.Scaling;

/// <summary>
/// The scaling scenes drawn in a real window (run under Xvfb: <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>),
/// whole frames timed without vsync, beside the bare window floor (clear and present) timed in the same
/// window between scenes. Prints one line a scene: median frame, ratio to the floor and to the 1× town; then
/// the drawing of 8, 32 and 128 cars beside plain draws of the same part meshes.
/// </summary>
internal static class WindowScaling
{
    // The first is a warm-up, not printed: the first scene drawn pays for the code's first run.
    private static readonly (int Towns, int Cars)[] Cases = [(1, 0), (1, 0), (4, 0), (16, 0), (1, 8), (1, 32), (1, 128)];

    public static int Run(int frames)
    {
        using var window = WindowHost.TryOpen(1280, 720, fullscreen: false, vsync: false);
        if (window == null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run");
            return 3;
        }
        double? townOnly = null;
        var warmUp = true;
        foreach (var (towns, cars) in Cases)
        {
            using var run = new ScalingRun(towns, cars, window);
            var runtime = run.Runtime;
            // Long enough that the first-time work (parts grouping, buffers growing) is over.
            for (var i = 0; i < 600; i++) runtime.RunFrame(GameClock.PhysicsStep);
            var bare = Median(frames / 2, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                Raylib.EndDrawing();
            });
            var times = new double[frames];
            Action step = () => runtime.RunFrame(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Time(frames, step, times);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            var median = Median(times);
            run.StopPresenting();
            if (warmUp)
            {
                warmUp = false;
                continue;
            }
            townOnly ??= median;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {towns,2}x town, {cars,3} cars: median {median:F2} ms, {median / bare:F2}x the bare floor ({bare:F2} ms), " +
                $"{median / townOnly.Value:F2}x the 1x town, {run.Frame!.World.MeshDrawCalls} mesh draws, {run.Frame.World.StaticMerged} merged, {perFrame:F0} B a frame"));
        }
        using (var empty = new CarScene(window, 0))
            foreach (var cars in (int[])[8, 32, 128])
            {
                using var drawn = new CarScene(window, cars);
                CarDraws(frames, empty, drawn);
            }
        return 0;
    }

    /// <summary>
    /// Drawing only (no logic): our frame of the cars on the bare ground, beside the same cars' part meshes
    /// drawn by plain raylib one call a part with the same shader (no sky, shadows or flares). Besides the
    /// whole frames, what the cars add to each: ours less our frame of the empty ground (sky, shadow picture,
    /// ground), the plain draws less a clear. The four are timed in turn, a few frames each round, so that the
    /// machine's load changing meanwhile falls on all of them alike.
    /// </summary>
    private static void CarDraws(int frames, CarScene empty, CarScene drawn)
    {
        const int rounds = 10;
        var each = Math.Max(frames / rounds, 1);
        Action[] loops = [empty.Frame.DrawToWindow, drawn.Frame.DrawToWindow, empty.DrawBare, drawn.DrawBare];
        var times = new double[loops.Length][];
        for (var k = 0; k < loops.Length; k++) times[k] = new double[each * rounds];
        for (var round = 0; round < rounds; round++)
            for (var k = 0; k < loops.Length; k++)
                Time(each, loops[k], times[k].AsSpan(round * each, each));
        var (emptyOurs, ours, emptyBare, bare) = (Median(times[0]), Median(times[1]), Median(times[2]), Median(times[3]));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window draw of {drawn.Cars,3} cars: ours {ours:F2} ms in {drawn.Frame.World.MeshDrawCalls} mesh draws, bare {bare:F2} ms in {drawn.Parts.Count} draws, ratio {ours / bare:F2}x; " +
            $"the cars add {ours - emptyOurs:F2} ms to ours ({emptyOurs:F2} empty), {bare - emptyBare:F2} ms to bare ({emptyBare:F2} empty), ratio {(ours - emptyOurs) / (bare - emptyBare):F2}x"));
    }

    private static void Time(int count, Action frame, Span<double> into)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times[times.Length / 2];
    }

    private static double Median(int count, Action frame)
    {
        var times = new double[count];
        Time(count, frame, times);
        return Median(times);
    }
}
