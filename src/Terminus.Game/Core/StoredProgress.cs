using Terminus.Platform.Storage;

namespace Terminus.Game.Core;

/// <summary>Stored progress read and changed so that it stays sane whatever the file holds.</summary>
public static class StoredProgress
{
    /// <summary>Cash plus an amount, held at the largest (or smallest) whole number instead of wrapping round.</summary>
    public static int AddCash(int cash, int amount) => (int)Math.Clamp((long)cash + amount, int.MinValue, int.MaxValue);

    /// <summary>How many levels are open: "totalLevels", and never fewer than the first.</summary>
    public static int OpenLevels(ISettingsStore settings) => Math.Max(1, StoredKeys.TotalLevels.Read(settings));
}
