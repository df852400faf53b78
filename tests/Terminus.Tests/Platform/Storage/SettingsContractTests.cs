/*
 * Runs one table of reads against the memory store, the SQLite store, and the SQLite store after a
 * reopen. Each case fills a fresh store through WriteFixture, does a single read, and then asks
 * whether the key exists. The answer must match the list of written keys, whatever the read
 * returned. For the SQLite kinds the question is put again to a newly opened store, so a key
 * slipped into the file by a read would show up as well.
 */
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>What a read returns and that it never creates a key, for both stores, and for the file after a reopen.</summary>
public sealed class SettingsContractTests
{
    /// <summary>
    /// Must name the same keys as WriteFixture writes; the HasKey checks take their expected answer
    /// from here, with case and spaces counting.
    /// </summary>
    private static readonly string[] Written = ["Controls", "BusSpeed", "Shared"];

    private static void WriteFixture(ISettingsStore store)
    {
        store.SetInt("Controls", 1);
        store.SetInt("Controls", 3);
        store.SetFloat("BusSpeed", -2.5f);
        store.SetInt("Shared", 7);
        store.SetFloat("Shared", 0.25f);
    }

    public static TheoryData<string, string, string, float, float> Reads()
    {
        (string Type, string Key, float Default, float Expected)[] rows =
        [
            ("int", "Controls", 2, 3),
            ("int", "controls", 2, 2),
            ("int", "CONTROLS", 2, 2),
            ("int", "Controls ", 2, 2),
            ("float", "BusSpeed", 0, -2.5f),
            ("float", "busSpeed", 9, 9),
            ("int", "BusSpeed", 4, 4),        // a float key is not an integer key
            ("float", "Controls", 1.5f, 1.5f),
            ("int", "Shared", 0, 7),          // an integer and a float of one name live side by side
            ("float", "Shared", 0, 0.25f),
            ("int", "UserCash", 0, 0),
            ("int", "totalLevels", 1, 1),
            ("float", "Time", 0, 0),
            ("int", "", -1, -1),
        ];
        var data = new TheoryData<string, string, string, float, float>();
        // 14 rows for each of three stores give 42 cases.
        foreach (var store in new[] { "memory", "sqlite", "sqlite reopened" })
            foreach (var (type, key, fallback, expected) in rows)
                data.Add(store, type, key, fallback, expected);
        return data;
    }

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_returns_the_value_or_the_default_and_never_creates_the_key(string kind, string type, string key, float fallback, float expected)
    {
        var folder = TempFolder.Make();
        var log = new GameLog();
        // Opening "memory" again would give an empty, unrelated store, so the reopening steps are
        // kept to the SQLite kinds.
        ISettingsStore Open() => kind == "memory" ? new MemorySettingsStore() : SettingsStores.Open(folder, log);

        var store = Open();
        WriteFixture(store);
        if (kind == "sqlite reopened")
        {
            store.Dispose();
            store = Open();
        }
        // The integer result widens to float so that both kinds share one assertion; the small
        // numbers in the table convert exactly.
        var read = type == "int" ? store.GetInt(key, (int)fallback) : store.GetFloat(key, fallback);
        Assert.Equal(expected, read);
        Assert.Equal(Written.Contains(key), store.HasKey(key));
        store.Dispose();

        if (kind != "memory")
        {
            using var reopened = Open();
            Assert.Equal(Written.Contains(key), reopened.HasKey(key));
        }
        Assert.Empty(log.Lines);
    }
}
