namespace Terminus.Platform.Audio;

/// <summary>The buses of the mix: each has its own volume, and each clip plays on one.</summary>
public enum SoundCategory
{
    Effect,
    Music,
    Ambience,
}
