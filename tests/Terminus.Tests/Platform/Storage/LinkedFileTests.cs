/*
 * These tests put a symbolic link where the settings store expects one of its files, then open the
 * store and write to it. A link that leaves the folder must yield a memory store, one log line and
 * an untouched target, while a link to a neighbour inside the folder must work as a normal SQLite
 * store.
 */
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>A settings file, or one SQLite keeps beside it, that is a link out of the data folder is never read or written through.</summary>
public sealed class LinkedFileTests
{
    [Theory]
    [InlineData("settings.db")]
    [InlineData("settings.db-wal")]
    [InlineData("settings.db-shm")]
    public void A_link_out_of_the_folder_keeps_the_settings_in_memory_and_leaves_its_target_alone(string linked)
    {
        var folder = TempFolder.Make();
        var elsewhere = Path.Combine(TempFolder.Make(), "someone-else.bin");
        File.WriteAllText(elsewhere, "theirs");
        File.CreateSymbolicLink(Path.Combine(folder, linked), elsewhere);
        var log = new GameLog();

        using (var store = SettingsStores.Open(folder, log))
        {
            // The value is written and flushed on purpose, to give the store every chance to write
            // through the link.
            store.SetInt("UserCash", 500);
            store.Flush();
            Assert.IsType<MemorySettingsStore>(store);
            Assert.Equal(500, store.GetInt("UserCash"));
            Assert.NotNull(store.WriteProblem);
        }

        Assert.Equal("theirs", File.ReadAllText(elsewhere));
        Assert.Contains("is a link out of the data folder", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_link_to_a_file_inside_the_folder_is_an_ordinary_store()
    {
        var folder = TempFolder.Make();
        // The relative target resolves against the link's own folder and does not exist yet, so
        // opening the store has to create it.
        File.CreateSymbolicLink(Path.Combine(folder, SettingsStores.FileName), "progress.db");
        using (var store = SettingsStores.Open(folder, new GameLog()))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            store.SetInt("UserCash", 500);
        }
        using var reopened = SettingsStores.Open(folder, new GameLog());
        Assert.Equal(500, reopened.GetInt("UserCash"));
        // Bytes in "progress.db" prove that the data went through the link.
        Assert.True(new FileInfo(Path.Combine(folder, "progress.db")).Length > 0);
    }
}
