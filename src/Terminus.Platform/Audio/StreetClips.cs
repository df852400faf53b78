namespace Terminus.Platform.Audio;

/// <summary>
/// The sounds of a vehicle and a street, composed in code: tyres, a two-tone horn, air brakes, a door,
/// bumps and crashes, a footstep and the city's hum (the engines are <see cref="EngineClips"/>).
/// Loops hold a whole number of every cycle they contain so that they repeat without a click.
/// </summary>
public static class StreetClips
{
    /// <summary>Tyres scrubbing sideways: a wavering high tone over hiss, a 0.4 s loop.</summary>
    public static SoundClip TyreSqueal()
    {
        const float length = 0.4f;
        var b = new SynthBuffer(length);
        b.Tone(0f, length, 850f, 0.16f, Waveform.Triangle);
        b.Tone(0f, length, 1105f, 0.1f, Waveform.Sine);
        b.Tone(0f, length, 1700f, 0.05f, Waveform.Sine);
        for (var i = 0; i < b.Length; i++) b.Add(i, b.NoiseSample() * 0.08f);
        return b.ToClip(SoundClips.TyreSqueal, SoundCategory.Effect);
    }

    /// <summary>A bus horn held: two square tones a major third apart, 0.2 s loop (66 and 83 cycles).</summary>
    public static SoundClip Horn()
    {
        const float length = 0.2f;
        var b = new SynthBuffer(length);
        b.Tone(0f, length, 330f, 0.22f, Waveform.Square);
        b.Tone(0f, length, 415f, 0.18f, Waveform.Square);
        b.Tone(0f, length, 660f, 0.05f, Waveform.Sine);
        return b.ToClip(SoundClips.Horn, SoundCategory.Effect);
    }

    /// <summary>The air brake biting: a short bright hiss.</summary>
    public static SoundClip AirBrake()
    {
        var b = new SynthBuffer(0.45f);
        b.Noise(0f, 0.45f, 0.7f, 0.8f, 0.5f, 0.01f);
        return b.ToClip(SoundClips.AirBrake, SoundCategory.Effect);
    }

    /// <summary>The air let out at a standstill: a loud "pssht" that falls away.</summary>
    public static SoundClip AirRelease()
    {
        var b = new SynthBuffer(1.3f);
        b.Noise(0f, 1.3f, 1.1f, 0.95f, 0.35f, 0.004f);
        b.Noise(0f, 0.25f, 0.5f, 0.6f, 0.4f, 0.002f);
        return b.ToClip(SoundClips.AirRelease, SoundCategory.Effect);
    }

    /// <summary>A folding door: a pneumatic hiss, a roll and a thump as it meets its stop.</summary>
    public static SoundClip Door()
    {
        var b = new SynthBuffer(0.9f);
        b.Noise(0f, 0.55f, 0.55f, 0.7f, 0.45f, 0.01f);
        b.Note(0.05f, 0.5f, 95f, 0.2f, Waveform.Triangle, 0.05f, 80f);
        b.Note(0.6f, 0.25f, 70f, 0.7f, Waveform.Sine, 0.001f, 45f);
        b.Noise(0.6f, 0.08f, 0.4f, 0.4f, 0.2f, 0.001f);
        return b.ToClip(SoundClips.Door, SoundCategory.Effect);
    }

    /// <summary>A soft knock: a low thud with a little rattle.</summary>
    public static SoundClip Bump()
    {
        var b = new SynthBuffer(0.35f);
        b.Note(0f, 0.3f, 90f, 0.9f, Waveform.Sine, 0.001f, 45f);
        b.Noise(0f, 0.12f, 0.5f, 0.35f, 0.15f, 0.001f);
        return b.ToClip(SoundClips.Bump, SoundCategory.Effect);
    }

    /// <summary>A crash: a heavy thump, a burst of noise and metal ringing out.</summary>
    public static SoundClip Crash()
    {
        var b = new SynthBuffer(1.1f);
        b.Note(0f, 0.4f, 70f, 1.2f, Waveform.Sine, 0.001f, 35f);
        b.Noise(0f, 0.7f, 1.1f, 0.9f, 0.3f, 0.001f);
        b.Note(0.02f, 1.0f, 523f, 0.18f, Waveform.Triangle, 0.001f);
        b.Note(0.03f, 0.9f, 741f, 0.14f, Waveform.Triangle, 0.001f);
        b.Note(0.05f, 0.8f, 1187f, 0.08f, Waveform.Sine, 0.001f);
        return b.ToClip(SoundClips.Crash, SoundCategory.Effect);
    }

    /// <summary>One step on a pavement: a dull tap.</summary>
    public static SoundClip Footstep()
    {
        var b = new SynthBuffer(0.12f);
        b.Noise(0f, 0.1f, 0.6f, 0.45f, 0.15f, 0.001f);
        b.Note(0f, 0.07f, 120f, 0.35f, Waveform.Sine, 0.001f, 70f);
        return b.ToClip(SoundClips.Footstep, SoundCategory.Effect);
    }

    /// <summary>
    /// A town far off, eight seconds: a low rumble of traffic, two cars passing in the distance and a
    /// far horn, every swell inside the loop.
    /// </summary>
    public static SoundClip City()
    {
        const float length = 8f;
        var b = new SynthBuffer(length);
        var low = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            low += 0.02f * (b.NoiseSample() - low);
            b.Add(i, low * 1.6f);
        }
        Pass(b, 0.6f, 3.2f, 0.25f);
        Pass(b, 4.3f, 2.6f, 0.18f);
        b.Note(6.1f, 0.35f, 392f, 0.035f, Waveform.Square, 0.03f);
        b.Note(6.5f, 0.25f, 349f, 0.03f, Waveform.Square, 0.03f);
        b.Tone(0f, length, 50f, 0.03f, Waveform.Sine);
        return b.ToClip(SoundClips.City, SoundCategory.Ambience);
    }

    /// <summary>A car going by far away: muffled noise swelling and fading over its length.</summary>
    private static void Pass(SynthBuffer b, float start, float length, float gain)
    {
        var first = (int)(start * b.SampleRate);
        var count = (int)(length * b.SampleRate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = i / (float)count;
            low += 0.06f * (b.NoiseSample() - low);
            b.Add(first + i, low * gain * 4f * MathF.Sin(MathF.PI * p) * MathF.Sin(MathF.PI * p));
        }
    }
}
