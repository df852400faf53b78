using Terminus.Game.Replays;
using Terminus.Platform.Hosting;

namespace Terminus;

/// <summary>
/// "--replay FILE": plays a recorded run back and prints how it ended ("replay: Level3 finished in 39.62 s").
/// Exit 0 when it played as recorded, 1 when it ended otherwise than the recording says, 2 when the file
/// cannot be played (damaged, from another version, no replay).
/// </summary>
internal static class ReplayRun
{
    /// <param name="frame">Runs one host frame; false when the player closed the window.</param>
    /// <param name="untilLeft">Keeps showing the replay after its end until the viewer leaves (the window).</param>
    public static int Play(GameRuntime runtime, string file, Func<bool> frame, bool untilLeft = false)
    {
        Replay replay;
        try
        {
            replay = ReplayFile.Read(file);
        }
        catch (ReplayFormatException e)
        {
            Console.Error.WriteLine($"terminus: {e.Message}");
            return ExitCodes.BadInput;
        }
        var system = ReplaySystem.Of(runtime)!;
        system.Watch(replay);
        if (!system.IsWatching && system.Report != null)
        {
            Console.Error.WriteLine($"terminus: {system.Report}");
            return ExitCodes.BadInput;
        }
        while (system.IsWatching && !runtime.Host.QuitRequested && (untilLeft || !system.HasPlayed))
            if (!frame()) break;
        if (system.Report is not { } report) return ExitCodes.Failed;
        if (!runtime.Log.EchoToConsole) Console.WriteLine(report);
        return system.PlayedAsRecorded ? ExitCodes.Success : ExitCodes.Failed;
    }
}
