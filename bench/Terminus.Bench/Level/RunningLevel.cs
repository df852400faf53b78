using Terminus.Game;
using Terminus.Game.Core;
using Terminus.Platform.Audio;

namespace Terminus.Bench.Level;

/// <summary>A level started headless in a fresh data folder, its objective acknowledged and its clock made endless, so every measured frame is one of a running level.</summary>
internal static class RunningLevel
{
    /// <param name="openAudio">The sound the level plays on (the game's mixer, say); none plays it silently.</param>
    public static GameSession Open(string scene, Func<IAudioOutput?>? openAudio = null)
    {
        var session = GameSession.Open(Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N")), openAudio: openAudio);
        var runtime = session.Runtime;
        runtime.Start(scene);
        var controller = runtime.ActiveScene.FindIncludingHidden("LevelController")!;
        controller.GetBehaviour<GameplayScript>()!.LevelTime = 1e7f;
        runtime.RunFrame(1f / 60f);
        controller.GetBehaviour<ObjectiveDialogScript>()!.OkButtonClicked();
        return session;
    }
}
