namespace Terminus.Platform.Audio;

/// <summary>The two groups of sound that have their own global volume.</summary>
public enum SoundCategory
{
    Effect,
    Music,
}
