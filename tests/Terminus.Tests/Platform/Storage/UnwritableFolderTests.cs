/*
 * Opens settings under a path where no folder can be created and checks that the game goes on with
 * a store in memory. One test asks the store factory directly, the other goes through a whole
 * GameSession, so a second warning from a higher layer would be caught as well.
 */
using Terminus.Game;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

public sealed class UnwritableFolderTests
{
    [Fact]
    public void A_folder_that_cannot_be_made_keeps_settings_in_memory_with_one_warning()
    {
        // A plain file stands where the parent folder should be, so creating a folder below it
        // fails whatever rights the user has.
        var file = Path.Combine(TempFolder.Make(), "not-a-folder");
        File.WriteAllText(file, "");
        var folder = Path.Combine(file, "terminus");
        var log = new GameLog();

        using var store = SettingsStores.Open(folder, log);

        Assert.IsType<MemorySettingsStore>(store);
        var line = Assert.Single(log.Lines);
        Assert.Contains(folder, line);
        Assert.Contains("in memory only", line);
        store.SetInt("UserCash", 500);
        store.Flush();
        Assert.Equal(500, store.GetInt("UserCash"));
    }

    [Fact]
    public void A_game_session_over_such_a_folder_starts_with_that_one_warning()
    {
        var file = Path.Combine(TempFolder.Make(), "not-a-folder");
        File.WriteAllText(file, "");

        using var session = GameSession.Open(Path.Combine(file, "terminus"));

        Assert.IsType<MemorySettingsStore>(session.Runtime.Settings.Store);
        Assert.Contains("in memory only", Assert.Single(session.Runtime.Log.Lines));
    }
}
