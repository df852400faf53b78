using System.Diagnostics;
using System.Globalization;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.StoreProbe;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// The store probe run as a child process over a fresh folder, killed with SIGKILL, then checked: every
/// value it reported written long enough before the kill must be in the file, and the file must open clean.
/// </summary>
internal sealed class ProbeRun : IDisposable
{
    private static readonly TimeSpan IntAge = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan FloatAge = TimeSpan.FromSeconds(1);

    private readonly Process _process;
    private readonly List<(int Value, long At)> _reports = new();
    private readonly List<string> _errors = new();
    private readonly ManualResetEventSlim _reporting = new();
    private long _killedAt;

    private readonly string _mode;

    public ProbeRun(string mode)
    {
        Folder = TempFolder.Make();
        _mode = mode;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Terminus.StoreProbe.dll"));
        info.ArgumentList.Add(Folder);
        info.ArgumentList.Add(mode);
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Report(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (_errors) _errors.Add(e.Data);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Folder { get; }

    /// <summary>Kills the probe (SIGKILL) once it has been writing for at least <paramref name="writing"/>.</summary>
    public void Kill(TimeSpan writing)
    {
        if (!_reporting.Wait(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException("The probe never reported a write: " + string.Join(" | ", _errors));
        Thread.Sleep(writing);
        // Taken before the signal, so the real kill comes later and the check is, if anything, stricter.
        _killedAt = Stopwatch.GetTimestamp();
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Checks the file after the kill; returns the counters it had to hold (integers, floats), 0 when none was old enough.</summary>
    public (int Ints, int Floats) AssertSurvived()
    {
        var ints = LastReportedBefore(IntAge);
        var floats = LastReportedBefore(FloatAge);
        var log = new GameLog();
        using (var store = SettingsStores.Open(Folder, log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            for (var k = 0; k < ProbePlan.KeyCount(_mode); k++)
            {
                if (ProbePlan.WritesInts(_mode)) Assert.InRange(store.GetInt(ProbePlan.IntKey(k), -1), ints, int.MaxValue);
                // Rounding to float is monotonic, so a later counter never reads below an earlier one.
                if (!ProbePlan.WritesGrouped(_mode)) Assert.InRange(store.GetFloat(ProbePlan.FloatKey(k), -1f), (float)floats, float.MaxValue);
            }
        }
        Assert.Empty(log.Lines);
        return (ints, floats);
    }

    /// <summary>The integers written as one are all at one count in the file: no write was split by the kill.</summary>
    public int AssertGroupWhole()
    {
        using var store = SettingsStores.Open(Folder, new GameLog());
        var counts = Enumerable.Range(0, ProbePlan.KeyCount(_mode)).Select(k => store.GetInt(ProbePlan.IntKey(k), -1)).Distinct().ToArray();
        return Assert.Single(counts);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
        _reporting.Dispose();
    }

    private int LastReportedBefore(TimeSpan age)
    {
        var limit = _killedAt - (long)(age.TotalSeconds * Stopwatch.Frequency);
        var value = 0;
        lock (_reports)
            foreach (var (reported, at) in _reports)
                if (at <= limit) value = Math.Max(value, reported);
        return value;
    }

    private void Report(string? line)
    {
        if (line == null || !line.StartsWith("at ", StringComparison.Ordinal)) return;
        var parts = line.Split(' ');
        var entry = (int.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[2], CultureInfo.InvariantCulture));
        lock (_reports) _reports.Add(entry);
        _reporting.Set();
    }
}
