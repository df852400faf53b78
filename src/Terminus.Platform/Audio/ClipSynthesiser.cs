/*
 * Each method builds one clip by adding layers to a fresh SynthBuffer at times in seconds, then
 * ToClip squashes the sum with tanh into 16-bit samples and tags it with a name from SoundClips
 * and a volume category. Layers sum, so the order of the calls that place them matters only for
 * noise, which draws on the buffer's own generator. The buffer's length fixes the clip's length: a
 * note running past the end is cut there, not wrapped to the start, so lengths and start times
 * must be changed together.
 */
namespace Terminus.Platform.Audio;

/// <summary>
/// The game's sounds, composed in code: a button click, two music loops that repeat seamlessly (a whole
/// number of bars, every note faded out inside its bar), the level jingles and the nitro whoosh.
/// </summary>
public static class ClipSynthesiser
{
    public static SoundClip Click()
    {
        var b = new SynthBuffer(0.06f);
        b.Note(0f, 0.05f, 1900f, 0.5f, Waveform.Sine, 0.0005f);
        b.Noise(0f, 0.02f, 0.25f, 0.9f, 0.6f, 0.0002f);
        return b.ToClip(SoundClips.Click, SoundCategory.Effect);
    }

    /// <summary>Three short high beeps: the clock is running out.</summary>
    public static SoundClip ClockWarning()
    {
        var b = new SynthBuffer(0.75f);
        // The beeps start at 0, 0.25 and 0.5 s and last 0.12 s, so the third ends at 0.62 s,
        // inside the 0.75 s buffer.
        for (var i = 0; i < 3; i++) b.Note(i * 0.25f, 0.12f, SynthBuffer.NoteHz(88), 0.3f, Waveform.Square);
        return b.ToClip(SoundClips.ClockWarning, SoundCategory.Effect);
    }

    public static SoundClip LevelComplete()
    {
        var b = new SynthBuffer(1.6f);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            // Notes start 0.14 s apart but last 0.22 s, so neighbours overlap; the last starts at
            // 0.42 s and rings until 1.32 s.
            var length = i == notes.Length - 1 ? 0.9f : 0.22f;
            b.Note(i * 0.14f, length, SynthBuffer.NoteHz(notes[i]), 0.35f, Waveform.Square);
            b.Note(i * 0.14f, length, SynthBuffer.NoteHz(notes[i] + 12), 0.12f, Waveform.Sine);
        }
        // Enters with the last note of the run and ends at 1.52 s, which is what the 1.6 s buffer
        // has to hold.
        b.Note(0.42f, 1.1f, SynthBuffer.NoteHz(48), 0.3f, Waveform.Triangle);
        return b.ToClip(SoundClips.LevelComplete, SoundCategory.Effect);
    }

    public static SoundClip LevelFailed()
    {
        var b = new SynthBuffer(1.8f);
        int[] notes = [67, 66, 65, 62];
        for (var i = 0; i < notes.Length; i++)
        {
            var length = i == notes.Length - 1 ? 1.0f : 0.32f;
            // A glide target of 0 means a steady pitch, so only the last note slides, from 62 down
            // to 60.
            b.Note(i * 0.26f, length, SynthBuffer.NoteHz(notes[i]), 0.3f, Waveform.Saw, 0.01f,
                i == notes.Length - 1 ? SynthBuffer.NoteHz(notes[i] - 2) : 0f);
        }
        b.Note(0.78f, 1.0f, SynthBuffer.NoteHz(38), 0.35f, Waveform.Triangle);
        return b.ToClip(SoundClips.LevelFailed, SoundCategory.Effect);
    }

    public static SoundClip Nitro()
    {
        var b = new SynthBuffer(1.4f);
        // The filter opens from 0.05 to 0.6 while the envelope fades, so the noise brightens as it
        // dies away.
        b.Noise(0f, 1.4f, 0.9f, 0.05f, 0.6f, 0.08f);
        b.Note(0f, 1.3f, 70f, 0.35f, Waveform.Saw, 0.05f, 220f);
        return b.ToClip(SoundClips.Nitro, SoundCategory.Effect);
    }

    /// <summary>Eight bars at 112 beats a minute: bass, chords, a little lead and a light beat.</summary>
    public static SoundClip GameplayMusic()
    {
        const float beat = 60f / 112f;
        // Eight bars of four beats: 32 × 60/112 is about 17.14 s, and the loop point falls on a
        // bar line.
        var b = new SynthBuffer(beat * 32);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] lead = [76, 74, 72, 74, 76, 76, 79, 76];
        for (var bar = 0; bar < 8; bar++)
        {
            // The four chords go round twice, whereas the lead has one entry per bar, so more bars
            // would need more lead notes.
            var chord = chords[bar % 4];
            var at = bar * 4 * beat;
            foreach (var n in chord) b.Note(at, beat * 3.6f, SynthBuffer.NoteHz(n), 0.08f, Waveform.Triangle, 0.02f);
            for (var q = 0; q < 4; q++)
            {
                // Two octaves below the chord's first note, raised a fifth on the third beat: for
                // 60 that gives 36, 36, 43, 36.
                var bass = chord[0] - 24 + (q == 2 ? 7 : 0);
                b.Note(at + q * beat, beat * 0.9f, SynthBuffer.NoteHz(bass), 0.3f, Waveform.Triangle);
                b.Kick(at + q * beat, q % 2 == 0 ? 0.35f : 0.2f);
                b.HiHat(at + (q + 0.5f) * beat, 0.12f);
            }
            b.Note(at + 2 * beat, beat * 1.8f, SynthBuffer.NoteHz(lead[bar]), 0.1f, Waveform.Square, 0.01f);
        }
        return b.ToClip(SoundClips.GameplayMusic, SoundCategory.Music);
    }

    /// <summary>Eight bars at 126 beats a minute: four-on-the-floor, off-beat hats, synth stabs.</summary>
    public static SoundClip DanceMusic()
    {
        const float beat = 60f / 126f;
        var b = new SynthBuffer(beat * 32);
        int[][] stabs = [[57, 60, 64], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        for (var bar = 0; bar < 8; bar++)
        {
            // Each entry lasts two bars, and the first two are equal, so that chord holds for bars
            // 0 to 3.
            var chord = stabs[(bar / 2) % 4];
            var at = bar * 4 * beat;
            for (var q = 0; q < 4; q++)
            {
                var t = at + q * beat;
                b.Kick(t, 0.55f);
                b.HiHat(t + beat * 0.5f, 0.2f);
                if (q is 1 or 3) b.Snare(t, 0.25f);
                b.Note(t + beat * 0.5f, beat * 0.45f, SynthBuffer.NoteHz(chord[0] - 24), 0.3f, Waveform.Saw);
                // Stabs end at 0.95 of the beat, as the bass does, so the last ones finish before
                // the loop point.
                foreach (var n in chord) b.Note(t + beat * 0.75f, beat * 0.2f, SynthBuffer.NoteHz(n + 12), 0.06f, Waveform.Square);
            }
        }
        return b.ToClip(SoundClips.DanceMusic, SoundCategory.Music);
    }
}
