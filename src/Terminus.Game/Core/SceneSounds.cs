using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Core;

/// <summary>Plays and stops the sound sources that level and menu scenes keep on named objects ("buttonclick", "GPSound" …).</summary>
public static class SceneSounds
{
    public const string ButtonClick = "buttonclick";
    public const string Gameplay = "GPSound";
    public const string LevelComplete = "LevelCompleteSound";
    public const string LevelFail = "LevelFailsound";

    public static void Play(Scene scene, [Names(NameKind.Object)] string objectName) => Source(scene, objectName)?.Play();

    public static void Stop(Scene scene, [Names(NameKind.Object)] string objectName) => Source(scene, objectName)?.Stop();

    private static SoundSource? Source(Scene scene, string objectName) =>
        scene.Find(objectName, "a scene sound")?.GetBehaviour<SoundSource>();
}
