using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>Opens the stored settings of a data folder.</summary>
public static class SettingsStores
{
    public const string FileName = "settings.db";

    public static ISettingsStore Open(string dataFolder, GameLog log)
    {
        log.Write($"Stored settings kept in memory only (no durable store yet) for '{dataFolder}'.");
        return new MemorySettingsStore();
    }
}
