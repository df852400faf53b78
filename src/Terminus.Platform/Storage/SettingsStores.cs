using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>Opens the stored settings of a data folder.</summary>
public static class SettingsStores
{
    public const string FileName = "settings.db";

    /// <summary>
    /// The SQLite store in "settings.db" of <paramref name="dataFolder"/>, silently on a normal open. A file
    /// that cannot be read is moved aside (one log line) and play starts from defaults with a fresh file;
    /// a folder that cannot be written gives a store in memory only (one log line).
    /// </summary>
    public static ISettingsStore Open(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            return OpenFile(path, log);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            log.Write($"Data folder '{dataFolder}' cannot be written ({e.Message}); stored settings are kept in memory only this run.");
            return new MemorySettingsStore();
        }
    }

    private static SqliteSettingsStore OpenFile(string path, GameLog log)
    {
        var table = new SettingsTable();
        try
        {
            return new SqliteSettingsStore(table, SettingsDatabase.Open(path, table), log);
        }
        catch (UnreadableSettingsFileException e)
        {
            var aside = SettingsFileQuarantine.MoveAside(path, DateTime.UtcNow);
            log.Write($"Stored settings file '{path}' could not be read ({e.Message}); moved it to '{aside}' and starting from defaults.");
            table = new SettingsTable();
            return new SqliteSettingsStore(table, SettingsDatabase.Open(path, table), log);
        }
    }

    private static bool IsUnwritable(Exception e) =>
        e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException or UnreadableSettingsFileException;
}
