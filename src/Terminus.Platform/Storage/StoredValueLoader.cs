using System.Globalization;
using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>
/// Reads the rows of the file into memory one by one. A row that cannot be read as its type (a NULL, a
/// text, a fraction, a number out of range, a key that is not a text) is left out with one log line
/// naming it, so that key reads as its default; every other row is kept.
/// </summary>
internal static class StoredValueLoader
{
    public static void Load(SqliteConnection connection, SqliteTransaction transaction, SettingsTable table, GameLog log)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT key, typeof(key), value, typeof(value) FROM ints";
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                if (TryRead(reader, "integer", log, out var key, out var value)) table.LoadInt(key, value);
        command.CommandText = "SELECT key, typeof(key), bits, typeof(bits) FROM floats";
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                if (TryRead(reader, "float", log, out var key, out var bits) && Finite(key, BitConverter.Int32BitsToSingle(bits), log) is { } value)
                    table.LoadFloat(key, value);
    }

    private static bool TryRead(SqliteDataReader row, string kind, GameLog log, out string key, out int value)
    {
        key = "";
        value = 0;
        if (row.GetString(1) != "text")
        {
            log.Warn($"A stored {kind} whose key is {Describe(row, 0, 1)} was skipped: keys are texts.");
            return false;
        }
        key = row.GetString(0);
        if (row.GetString(3) == "integer")
        {
            var wide = row.GetInt64(2);
            if (wide is >= int.MinValue and <= int.MaxValue)
            {
                value = (int)wide;
                return true;
            }
        }
        var expected = kind == "integer" ? "a 32-bit whole number" : "the 32-bit pattern of a float";
        log.Warn($"Stored {kind} '{key}' holds {Describe(row, 2, 3)}, not {expected}; it reads as its default until it is written again.");
        return false;
    }

    /// <summary>A NaN or an infinity is no setting (a speed, a volume) the game can use: it reads as the key's default.</summary>
    private static float? Finite(string key, float value, GameLog log)
    {
        if (float.IsFinite(value)) return value;
        log.Warn($"Stored float '{key}' holds {value.ToString(CultureInfo.InvariantCulture)}, not a finite number; it reads as its default until it is written again.");
        return null;
    }

    private static string Describe(SqliteDataReader row, int column, int typeColumn) => row.GetString(typeColumn) switch
    {
        "null" => "NULL",
        "text" => $"the text '{Shorten(row.GetString(column))}'",
        "real" => "the fraction " + row.GetDouble(column).ToString("R", CultureInfo.InvariantCulture),
        "integer" => "the number " + row.GetInt64(column).ToString(CultureInfo.InvariantCulture),
        var other => "a " + other,
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
