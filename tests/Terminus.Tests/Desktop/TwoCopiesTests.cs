using Terminus.Game;
using Terminus.Platform.Hosting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

/// <summary>
/// Two copies of the game on one data folder would each keep their own progress in memory and overwrite
/// the other's: the second is refused with one line, and the folder is free again once the first ends,
/// however it ends.
/// </summary>
public sealed class TwoCopiesTests
{
    [Fact]
    public void A_second_copy_on_a_folder_in_use_is_refused_and_a_killed_first_copy_leaves_it_free()
    {
        var folder = TempFolder.Make();
        using var first = GameProcess.Start("--headless", "--data-dir", folder, "--seconds", "86400");
        WaitFor.Condition(() => File.Exists(Path.Combine(folder, GameSession.LogFileName)) && new FileInfo(Path.Combine(folder, GameSession.LogFileName)).Length > 0,
            "the first copy starting its log");

        var (code, stdout, stderr) = GameProcess.Run("--headless", "--data-dir", folder, "--seconds", "0.1");

        Assert.Equal(4, code);
        Assert.Empty(stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"terminus: the data folder '{folder}' is in use by another copy of the game; close that one first, or give this one its own --data-dir", line);

        first.Signal(9);
        first.Finish("after SIGKILL");
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        var (after, _, afterErr) = GameProcess.Run("--headless", "--data-dir", folder, "--seconds", "0.1");
        Assert.True(after == 0, afterErr);
        // The refused copy wrote nothing to the folder: two runs are in the log, not three.
        Assert.Equal(2, File.ReadLines(Path.Combine(folder, GameSession.LogFileName)).Count(l => l.StartsWith("Terminus ")));
    }

    [Fact]
    public void In_one_process_a_second_session_is_refused_until_the_first_is_closed()
    {
        var folder = TempFolder.Make();
        var first = GameSession.Open(folder);
        first.Runtime.Settings.SetInt("UserCash", 50_000);

        var refused = Assert.Throws<DataFolderInUseException>(() => GameSession.Open(folder));
        Assert.Equal(folder, refused.Folder);

        first.Dispose();
        using var second = GameSession.Open(folder);
        Assert.Equal(50_000, second.Runtime.Settings.GetInt("UserCash"));
    }
}
