using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>Opens the stored settings of a data folder.</summary>
public static class SettingsStores
{
    public const string FileName = "settings.db";

    // The file and the companions SQLite makes beside it.
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    /// <summary>
    /// The SQLite store in "settings.db" of <paramref name="dataFolder"/>, silently on a normal open. A file
    /// that cannot be read is moved aside (one log line) and play starts from defaults with a fresh file. A
    /// file that cannot be written (a read-only folder, a full disk) is read as it is, and changes wait in
    /// memory until it can be written (one log line); a folder that cannot even be made, or a file that is a
    /// link leading out of the folder, gives a store in memory only (one log line): nothing is written through it.
    /// </summary>
    public static ISettingsStore Open(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Data folder '{dataFolder}' cannot be made ({e.Message}); stored settings are kept in memory only this run.");
            return new MemorySettingsStore(e.Message);
        }
        if (LinkOutOfFolder(dataFolder, path) is { } link)
        {
            var problem = $"'{link}' is a link out of the data folder";
            log.Warn($"Stored settings file {problem}; it is neither read nor written, and stored settings are kept in memory only this run.");
            return new MemorySettingsStore(problem);
        }
        try
        {
            return OpenFile(path, log);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            var table = SettingsDatabase.TryRead(path, log) ?? new SettingsTable();
            log.Warn($"Stored settings file '{path}' cannot be written ({e.Message}); what it holds is read, changes are kept in memory and written when it can be written again.");
            return new SqliteSettingsStore(table, path, e.Message, log);
        }
    }

    private static SqliteSettingsStore OpenFile(string path, GameLog log)
    {
        var table = new SettingsTable();
        try
        {
            return new SqliteSettingsStore(table, SettingsDatabase.Open(path, table, log), log);
        }
        catch (UnreadableSettingsFileException e)
        {
            var aside = SettingsFileQuarantine.MoveAside(path, DateTime.UtcNow);
            log.Warn($"Stored settings file '{path}' could not be read ({e.Message}); moved it to '{aside}' and starting from defaults.");
            table = new SettingsTable();
            return new SqliteSettingsStore(table, SettingsDatabase.Open(path, table, log), log);
        }
    }

    /// <summary>The first of the file and its companions that is a link whose target lies outside the folder; none when none is.</summary>
    private static string? LinkOutOfFolder(string folder, string path)
    {
        var inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        foreach (var suffix in Companions)
        {
            var file = path + suffix;
            if (NativeFiles.KindOf(file) != FileKind.Link) continue;
            if (NativeFiles.FinalTarget(file)?.StartsWith(inside, StringComparison.Ordinal) != true) return file;
        }
        return null;
    }

    private static bool IsUnwritable(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException;
}
