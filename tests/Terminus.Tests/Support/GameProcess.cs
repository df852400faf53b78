using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Terminus.Tests.Support;

/// <summary>The game's executable run as a child process, its output collected as it comes.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _err = new();

    private GameProcess(string[] args, string? input, bool defaultSignals = false)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(defaultSignals ? "env" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = input != null,
            UseShellExecute = false,
        };
        if (defaultSignals)
        {
            // A signal ignored where the tests were started (nohup ignores SIGHUP, a background job SIGINT)
            // stays ignored in every child, and the game rightly leaves it so: the game gets them as a user's would.
            info.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            info.ArgumentList.Add(dotnet);
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "terminus.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => Append(_out, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_err, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        if (input == null) return;
        _process.StandardInput.Write(input);
        _process.StandardInput.Close();
    }

    public int Id => _process.Id;

    public string Out => Text(_out);

    public string Err => Text(_err);

    public static GameProcess Start(params string[] args) => new(args, null);

    /// <summary>
    /// Starts the game with SIGHUP, SIGINT and SIGTERM at their default handling, whatever this process
    /// ignores (GNU env; false where there is none).
    /// </summary>
    public static GameProcess? StartWithDefaultSignals(params string[] args) =>
        HasEnvDefaultSignal.Value ? new GameProcess(args, null, defaultSignals: true) : null;

    private static readonly Lazy<bool> HasEnvDefaultSignal = new(() =>
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("env", ["--default-signal=HUP", "true"]) { UseShellExecute = false, RedirectStandardError = true })!;
            WaitFor.Exit(probe, "asking env for --default-signal");
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>Starts the game with <paramref name="input"/> on its standard input.</summary>
    public static GameProcess StartWithInput(string input, params string[] args) => new(args, input);

    /// <summary>Runs the game to its end (within the generous wait) and returns its exit code and output.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var process = Start(args);
        return process.Finish($"running terminus {string.Join(' ', args)}");
    }

    /// <summary>Waits until the standard output holds <paramref name="text"/>.</summary>
    public void WaitForOutput(string text, string whatShouldHappen) =>
        WaitFor.Condition(() => Out.Contains(text, StringComparison.Ordinal) || _process.HasExited, whatShouldHappen);

    /// <summary>Waits for the exit; kills the process and fails naming <paramref name="doing"/> when it does not end.</summary>
    public (int Code, string Out, string Err) Finish(string doing)
    {
        try
        {
            WaitFor.Exit(_process, doing);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; it printed:\n{Tail(Out)}\n{Tail(Err)}", e);
        }
        return (_process.ExitCode, Out, Err);
    }

    private static string Tail(string text) => text.Length <= 2000 ? text : "…" + text[^2000..];

    /// <summary>Sends a POSIX signal (15 SIGTERM, 2 SIGINT, 1 SIGHUP, 9 SIGKILL).</summary>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent to {_process.Id}");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static void Append(StringBuilder to, string? line)
    {
        if (line == null) return;
        lock (to) to.Append(line).Append('\n');
    }

    private static string Text(StringBuilder from)
    {
        lock (from) return from.ToString();
    }

#pragma warning disable SYSLIB1054 // a plain import keeps the test project free of unsafe code
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
#pragma warning restore SYSLIB1054
}
