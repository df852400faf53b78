using System.Diagnostics;
using System.Globalization;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Bench.Storage;

/// <summary>
/// How long a stored value takes from the write to the file: an integer (with a float) written every
/// millisecond, then a float alone, each value timed until the first commit that holds it (or a later value
/// of its key). This is
/// the window a killed process can lose; run it beside a load (<c>stress-ng --cpu N</c>) to see it grow.
/// </summary>
internal static class CommitLatency
{
    public static int Run(double seconds)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"store commit latency, {seconds:0} s each, {Environment.ProcessorCount} cores, load {LoadAverage()} at the start:"));
        Console.WriteLine("  an integer (a float beside it):  " + Phase(seconds, writesInts: true));
        Console.WriteLine("  a float alone:                   " + Phase(seconds, writesInts: false));
        Console.WriteLine($"  load {LoadAverage()} at the end");
        return 0;
    }

    private static string Phase(double seconds, bool writesInts)
    {
        var folder = Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N"));
        using var log = new GameLog();
        if (SettingsStores.Open(folder, log) is not SqliteSettingsStore store) throw new InvalidOperationException("no SQLite store: " + string.Join(" | ", log.Lines));
        var capacity = (int)(seconds * 2000) + 16;
        var writtenAt = new long[capacity];
        var timed = new Channel(writtenAt);
        store.Committed += (ints, floats) =>
        {
            var now = Stopwatch.GetTimestamp();
            if (writesInts) foreach (var (_, value) in ints) timed.Committed(value, now);
            else foreach (var (_, value) in floats) timed.Committed((int)value, now);
        };
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var n = 0;
        while (Stopwatch.GetTimestamp() < end && n < capacity - 1)
        {
            n++;
            // Taken before the write: the store's lock makes it visible to the writer that commits the value.
            writtenAt[n] = Stopwatch.GetTimestamp();
            if (writesInts) store.SetInt("Counter", n);
            store.SetFloat("CounterF", n);
            Thread.Sleep(1);
        }
        store.Dispose();
        Directory.Delete(folder, recursive: true);
        return timed.Summary();
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>The latencies of one key's values: every value up to a committed one was on disk from that commit.</summary>
    private sealed class Channel(long[] writtenAt)
    {
        private readonly List<double> _milliseconds = new();
        private int _done;

        public void Committed(int value, long at)
        {
            for (var v = _done + 1; v <= value; v++) _milliseconds.Add((at - writtenAt[v]) * 1000.0 / Stopwatch.Frequency);
            _done = Math.Max(_done, value);
        }

        public string Summary()
        {
            if (_milliseconds.Count == 0) return "no commit";
            var sorted = _milliseconds.Order().ToArray();
            double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
            return string.Create(CultureInfo.InvariantCulture,
                $"median {At(0.5):0.0} ms, p99 {At(0.99):0.0} ms, max {sorted[^1]:0.0} ms over {sorted.Length} writes");
        }
    }
}
