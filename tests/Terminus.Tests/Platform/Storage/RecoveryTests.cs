/*
 * Checks how opening a settings folder copes with a file it cannot use. Spoil builds one kind of
 * bad file, the test keeps a copy of its bytes, and SettingsStores.Open must then set the file
 * aside unchanged under a stamped name and hand back a working SQLite store. A second open proves
 * that the replacement file is sound and quiet. Bad files are made from raw bytes, from direct
 * SQL, or from a real store that is damaged after it has closed. Two further tests cover name
 * clashes between files set aside and a zero-length file, which counts as new.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>A settings file that cannot be read is moved aside with one log line, and play goes on from defaults.</summary>
public sealed class RecoveryTests
{
    public static TheoryData<string> BadFiles() =>
        ["garbage", "truncated", "text", "other database", "unknown layout version", "missing column", "truncated beside a journal"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_moved_aside_and_play_starts_from_defaults(string kind)
    {
        var folder = TempFolder.Make();
        var path = Path.Combine(folder, SettingsStores.FileName);
        Spoil(kind, folder, path);
        // Taken after the spoiling and before the open, so the file set aside can be compared byte
        // for byte with what the store found.
        var original = File.ReadAllBytes(path);
        var journal = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;
        var log = new GameLog();

        using (var store = SettingsStores.Open(folder, log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            // Several of the bad files do hold a Controls entry, so this shows that nothing is
            // salvaged from them.
            Assert.False(store.HasKey("Controls"));
            Assert.Equal(1, store.GetInt("totalLevels", 1));
            store.SetInt("UserCash", 500);
        }

        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be read", line);
        // The wildcard also matches a journal set aside as "...-wal"; the pattern ends right after
        // eight digits, a dash and six digits, which leaves just the main file.
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.db.corrupt-*"), f => Regex.IsMatch(f, @"settings\.db\.corrupt-\d{8}-\d{6}$"));
        Assert.Contains(aside, line);
        Assert.Equal(original, File.ReadAllBytes(aside));
        // Guards the fixture itself: a journal must have been present in the journal case and in
        // no other, or the comparison below would be skipped unnoticed.
        Assert.Equal(kind.Contains("journal"), journal != null);
        if (journal != null) Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));

        var reopenLog = new GameLog();
        using (var store = SettingsStores.Open(folder, reopenLog))
        {
            Assert.Equal(500, store.GetInt("UserCash"));
            Assert.False(store.HasKey("Controls"));
        }
        Assert.Empty(reopenLog.Lines);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_name()
    {
        var folder = TempFolder.Make();
        var path = Path.Combine(folder, SettingsStores.FileName);
        var log = new GameLog();
        // Both rounds normally fall within one second and so get the same time stamp. Each store
        // is disposed before the next round overwrites its file.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(path, $"bad file {i}");
            SettingsStores.Open(folder, log).Dispose();
        }
        var asides = Directory.GetFiles(folder, "settings.db.corrupt-*");
        Assert.Equal(2, asides.Length);
        // Directory listings have no promised order, so the contents are sorted before comparing.
        // Finding both texts shows that the second file did not overwrite the first.
        Assert.Equal(["bad file 0", "bad file 1"], asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void An_empty_file_is_a_fresh_start_and_not_a_fault()
    {
        var folder = TempFolder.Make();
        // SQLite treats a zero-length file as a valid empty database, so neither a log line nor a
        // file set aside is expected.
        File.WriteAllBytes(Path.Combine(folder, SettingsStores.FileName), []);
        var log = new GameLog();
        using (var store = SettingsStores.Open(folder, log)) store.SetInt("Controls", 3);
        using (var store = SettingsStores.Open(folder, log)) Assert.Equal(3, store.GetInt("Controls", 2));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder, "*corrupt*"));
    }

    private static void Spoil(string kind, string folder, string path)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage(8192));
                break;
            case "text":
                File.WriteAllText(path, "Controls=3\n");
                break;
            case "truncated":
                WriteRealFile(folder, keys: 200);
                var bytes = File.ReadAllBytes(path);
                // Half the file keeps the SQLite header, so it still looks like a database at
                // first sight while the pages in its second half are gone.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "other database":
                Sql(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('Controls', 3);");
                break;
            case "unknown layout version":
                WriteRealFile(folder, keys: 3);
                // The tables and values stay intact here; the version number alone must make the
                // file unusable.
                Sql(path, "PRAGMA user_version = 7;");
                break;
            case "missing column":
                // Both table names and a version are present, so only a look at the columns can
                // tell that this layout does not fit.
                Sql(path, "CREATE TABLE ints (key TEXT PRIMARY KEY, amount INTEGER); CREATE TABLE floats (key TEXT PRIMARY KEY, bits INTEGER); PRAGMA user_version = 1;");
                break;
            case "truncated beside a journal":
                // A killed store leaves its last writes in the journal; the journal must go aside with
                // the file, or SQLite would replay it into the fresh one.
                WriteRealFile(folder, keys: 200);
                // The real store has closed by now, so the journal left behind holds just this
                // run's change of Controls from 3 to 4.
                WriteKilled(folder, store => store.SetInt("Controls", 4));
                var killed = File.ReadAllBytes(path);
                File.WriteAllBytes(path, killed[..(killed.Length / 2)]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    private static void WriteRealFile(string folder, int keys)
    {
        using var store = SettingsStores.Open(folder, new GameLog());
        // D40 pads the number to 40 digits, making each key 48 characters long. With 200 keys that
        // is 9600 characters of key text, enough for a file whose loss of half its length destroys
        // stored data.
        for (var i = 0; i < keys; i++) store.SetInt($"Controls{i:D40}", i);
        store.SetInt("Controls", 3);
    }

    /// <summary>Leaves the files of a store as a killed process would: written, flushed, never closed.</summary>
    private static void WriteKilled(string folder, Action<ISettingsStore> write)
    {
        var snapshot = TempFolder.Make();
        using (var store = SettingsStores.Open(folder, new GameLog()))
        {
            write(store);
            store.Flush();
            // The copy has to happen before the store is disposed, since closing it would tidy the
            // journal away. The snapshot then replaces the cleanly closed files.
            foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
        }
        foreach (var file in Directory.GetFiles(folder)) File.Delete(file);
        foreach (var file in Directory.GetFiles(snapshot)) File.Move(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed yields the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static void Sql(string path, string sql)
    {
        // Opening creates the file if it is missing, which the cases built purely from SQL rely
        // on. With pooling off, disposal really closes the file; a pooled connection would keep it
        // open while the test moves it or reads it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
