/*
 * WriteProgress leaves an earlier run's files in a temporary folder, a ReadOnlyFolder then blocks
 * writing there until it is disposed, and the store or the whole game is opened over it. The tests
 * check what can be read, what waits in memory, what is logged or shown to the player, and what
 * reaches the file afterwards. The order of disposal decides each scenario: releasing the
 * ReadOnlyFolder while the store is open lets waiting values be written, while releasing it last
 * makes the game quit with the folder still blocked.
 */
using Terminus.Game;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// A data folder that cannot be written: what "settings.db" holds is still the player's progress, new
/// values wait in memory, and they reach the file once the folder can be written again.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolderTests
{
    public static TheoryData<string> Leftovers() => ["closed", "killed"];

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void Stored_progress_is_read_changes_wait_in_memory_and_reach_the_file_when_it_can_be_written(string lastRun)
    {
        var folder = TempFolder.Make();
        WriteProgress(folder, killed: lastRun == "killed");
        var log = new GameLog();

        // The store's scope encloses that of the read-only folder, so the folder becomes writable
        // again while the store still holds its waiting values.
        using (var store = OpenReadOnly(folder, log, out var readOnly))
        {
            using (readOnly)
            {
                Assert.Equal(1200, store.GetInt("UserCash"));
                Assert.Equal(3, store.GetInt("totalLevels", 1));
                Assert.NotNull(store.WriteProblem);
                store.SetInts(("UserCash", 700), ("BusesOwned", 2));
                store.Flush();
                Assert.Equal(700, store.GetInt("UserCash"));
            }
            var line = Assert.Single(log.Lines);
            Assert.Contains("cannot be written", line);
            Assert.Contains(folder, line);

            // This flush comes after the folder was released, so it can write the values that the
            // earlier one could not, and the problem clears.
            store.Flush();
            Assert.Null(store.WriteProblem);
        }

        var reopened = new GameLog();
        using (var store = SettingsStores.Open(folder, reopened))
        {
            Assert.Equal(700, store.GetInt("UserCash"));
            Assert.Equal(2, store.GetInt("BusesOwned"));
            // "totalLevels" was not changed in the blocked run, so its old value must still be
            // there beside the new ones.
            Assert.Equal(3, store.GetInt("totalLevels", 1));
        }
        Assert.Empty(reopened.Lines);
    }

    [Fact]
    public void The_writer_itself_writes_the_waiting_values_once_the_folder_is_writable_again()
    {
        var folder = TempFolder.Make();
        WriteProgress(folder, killed: false);
        var log = new GameLog();
        using var store = OpenReadOnly(folder, log, out var readOnly);
        store.SetInt("UserCash", 800);
        readOnly.Dispose();

        // Flush is not called in this test; the store has to retry by itself for the problem to
        // clear.
        WaitFor.Condition(() => store.WriteProblem == null, "the writer writing the waiting values once the folder was writable");

        Assert.Contains(log.Lines, l => l.Contains("written to") && l.Contains("again"));
        // The first store is still open on the folder, so a copy of its files, including any
        // journal, is opened to see what has reached the disk.
        using var other = SettingsStores.Open(TempCopy(folder), new GameLog());
        Assert.Equal(800, other.GetInt("UserCash"));
    }

    [Fact]
    public void A_new_read_only_folder_starts_from_defaults_with_one_line()
    {
        var folder = TempFolder.Make();
        var log = new GameLog();
        using var store = OpenReadOnly(folder, log, out var readOnly);
        using (readOnly)
        {
            // There is no earlier file here, so the caller's default is returned.
            Assert.Equal(1, store.GetInt("totalLevels", 1));
            store.SetInt("UserCash", 50);
            Assert.Equal(50, store.GetInt("UserCash"));
            Assert.NotNull(store.WriteProblem);
            Assert.Single(log.Lines);
        }
    }

    [Fact]
    public void A_game_over_a_read_only_folder_says_so_once_on_screen_and_keeps_the_progress()
    {
        var folder = TempFolder.Make();
        WriteProgress(folder, killed: false);
        // Declared before the session, this is disposed after it, so the folder stays blocked
        // until the session has closed.
        using var readOnly = new ReadOnlyFolder(folder);
        using var session = GameSession.Open(folder);
        var runtime = session.Runtime;
        runtime.Start();

        var toasts = new List<string>();
        // 1200 frames of 1/60 second make 20 seconds of game time.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            runtime.RunFrame(1f / 60f);
            // A toast stays up for many frames, so a message is recorded only when it differs from
            // the last one recorded.
            if (runtime.Dialogs.CurrentToast is { } toast && (toasts.Count == 0 || toasts[^1] != toast.Message)) toasts.Add(toast.Message);
        }

        Assert.Contains("saved", Assert.Single(toasts));
        Assert.Equal(1200, runtime.Settings.GetInt("UserCash"));
        Assert.Single(runtime.Log.Lines, l => l.Contains("Stored settings file") && l.Contains("cannot be written"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_with_changes_that_could_not_be_written_says_so_once(bool changed)
    {
        var folder = TempFolder.Make();
        WriteProgress(folder, killed: false);
        var log = new GameLog();
        using (var readOnly = new ReadOnlyFolder(folder))
        {
            var store = SettingsStores.Open(folder, log);
            // The runtime is disposed at the end of this block, before the folder is released, so
            // quitting happens while "UserCash" still cannot be written.
            using var runtime = new GameRuntime(new SceneRegistry(), store, log);
            if (changed) store.SetInt("UserCash", 1500);
        }

        var lost = log.Lines.Where(l => l.StartsWith("Quitting with progress that could not be saved", StringComparison.Ordinal)).ToList();
        Assert.Equal(changed ? 1 : 0, lost.Count);
    }

    private static ISettingsStore OpenReadOnly(string folder, GameLog log, out ReadOnlyFolder readOnly)
    {
        // The folder is blocked before the store opens, so the store meets the problem at once.
        // The caller owns the handle and restores the folder by disposing it.
        readOnly = new ReadOnlyFolder(folder);
        return SettingsStores.Open(folder, log);
    }

    /// <summary>A previous run's progress; a killed one leaves its last writes in the journal beside the file.</summary>
    private static void WriteProgress(string folder, bool killed)
    {
        var snapshot = TempFolder.Make();
        using (var store = SettingsStores.Open(folder, new GameLog()))
        {
            store.SetInts(("UserCash", 1200), ("totalLevels", 3));
            store.Flush();
            // The files are copied while the store is open, because SQLite normally folds the
            // journal into the main file and removes it when the last connection closes.
            if (killed)
                foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
        }
        if (!killed) return;
        // Without the "-wal" file the "killed" case would quietly test the same thing as "closed".
        Assert.True(File.Exists(Path.Combine(snapshot, SettingsStores.FileName + "-wal")));
        // The cleanly closed files are replaced by the snapshot, leaving the folder as a killed
        // process would.
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var file in Directory.GetFiles(snapshot)) File.Move(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    private static string TempCopy(string folder)
    {
        var copy = TempFolder.Make();
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }
}
