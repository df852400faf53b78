/*
 * WriteLooseFile builds a SQLite settings file whose columns accept any kind of value, and the
 * tests open it through SettingsStores as a launch would. One test plants a single bad value under
 * "Broken" beside good ones and follows it through three openings: read as the default,
 * overwritten, then read back without a log line. The other mixes a key that is not text with
 * several bad values and counts the log lines. Each opening gets its own GameLog, so its lines can
 * be told apart from those of earlier launches.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Storage;

/// <summary>
/// A readable file with values that are not of their key's type (a file edited by hand, or written by a
/// tool with looser tables): each such key reads as its default with one log line naming it, every other
/// value is kept, nothing crashes and the file stays where it is.
/// </summary>
public sealed class BadValueTests
{
    /// <summary>
    /// Floats are stored as the integer bits of a 32-bit value, which is why even 0.5 is a wrong
    /// kind in "floats". 4294967296 is 2^32 and -2147483649 is one below the smallest int, so
    /// neither fits. The last three rows are valid integers whose bits decode to no finite number.
    /// </summary>
    public static TheoryData<string, string, string> BadRows() => new()
    {
        // table, stored value (SQL), what the log line says it holds
        { "ints", "NULL", "NULL" },
        { "ints", "'12'", "the text '12'" },
        { "ints", "2.5", "the fraction 2.5" },
        { "ints", "12.0", "the fraction 12" },
        { "ints", "4294967296", "the number 4294967296" },
        { "ints", "-2147483649", "the number -2147483649" },
        { "ints", "x'00ff'", "a blob" },
        { "floats", "NULL", "NULL" },
        { "floats", "'0.5'", "the text '0.5'" },
        { "floats", "0.5", "the fraction 0.5" },
        { "floats", "9999999999", "the number 9999999999" },
        { "floats", BitConverter.SingleToInt32Bits(float.NaN).ToString(CultureInfo.InvariantCulture), "holds NaN, not a finite number" },
        { "floats", BitConverter.SingleToInt32Bits(float.PositiveInfinity).ToString(CultureInfo.InvariantCulture), "holds Infinity, not a finite number" },
        { "floats", BitConverter.SingleToInt32Bits(float.NegativeInfinity).ToString(CultureInfo.InvariantCulture), "holds -Infinity, not a finite number" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_value_of_the_wrong_kind_reads_as_the_default_and_the_rest_is_kept(string table, string value, string described)
    {
        var folder = TempFolder.Make();
        var path = Path.Combine(folder, SettingsStores.FileName);
        // The good values sit beside the bad one, so the test can show that they survive; 0.25 is
        // stored as its bits, 1048576000.
        WriteLooseFile(path, $"""
            INSERT INTO ints VALUES ('UserCash', 1200), ('totalLevels', 4);
            INSERT INTO floats VALUES ('Volume', {BitConverter.SingleToInt32Bits(0.25f)});
            INSERT INTO {table} VALUES ('Broken', {value});
            """);
        var log = new GameLog();

        using (var store = SettingsStores.Open(folder, log))
        {
            Assert.IsType<SqliteSettingsStore>(store);
            Assert.Null(store.WriteProblem);
            Assert.Equal(1200, store.GetInt("UserCash"));
            Assert.Equal(4, store.GetInt("totalLevels", 1));
            Assert.Equal(0.25f, store.GetFloat("Volume"));
            // "Broken" is asked for in both types: one table holds the bad value, the other has no
            // such key, and both must give the caller's default.
            Assert.Equal(7, store.GetInt("Broken", 7));
            Assert.Equal(0.75f, store.GetFloat("Broken", 0.75f));
            store.SetInt("UserCash", 1300);
        }

        // One line in total means that neither the reads nor the write of "UserCash" added
        // another.
        var line = Assert.Single(log.Lines);
        Assert.Contains("'Broken'", line);
        Assert.Contains(described, line);
        // No file was set aside as corrupt, so a bad value does not cost the player the whole
        // file.
        Assert.Empty(Directory.GetFiles(folder, "*corrupt*"));

        // Writing the key again mends it, and the next launch is silent.
        var again = new GameLog();
        using (var store = SettingsStores.Open(folder, again))
        {
            Assert.Equal(1300, store.GetInt("UserCash"));
            if (table == "ints") store.SetInt("Broken", 9);
            else store.SetFloat("Broken", 9f);
        }
        var third = new GameLog();
        using (var store = SettingsStores.Open(folder, third))
            Assert.Equal(9f, table == "ints" ? store.GetInt("Broken") : store.GetFloat("Broken"));
        Assert.Empty(third.Lines);
    }

    [Fact]
    public void A_key_that_is_not_a_text_is_skipped_with_one_line_and_every_bad_key_gets_its_own()
    {
        var folder = TempFolder.Make();
        WriteLooseFile(Path.Combine(folder, SettingsStores.FileName), """
            INSERT INTO ints VALUES (42, 1), ('A', NULL), ('B', 'x'), ('Good', 5);
            """);
        var log = new GameLog();

        using var store = SettingsStores.Open(folder, log);

        // A bad value makes its key count as absent, and the integer key 42 is not turned into the
        // text "42". Each of the three bad rows accounts for one log line.
        Assert.Equal(5, store.GetInt("Good"));
        Assert.False(store.HasKey("A"));
        Assert.False(store.HasKey("42"));
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("the number 42"));
        Assert.Contains(log.Lines, l => l.Contains("'A'") && l.Contains("NULL"));
        Assert.Contains(log.Lines, l => l.Contains("'B'") && l.Contains("the text 'x'"));
    }

    /// <summary>Our layout version over tables without type checks, as another tool might make them.</summary>
    private static void WriteLooseFile(string path, string rows)
    {
        // Without pooling, disposing the connection really closes the file before the store opens
        // it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Columns declared without a type make SQLite keep each value as given: '12' stays text,
        // 12.0 stays a fraction and the key 42 stays an integer.
        command.CommandText = $"""
            CREATE TABLE ints (key PRIMARY KEY, value);
            CREATE TABLE floats (key PRIMARY KEY, bits);
            {rows}
            PRAGMA user_version = 1;
            """;
        command.ExecuteNonQuery();
    }
}
