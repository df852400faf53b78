namespace Terminus.Platform.Audio;

/// <summary>
/// The sounds of others in the world, composed in code: a car's horn, a police siren, a cannon's shot and
/// the murmur of people waiting. Loops hold a whole number of every cycle they contain.
/// </summary>
public static class WorldClips
{
    /// <summary>A car's horn: a short, higher pair of square tones than the bus's, 0.35 s.</summary>
    public static SoundClip CarHorn()
    {
        var b = new SynthBuffer(0.35f);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)b.SampleRate;
            var envelope = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (0.35f - t) / 0.04f);
            var a = (t * 440f % 1f) < 0.5f ? 1f : -1f;
            var c = (t * 554f % 1f) < 0.5f ? 1f : -1f;
            b.Add(i, envelope * (a * 0.17f + c * 0.14f));
        }
        return b.ToClip(SoundClips.CarHorn, SoundCategory.Effect);
    }

    /// <summary>A police siren's wail, two seconds: a tone sweeping up and back down between 650 and 1300 Hz, with its octave.</summary>
    public static SoundClip Siren()
    {
        const float length = 2f;
        var b = new SynthBuffer(length);
        var phase = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)b.SampleRate;
            var sweep = 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / length);
            phase += (650f + 650f * sweep) / b.SampleRate;
            var p = (float)(phase % 1.0);
            var tone = 1f - 4f * MathF.Abs(p - 0.5f);
            var envelope = MathF.Min(1f, t / 0.05f) * MathF.Min(1f, (length - t) / 0.05f);
            b.Add(i, envelope * (tone * 0.3f + MathF.Sin(MathF.Tau * 2f * p) * 0.08f));
        }
        return b.ToClip(SoundClips.Siren, SoundCategory.Effect);
    }

    /// <summary>A cannon's shot: a deep falling boom under a burst of blast noise and a long rumble.</summary>
    public static SoundClip CannonShot()
    {
        var b = new SynthBuffer(1.8f);
        b.Note(0f, 0.9f, 80f, 1.3f, Waveform.Sine, 0.001f, 28f);
        b.Noise(0f, 0.35f, 1.2f, 0.95f, 0.4f, 0.0005f);
        b.Noise(0.05f, 1.7f, 0.6f, 0.08f, 0.02f, 0.02f);
        return b.ToClip(SoundClips.CannonShot, SoundCategory.Effect);
    }

    /// <summary>
    /// People waiting and chatting, six seconds: a few voices of murmured syllables (noise through a vowel's
    /// two resonances, opening and closing four or five times a second), never all at once.
    /// </summary>
    public static SoundClip Crowd()
    {
        const float length = 6f;
        var b = new SynthBuffer(length);
        var random = new Random(31);
        (float Low, float High, float Rate, float Gain)[] voices = [(320f, 1100f, 4.1f, 0.5f), (450f, 1700f, 4.7f, 0.42f), (270f, 850f, 3.6f, 0.46f), (600f, 2100f, 5.3f, 0.3f)];
        foreach (var voice in voices)
        {
            var (f1, f2, rate, gain) = voice;
            var r1 = new Resonator(f1, 90f, b.SampleRate);
            var r2 = new Resonator(f2, 160f, b.SampleRate);
            var phrase = random.NextSingle() * length;
            for (var i = 0; i < b.Length; i++)
            {
                var t = i / (float)b.SampleRate;
                // Each voice speaks in phrases of about a second and a half with pauses, wrapping round the loop.
                var inPhrase = ((t - phrase + length) % length) % 2.6f < 1.6f;
                var syllable = 0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * t);
                var noise = b.NoiseSample();
                var sound = r1.Next(noise) + 0.6f * r2.Next(noise);
                if (inPhrase) b.Add(i, sound * syllable * gain * 0.12f);
            }
        }
        return b.ToClip(SoundClips.Crowd, SoundCategory.Ambience);
    }

    /// <summary>A two-pole band-pass: noise through it sounds like a vowel's resonance.</summary>
    private struct Resonator(float hz, float bandwidth, int sampleRate)
    {
        private readonly float _r = MathF.Exp(-MathF.PI * bandwidth / sampleRate);
        private readonly float _cos = MathF.Cos(MathF.Tau * hz / sampleRate);
        private float _y1, _y2;

        public float Next(float x)
        {
            var y = (1f - _r) * x + 2f * _r * _cos * _y1 - _r * _r * _y2;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
