using System.Diagnostics;
using System.Globalization;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.StoreProbe;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// The store probe run as a child process over a fresh folder, killed with SIGKILL, then checked: every
/// value the store reported committed before the kill must be in the file, and the file must open clean.
/// The check is exact whatever the machine's load: it waits on commits, never on the clock.
/// </summary>
internal sealed class ProbeRun : IDisposable
{
    private readonly Process _process;
    private readonly Dictionary<string, int> _committedInts = new();
    private readonly Dictionary<string, float> _committedFloats = new();
    private readonly List<string> _errors = new();
    private readonly Lock _gate = new();
    private readonly string _mode;
    private int _commits;
    private int _floatCommits;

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

    /// <summary>
    /// Kills the probe (SIGKILL) as soon as it has reported <paramref name="commits"/> commits,
    /// <paramref name="floatCommits"/> of them with floats, and every key of its mode committed once.
    /// </summary>
    public void KillAfter(int commits, int floatCommits = 0)
    {
        WaitFor.Condition(() => Committed(commits, floatCommits) || _process.HasExited,
            $"the probe reporting {commits} commits ({floatCommits} with floats) and every key");
        if (_process.HasExited)
            throw new InvalidOperationException($"the probe ended by itself (exit {_process.ExitCode}): " + string.Join(" | ", _errors));
        _process.Kill();
        WaitFor.Exit(_process, "after SIGKILL");
    }

    /// <summary>Checks the file after the kill; returns how many keys it checked (integers, floats).</summary>
    public (int Ints, int Floats) AssertSurvived()
    {
        var log = new GameLog();
        using (var store = SettingsStores.Open(Folder, log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            lock (_gate)
            {
                foreach (var (key, value) in _committedInts) Assert.InRange(store.GetInt(key, -1), value, int.MaxValue);
                // Counters only grow (and rounding to float keeps their order), so a later commit never reads below an earlier one.
                foreach (var (key, value) in _committedFloats) Assert.InRange(store.GetFloat(key, -1f), value, float.MaxValue);
            }
        }
        Assert.Empty(log.Lines);
        lock (_gate) return (_committedInts.Count, _committedFloats.Count);
    }

    /// <summary>The integers written as one are all at one count in the file, at least the last one reported committed.</summary>
    public void AssertGroupWhole()
    {
        using var store = SettingsStores.Open(Folder, new GameLog());
        var counts = Enumerable.Range(0, ProbePlan.KeyCount(_mode)).Select(k => store.GetInt(ProbePlan.IntKey(k), -1)).Distinct().ToArray();
        var count = Assert.Single(counts);
        lock (_gate) Assert.InRange(count, _committedInts.Values.Max(), int.MaxValue);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    private bool Committed(int commits, int floatCommits)
    {
        var keys = ProbePlan.KeyCount(_mode);
        lock (_gate)
            return _commits >= commits && _floatCommits >= floatCommits &&
                _committedInts.Count == (ProbePlan.WritesInts(_mode) ? keys : 0) && _committedFloats.Count == keys;
    }

    private void Report(string? line)
    {
        if (line == null || !line.StartsWith("committed ", StringComparison.Ordinal) || !line.EndsWith(" end", StringComparison.Ordinal)) return;
        var hadFloats = false;
        lock (_gate)
        {
            foreach (var entry in line.Split(' ')[1..^1])
            {
                var (key, value) = (entry[2..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
                if (entry.StartsWith("i:", StringComparison.Ordinal)) _committedInts[key] = int.Parse(value, CultureInfo.InvariantCulture);
                else
                {
                    _committedFloats[key] = float.Parse(value, CultureInfo.InvariantCulture);
                    hadFloats = true;
                }
            }
            _commits++;
            if (hadFloats) _floatCommits++;
        }
    }
}
