using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Platform.Storage;

namespace Terminus.Game.Records;

/// <summary>
/// Each level's best time, stored as "BestTime" + the level's number (seconds; 0 while it has none). A
/// finish stores its time only when it beats the best, together with the level's reward; a failed
/// run stores nothing, nor does a demo run (one the built-in driver drove at the player's F8); resetting
/// the records sets every best back to none.
/// </summary>
public static class BestTimes
{
    public static StoredFloat Key(int level) => new("BestTime" + level.ToString(CultureInfo.InvariantCulture), 0f);

    /// <summary>The level's best time; none while it has not been finished (or the records were reset).</summary>
    public static float? Read(ISettingsStore settings, int level) => Key(level).Read(settings) is > 0f and var best && float.IsFinite(best) ? best : null;

    /// <summary>Whether a finish in these seconds beats the best (any finish beats none).</summary>
    public static bool Beats(float seconds, float? best) => best is not { } b || seconds < b;

    /// <summary>
    /// The result of a finish in <paramref name="seconds"/>: its medal, whether it is the new best, and the
    /// writes that store it (its best time when it is one, after the <paramref name="ints"/> it goes with).
    /// A demo run stores the <paramref name="ints"/> alone and earns no medal.
    /// </summary>
    public static LevelResult Finish(ISettingsStore settings, LevelDefinition level, float seconds, ReadOnlySpan<(string Key, int Value)> ints, bool demoRun = false)
    {
        var before = Read(settings, level.Number);
        var newBest = !demoRun && Beats(seconds, before);
        if (newBest) settings.SetValues(ints, [(Key(level.Number).Key, seconds)]);
        else settings.SetInts(ints);
        var medal = demoRun ? Medal.None : level.Medals?.For(seconds) ?? Medal.None;
        return new LevelResult(level.Number, seconds, newBest ? seconds : before, newBest, medal, demoRun);
    }

    /// <summary>Forgets every level's best time.</summary>
    public static void Reset(ISettingsStore settings)
    {
        var writes = GameLevels.Numbered.Append(GameLevels.FreeRoam).Select(level => (Key(level.Number).Key, 0f)).ToArray();
        settings.SetValues([], writes);
    }
}
