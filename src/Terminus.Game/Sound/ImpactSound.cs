using Terminus.Platform.Audio;

namespace Terminus.Game.Sound;

/// <summary>Which sound a knock makes by how hard it was (the closing speed, m/s): nothing, a bump, or a crash.</summary>
public static class ImpactSound
{
    public const float Softest = 1.5f, CrashFrom = 6f, LoudestCrash = 14f;

    public static (string Clip, float Volume)? For(float closingSpeed)
    {
        if (!(closingSpeed >= Softest)) return null;
        if (closingSpeed < CrashFrom) return (SoundClips.Bump, 0.3f + 0.7f * (closingSpeed - Softest) / (CrashFrom - Softest));
        return (SoundClips.Crash, Math.Min(1f, 0.55f + 0.45f * (closingSpeed - CrashFrom) / (LoudestCrash - CrashFrom)));
    }
}
