using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;

namespace Terminus.Game.Menus;

/// <summary>The player's settings: the music, sound (effects) and ambience volumes (0..1) and fullscreen, stored and applied at once.</summary>
public static class PlayerPreferences
{
    public static float MusicVolume(GameRuntime runtime) => Math.Clamp(StoredKeys.MusicVolume.Read(runtime.Settings), 0f, 1f);

    public static float SoundVolume(GameRuntime runtime) => Math.Clamp(StoredKeys.SoundVolume.Read(runtime.Settings), 0f, 1f);

    public static float AmbienceVolume(GameRuntime runtime) => Math.Clamp(StoredKeys.AmbienceVolume.Read(runtime.Settings), 0f, 1f);

    public static bool Fullscreen(GameRuntime runtime) => StoredKeys.Fullscreen.Read(runtime.Settings) == 1;

    public static void SetMusicVolume(GameRuntime runtime, float volume)
    {
        StoredKeys.MusicVolume.Write(runtime.Settings, Math.Clamp(volume, 0f, 1f));
        Apply(runtime);
    }

    public static void SetSoundVolume(GameRuntime runtime, float volume)
    {
        StoredKeys.SoundVolume.Write(runtime.Settings, Math.Clamp(volume, 0f, 1f));
        Apply(runtime);
    }

    public static void SetAmbienceVolume(GameRuntime runtime, float volume)
    {
        StoredKeys.AmbienceVolume.Write(runtime.Settings, Math.Clamp(volume, 0f, 1f));
        Apply(runtime);
    }

    public static void SetFullscreen(GameRuntime runtime, bool fullscreen)
    {
        StoredKeys.Fullscreen.Write(runtime.Settings, fullscreen ? 1 : 0);
        runtime.Host.SetFullscreen(fullscreen);
    }

    /// <summary>
    /// Puts the stored volumes into the sound system and, when asked, fills the screen if the player chose
    /// that, unless the command line chose the window for this run (a window stays as it made it otherwise).
    /// </summary>
    public static void Apply(GameRuntime runtime, bool window = false)
    {
        var audio = AudioSystem.Of(runtime);
        audio.SetVolume(SoundCategory.Music, MusicVolume(runtime));
        audio.SetVolume(SoundCategory.Effect, SoundVolume(runtime));
        audio.SetVolume(SoundCategory.Ambience, AmbienceVolume(runtime));
        if (window && Fullscreen(runtime) && !runtime.Host.WindowChosenAtStart) runtime.Host.SetFullscreen(true);
    }
}
