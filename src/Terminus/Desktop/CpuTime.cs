using System.Runtime.InteropServices;

namespace Terminus.Desktop;

/// <summary>
/// CPU time spent so far, in milliseconds: by the whole process (every thread, the software rasterizer's too) and
/// by the calling thread alone. A frame's cost in CPU time still compares when the machine is loaded or larger,
/// where its wall-clock time does not. The thread's figure is NaN where the system offers no per-thread clock.
/// </summary>
internal static partial class CpuTime
{
    public static double ProcessMilliseconds() => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    public static double ThreadMilliseconds()
    {
        if (OperatingSystem.IsWindows())
            return GetThreadTimes(GetCurrentThread(), out _, out _, out var kernel, out var user) ? (kernel + user) / 10_000.0 : double.NaN;
        var clock = OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : -1; // CLOCK_THREAD_CPUTIME_ID
        if (clock < 0 || clock_gettime(clock, out var now) != 0) return double.NaN;
        return now.Seconds * 1000.0 + now.Nanoseconds / 1_000_000.0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec now);

    [LibraryImport("kernel32")]
    private static partial nint GetCurrentThread();

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetThreadTimes(nint thread, out long created, out long exited, out long kernel, out long user);
}
