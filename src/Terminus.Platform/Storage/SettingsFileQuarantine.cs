namespace Terminus.Platform.Storage;

/// <summary>Moves an unreadable settings file, with its journal files, aside under a time-stamped name.</summary>
internal static class SettingsFileQuarantine
{
    // SQLite's companion files: a stale journal left beside a fresh file would be replayed into it.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Returns the new name of the file, e.g. "settings.db.corrupt-20261223-051000".</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = FreeName($"{path}.corrupt-{utcNow:yyyyMMdd-HHmmss}");
        File.Move(path, aside);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }
}
