namespace Terminus.Game.Replays;

/// <summary>Where a level's kept runs live in the data folder: "replays/Level3-best.replay" and "replays/Level3-last.replay".</summary>
public static class ReplayFiles
{
    public const string Folder = "replays";

    public static string Best(string dataFolder, string scene) => Path.Combine(dataFolder, Folder, scene + "-best.replay");

    public static string Last(string dataFolder, string scene) => Path.Combine(dataFolder, Folder, scene + "-last.replay");

    /// <summary>The level's best run, when there is one that this version can play; none otherwise.</summary>
    public static Replay? ReadBest(string dataFolder, string scene)
    {
        var path = Best(dataFolder, scene);
        if (!File.Exists(path)) return null;
        try
        {
            return ReplayFile.Read(path);
        }
        catch (ReplayFormatException)
        {
            return null;
        }
    }

    /// <summary>Whether the level has a best run this version plays, by the file's first bytes (what is damaged further in shows when it is read).</summary>
    public static bool HasBest(string dataFolder, string scene) => ReplayFile.IsPlayable(Best(dataFolder, scene));

    /// <summary>Removes every level's best run (the records are reset); the last runs stay.</summary>
    public static void RemoveBest(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, Folder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*-best.replay")) File.Delete(file);
    }
}
