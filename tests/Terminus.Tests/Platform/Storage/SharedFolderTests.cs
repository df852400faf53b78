/*
 * Races two threads through SettingsStores.Open on a fresh folder, round after round, since one
 * lucky run proves little about a race. Each thread fills its own slot of the stores and logs
 * arrays. The slots are read only after both threads have been joined.
 */
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>Two stores opening one new folder at the same moment: neither may judge the other's half-made file foreign.</summary>
public sealed class SharedFolderTests
{
    [Fact]
    public void Two_stores_creating_one_file_at_once_both_open_it_and_nothing_is_moved_aside()
    {
        for (var round = 0; round < 40; round++)
        {
            var folder = TempFolder.Make();
            var logs = new[] { new GameLog(), new GameLog() };
            // Holds each thread until the other has arrived, so the two Open calls begin as close
            // together as possible.
            using var start = new Barrier(2);
            var stores = new ISettingsStore[2];
            var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                stores[i] = SettingsStores.Open(folder, logs[i]);
            })).ToArray();
            foreach (var t in threads) t.Start();
            // The time limit turns a deadlock between the two stores into a failure that names its
            // round.
            foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromSeconds(60)), $"round {round}: a store did not open within 60 s");
            foreach (var s in stores) s.Dispose();

            Assert.Empty(Directory.GetFiles(folder, "*corrupt*"));
            Assert.All(stores, s => Assert.IsType<SqliteSettingsStore>(s));
            Assert.Empty(logs.SelectMany(l => l.Lines));
        }
    }
}
