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
        using var first = StartFirst(folder);

        var (code, stdout, stderr) = GameProcess.Run("--headless", "--data-dir", folder, "--seconds", "0.1");

        Assert.Equal(4, code);
        Assert.Empty(stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"terminus: the data folder '{folder}' is in use by another copy of the game; close that one first, or give this one its own --data-dir", line);

        first.Signal(9);
        first.Finish("after SIGKILL");
        var (after, _, afterErr) = GameProcess.Run("--headless", "--data-dir", folder, "--seconds", "0.1");
        Assert.True(after == 0, afterErr);
        // The refused copy wrote nothing to the folder: two runs are in the log, not three.
        Assert.Equal(2, File.ReadLines(Path.Combine(folder, GameSession.LogFileName)).Count(l => l.StartsWith("Terminus ")));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a folder")]
    public void A_second_copy_is_refused_whatever_becomes_of_the_lock_file(string lockFile)
    {
        var folder = TempFolder.Make();
        var lockPath = Path.Combine(folder, DataFolderLock.FileName);
        if (lockFile == "a folder") Directory.CreateDirectory(lockPath);
        using var first = StartFirst(folder);
        if (lockFile == "deleted" && File.Exists(lockPath)) File.Delete(lockPath);

        var (code, _, stderr) = GameProcess.Run("--headless", "--data-dir", folder, "--seconds", "0.1");

        Assert.True(code == 4, $"exit {code}: {stderr}");
        Assert.Contains("is in use by another copy of the game", stderr);
    }

    [Fact]
    public void In_one_process_a_second_session_is_refused_until_the_first_is_closed()
    {
        var folder = TempFolder.Make();
        var first = GameSession.Open(folder);
        // The value is written before the refused attempt and read back by the second session, so
        // it shows both that the refusal did no harm and that the settings outlast the first
        // session.
        first.Runtime.Settings.SetInt("UserCash", 50_000);

        var refused = Assert.Throws<DataFolderInUseException>(() => GameSession.Open(folder));
        Assert.Equal(folder, refused.Folder);

        first.Dispose();
        using var second = GameSession.Open(folder);
        Assert.Equal(50_000, second.Runtime.Settings.GetInt("UserCash"));
    }

    /// <summary>A copy that runs for a day, once it has its folder (its log begun).</summary>
    private static GameProcess StartFirst(string folder)
    {
        var first = GameProcess.Start("--headless", "--data-dir", folder, "--seconds", "86400");
        var log = Path.Combine(folder, GameSession.LogFileName);
        WaitFor.Condition(() => File.Exists(log) && new FileInfo(log).Length > 0, "the first copy starting its log");
        return first;
    }
}
