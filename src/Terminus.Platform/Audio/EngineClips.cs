namespace Terminus.Platform.Audio;

/// <summary>
/// Engine loops of five kinds, half a second each, all firing at 40 Hz as made so that a caller pitches them
/// by revs alike: a six-cylinder diesel, a small four-cylinder (brighter, lighter, little below the firing),
/// a big diesel (a deep, heavy rumble under the firing), an old diesel (a lumpy knock and a rattle), and an
/// electric motor (a whine of three tones over the inverter's hum, no firing at all). Every tone holds a
/// whole number of cycles in the loop, so it repeats without a click.
/// </summary>
public static class EngineClips
{
    private const float Length = 0.5f, Firing = 40f;

    /// <summary>How one kind of engine is voiced: its tones around the firing, and the exhaust noise on each pulse.</summary>
    private readonly record struct Timbre(float Saw, float Second, float Sub, float Third, float Puff, float PuffDecay, float PuffBright,
        float Uneven, float Rattle);

    private static readonly Timbre Diesel = new(Saw: 0.28f, Second: 0.12f, Sub: 0.18f, Third: 0f, Puff: 0.55f, PuffDecay: 9f, PuffBright: 0.25f,
        Uneven: 0f, Rattle: 0f);
    private static readonly Timbre Small = new(Saw: 0.2f, Second: 0.2f, Sub: 0.04f, Third: 0.1f, Puff: 0.35f, PuffDecay: 14f, PuffBright: 0.55f,
        Uneven: 0f, Rattle: 0f);
    private static readonly Timbre Large = new(Saw: 0.3f, Second: 0.08f, Sub: 0.3f, Third: 0f, Puff: 0.7f, PuffDecay: 6f, PuffBright: 0.15f,
        Uneven: 0.35f, Rattle: 0f);
    private static readonly Timbre Old = new(Saw: 0.22f, Second: 0.1f, Sub: 0.22f, Third: 0.04f, Puff: 0.75f, PuffDecay: 11f, PuffBright: 0.3f,
        Uneven: 0.5f, Rattle: 0.12f);

    public static SoundClip Diesel6() => Combustion(SoundClips.Engine, Diesel);

    public static SoundClip Diesel4() => Combustion(SoundClips.EngineSmall, Small);

    public static SoundClip BigDiesel() => Combustion(SoundClips.EngineLarge, Large);

    public static SoundClip OldDiesel() => Combustion(SoundClips.EngineVintage, Old);

    /// <summary>Tones at 400, 800 and 1200 Hz (the motor's poles) over a 100 Hz hum, and a little air.</summary>
    public static SoundClip Electric()
    {
        var b = new SynthBuffer(Length);
        b.Tone(0f, Length, 400f, 0.14f, Waveform.Sine);
        b.Tone(0f, Length, 800f, 0.07f, Waveform.Triangle);
        b.Tone(0f, Length, 1200f, 0.035f, Waveform.Sine);
        b.Tone(0f, Length, 100f, 0.1f, Waveform.Triangle);
        var air = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            air += 0.5f * (b.NoiseSample() - air);
            b.Add(i, air * 0.05f);
        }
        return b.ToClip(SoundClips.EngineElectric, SoundCategory.Effect);
    }

    private static SoundClip Combustion(string name, Timbre t)
    {
        var b = new SynthBuffer(Length);
        b.Tone(0f, Length, Firing, t.Saw, Waveform.Saw);
        b.Tone(0f, Length, Firing * 2f, t.Second, Waveform.Triangle);
        b.Tone(0f, Length, Firing * 0.5f, t.Sub, Waveform.Sine);
        if (t.Third > 0f) b.Tone(0f, Length, Firing * 3f, t.Third, Waveform.Triangle);
        var low = 0f;
        var rattle = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var pulses = i * Firing / b.SampleRate;
            var cycle = pulses % 1f;
            // An uneven engine fires every other pulse harder (a V8's two banks, an old pump's wear).
            var strength = 1f + (((int)pulses & 1) == 0 ? t.Uneven : -t.Uneven);
            var puff = MathF.Exp(-cycle * t.PuffDecay) * strength;
            low += t.PuffBright * (b.NoiseSample() - low);
            b.Add(i, low * puff * t.Puff);
            if (t.Rattle > 0f)
            {
                rattle = 0.8f * rattle + 0.2f * b.NoiseSample();
                b.Add(i, (b.NoiseSample() - rattle) * t.Rattle * MathF.Exp(-cycle * 30f));
            }
        }
        return b.ToClip(name, SoundCategory.Effect);
    }
}
