using Terminus.Platform.Audio;

namespace Terminus.Game.Sound;

/// <summary>Which sound a knock makes by how hard it was (the closing speed, m/s): nothing, a bump, or a crash.</summary>
public static class ImpactSound
{
    public const float Softest = 1.5f, CrashFrom = 6f, LoudestCrash = 14f;

    // Knocks come thick and fast on a stunt course: held below the engine and the music so that a
    // course of walls and landings sounds no louder than a drive through town.
    public const float SoftBump = 0.2f, HardBump = 0.5f, SoftCrash = 0.4f, HardCrash = 0.7f;

    public static (string Clip, float Volume)? For(float closingSpeed)
    {
        if (!(closingSpeed >= Softest)) return null;
        if (closingSpeed < CrashFrom) return (SoundClips.Bump, SoftBump + (HardBump - SoftBump) * (closingSpeed - Softest) / (CrashFrom - Softest));
        return (SoundClips.Crash, Math.Min(HardCrash, SoftCrash + (HardCrash - SoftCrash) * (closingSpeed - CrashFrom) / (LoudestCrash - CrashFrom)));
    }
}
