using System.Globalization;
using System.Text.RegularExpressions;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

/// <summary>
/// A logout, Ctrl+C or a service manager stopping the game mid-level: it writes what it holds (the level
/// clock it stores every frame, which reaches the file at most twice a second while it runs) and its last
/// log line, and exits 0.
/// </summary>
public sealed class StopSignalTests
{
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_stop_signal_mid_level_writes_everything_held_and_exits_0(int signal, string name)
    {
        var folder = TempFolder.Make();
        var script = Path.Combine(folder, "start.txt");
        File.WriteAllText(script, "frames 1\nclick OkButtonClicked\n");
        using var game = GameProcess.StartWithDefaultSignals("--headless", "--data-dir", folder, "--scene", "Level1", "--script", script, "--frame-time", "0.001", "--seconds", "86400");
        if (game == null) return; // no way here to give the game the signals a user's shell would
        WaitFor.Condition(() => StoredTime(folder) > 0.5f, "the level clock reaching the file");

        game.Signal(signal);
        var (exit, stdout, stderr) = game.Finish($"after {name}");

        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var last = File.ReadLines(Path.Combine(folder, "terminus.log")).Last();
        var stopped = Regex.Match(last, $@"^Stopped by {name} at game time (\d+\.\d+) s; everything that could be written is written\.$");
        Assert.True(stopped.Success, last);
        var heldAtTheEnd = double.Parse(stopped.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.Equal(heldAtTheEnd, StoredTime(folder), 0.0006);
    }

    private static float StoredTime(string folder)
    {
        using var store = SettingsStores.Open(folder, new GameLog());
        return store.GetFloat("Time");
    }
}
