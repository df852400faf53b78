/*
 * Reads drawing switches and numbers from environment variables into static fields, and gathers
 * timings in fixed arrays. The fields are filled once, so changing a variable during a run has no
 * effect. Record stores one row of four phase times, while MarkStart and Mark fill rows of eight
 * steps on two clocks. Report prints medians over the newest rows of both. The counters and last
 * readings are shared without a lock, so the timing calls belong on one thread.
 */
namespace Terminus.Rendering;

internal static class Exp
{
    /// <summary>
    /// The added commas make each test match a whole name: "nosky,noui" becomes ",nosky,noui,". A
    /// space beside a comma or a different case breaks the match. This field must stay above the
    /// switches, since static initializers run in textual order.
    /// </summary>
    private static readonly string Flags = "," + (Environment.GetEnvironmentVariable("TERMINUS_EXP") ?? "") + ",";
    public static readonly bool NoSky = Flags.Contains(",nosky,");
    public static readonly bool NoShadow = Flags.Contains(",noshadow,");
    public static readonly bool NoScenery = Flags.Contains(",noscenery,");
    public static readonly bool NoParts = Flags.Contains(",noparts,");
    public static readonly bool NoUi = Flags.Contains(",noui,");
    public static readonly bool NoTaps = Flags.Contains(",notaps,");
    public static readonly bool NoCrowns = Flags.Contains(",nocrowns,");
    public static readonly bool NoFlat = Flags.Contains(",noflat,");
    public static readonly bool NoCast = Flags.Contains(",nocast,");
    public static readonly bool NoSheen = Flags.Contains(",nosheen,");
    /// <summary>
    /// Each comma-separated entry becomes a line of its own: "A 1,B" gives "#define A 1" and
    /// "#define B".
    /// </summary>
    public static readonly string Defines = string.Join("\n", (Environment.GetEnvironmentVariable("TERMINUS_DEFINES") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(d => "#define " + d));
    public static readonly bool NoSort = Flags.Contains(",nosort,");
    public static readonly bool AllShadowed = Flags.Contains(",allshadowed,");
    /// <summary>
    /// Null when the variable is unset or does not parse; the number is read in the current
    /// culture.
    /// </summary>
    public static readonly float? Far = float.TryParse(Environment.GetEnvironmentVariable("TERMINUS_FAR"), out var far) ? far : null;
    public static readonly int FlushEvery = int.TryParse(Environment.GetEnvironmentVariable("TERMINUS_FLUSH"), out var fl) ? fl : 0;
    [System.Runtime.InteropServices.DllImport("libGL.so.1")]
    public static extern void glFlush();
    /// <summary>
    /// The pending raylib batch is submitted first, because glFlush only pushes out commands GL has
    /// already been given.
    /// </summary>
    public static void Flush() { Raylib_cs.Rlgl.DrawRenderBatchActive(); glFlush(); }
    public static readonly bool NoFlush = Flags.Contains(",noflush,");
    public static readonly bool NoOcclusion = Flags.Contains(",noocclusion,");
    public static readonly bool Plain = Flags.Contains(",plain,");
    public static readonly bool NoBlobs = Flags.Contains(",noblobs,");
    public static readonly bool NoFlares = Flags.Contains(",noflares,");
    public static readonly bool NoTransparent = Flags.Contains(",notransparent,");
    public static readonly int? ShadowSize = int.TryParse(Environment.GetEnvironmentVariable("TERMINUS_SHADOWSIZE"), out var ss) ? ss : null;
    public static readonly float? CellSize = float.TryParse(Environment.GetEnvironmentVariable("TERMINUS_CELL"), out var c) ? c : null;
    public static readonly float? CoarseBeyond = float.TryParse(Environment.GetEnvironmentVariable("TERMINUS_COARSE"), out var c2) ? c2 : null;
    /// <summary>
    /// One array per phase, indexed by the row counter and allocated up front, so recording
    /// allocates nothing.
    /// </summary>
    private static readonly double[][] Times = [new double[100000], new double[100000], new double[100000], new double[100000]];
    private static readonly double[][] Marks = [new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000]];
    private static long _last;
    private static long _lastCpu;
    private static readonly double[][] CpuMarks = [new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000], new double[100000]];
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec { public long Sec; public long Nsec; }
    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec t);
    /// <summary>
    /// Joins seconds and nanoseconds into one nanosecond count, which Mark divides by 1e6 to get
    /// milliseconds.
    /// </summary>
    public static long Cpu() { clock_gettime(3, out var t); return t.Sec * 1_000_000_000 + t.Nsec; }
    private static int _m;
    /// <summary>
    /// Call before the first Mark of a row, or that step also counts the time since the previous
    /// row ended.
    /// </summary>
    public static void MarkStart() { _last = System.Diagnostics.Stopwatch.GetTimestamp(); _lastCpu = Cpu(); }
    /// <summary>
    /// Stores the time since the previous Mark or MarkStart under step k, from 0 to 7. A step left
    /// out keeps 0 in that row, and one marked twice keeps the later time.
    /// </summary>
    public static void Mark(int k)
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var cpu = Cpu();
        if (_m < 100000) { Marks[k][_m] = (now - _last) * 1000.0 / System.Diagnostics.Stopwatch.Frequency; CpuMarks[k][_m] = (cpu - _lastCpu) / 1e6; }
        _last = now;
        _lastCpu = cpu;
        // Step 7 closes the row, so it has to be marked last.
        if (k == 7) _m++;
    }
    private static int _n;
    /// <summary>
    /// Takes five Stopwatch readings in order; neighbouring pairs bound the four phases, in the
    /// order Report names them. Rows past the arrays' capacity are dropped.
    /// </summary>
    public static void Record(long t0, long t1, long t2, long t3, long t4)
    {
        if (_n >= 100000) return;
        double Ms(long a, long b) => (b - a) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        Times[0][_n] = Ms(t0, t1); Times[1][_n] = Ms(t1, t2); Times[2][_n] = Ms(t2, t3); Times[3][_n] = Ms(t3, t4); _n++;
    }
    public static void Report(int last)
    {
        // With 250 rows and last = 100, rows 150 to 249 are used.
        var from = Math.Max(0, _n - last);
        string[] names = ["shadow-issue", "world-issue", "ui-issue", "swap"];
        var parts = new List<string>();
        for (var k = 0; k < 4; k++)
        {
            // The range makes a copy, so sorting leaves the recorded order alone. The middle
            // element is the median, the upper one for an even count: index 2 of 4.
            var a = Times[k][from.._n];
            Array.Sort(a);
            parts.Add($"{names[k]} {a[a.Length / 2]:F2}");
        }
        Console.WriteLine("phases " + string.Join(", ", parts));
        var f2 = Math.Max(0, _m - last);
        var marks = new List<string>();
        for (var k = 0; k < 8; k++)
        {
            var a = Marks[k][f2.._m];
            Array.Sort(a);
            marks.Add($"{k}:{a[a.Length / 2]:F2}");
        }
        Console.WriteLine("marks " + string.Join(" ", marks));
        marks.Clear();
        for (var k = 0; k < 8; k++)
        {
            var a = CpuMarks[k][f2.._m];
            Array.Sort(a);
            marks.Add($"{k}:{a[a.Length / 2]:F2}");
        }
        Console.WriteLine("cpu   " + string.Join(" ", marks));
    }
}
