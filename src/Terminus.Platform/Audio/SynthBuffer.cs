namespace Terminus.Platform.Audio;

/// <summary>
/// A mono float mix that clips are built in: notes with attack/decay envelopes, noise bursts and
/// drum hits are added at times in seconds, then the mix is soft-limited into 16-bit PCM.
/// </summary>
public sealed class SynthBuffer
{
    private readonly float[] _mix;
    private uint _noiseState = 0x9E3779B9;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        _mix = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public const int DefaultSampleRate = 22050;

    public int SampleRate { get; }

    public int Length => _mix.Length;

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A note from <paramref name="start"/> lasting <paramref name="length"/> s, with a short attack and an exponential fade.</summary>
    public void Note(float start, float length, float hz, float gain, Waveform shape, float attack = 0.005f, float glideTo = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at >= _mix.Length) break;
            var t = i / (float)SampleRate;
            var progress = i / (float)count;
            var f = glideTo > 0 ? hz + (glideTo - hz) * progress : hz;
            phase += f / SampleRate;
            var env = MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Pow(1f - progress, 2f);
            if (at >= 0) _mix[at] += gain * env * Oscillate(shape, (float)(phase - Math.Floor(phase)));
        }
    }

    /// <summary>White noise through a one-pole low-pass whose cut-off moves from one value to another (0..1).</summary>
    public void Noise(float start, float length, float gain, float brightFrom, float brightTo, float attack = 0.002f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var at = first + i;
            if (at >= _mix.Length) break;
            var progress = i / (float)count;
            var t = i / (float)SampleRate;
            var k = brightFrom + (brightTo - brightFrom) * progress;
            low += k * (NextNoise() - low);
            var env = MathF.Min(1f, t / attack) * (1f - progress) * (1f - progress);
            if (at >= 0) _mix[at] += gain * env * low;
        }
    }

    /// <summary>Adds one sample's worth at an index (ignored outside the buffer), for sounds shaped sample by sample.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)_mix.Length) _mix[index] += value;
    }

    /// <summary>The next white-noise value, -1..1, from the buffer's own repeatable generator.</summary>
    public float NoiseSample() => NextNoise();

    /// <summary>
    /// A tone that holds its level for its whole length (no fade), for loops: a whole number of cycles
    /// in a loop's length repeats without a click.
    /// </summary>
    public void Tone(float start, float length, float hz, float gain, Waveform shape)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var phase = hz * i / SampleRate;
            Add(first + i, gain * Oscillate(shape, (float)(phase - Math.Floor(phase))));
        }
    }

    /// <summary>A bass drum: a sine falling quickly in pitch.</summary>
    public void Kick(float start, float gain) => Note(start, 0.28f, 140f, gain, Waveform.Sine, 0.001f, 40f);

    /// <summary>A closed hi-hat: a very short bright noise burst.</summary>
    public void HiHat(float start, float gain) => Noise(start, 0.05f, gain, 0.95f, 0.9f, 0.0005f);

    /// <summary>A snare: noise with a short tone under it.</summary>
    public void Snare(float start, float gain)
    {
        Noise(start, 0.18f, gain, 0.7f, 0.4f);
        Note(start, 0.09f, 190f, gain * 0.5f, Waveform.Triangle, 0.001f);
    }

    /// <summary>The mix limited smoothly into 16-bit samples.</summary>
    public SoundClip ToClip(string name, SoundCategory category)
    {
        var samples = new short[_mix.Length];
        for (var i = 0; i < _mix.Length; i++) samples[i] = (short)(MathF.Tanh(_mix[i]) * short.MaxValue);
        return new SoundClip(name, samples, SampleRate, category);
    }

    private static float Oscillate(Waveform shape, float phase) => shape switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2f * phase - 1f,
    };

    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
