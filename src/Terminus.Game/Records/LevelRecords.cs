using Terminus.Platform.Hosting;

namespace Terminus.Game.Records;

/// <summary>The player's records as a whole: every level's best time and best run.</summary>
public static class LevelRecords
{
    /// <summary>Forgets every best time and best run; the last runs and the rest of the progress stay.</summary>
    public static void Reset(GameRuntime runtime)
    {
        BestTimes.Reset(runtime.Settings);
        try
        {
            Replays.ReplayFiles.RemoveBest(runtime.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Write($"The best runs could not all be removed ({e.Message}).");
        }
        runtime.Log.Write("Records reset.");
    }
}
