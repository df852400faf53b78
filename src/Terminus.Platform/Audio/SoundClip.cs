namespace Terminus.Platform.Audio;

/// <summary>A named sound as 16-bit mono PCM samples at a sample rate; made in code, played by the host.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate, SoundCategory category)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Category = category;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Which global volume applies to it.</summary>
    public SoundCategory Category { get; }

    public float DurationSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
