/*
 * Plays sound clips through raylib's global audio device. TryOpen is the only way to get an
 * instance; Play then hands out a voice number that the other calls take. Update has to be called
 * regularly, since it restarts loops and frees voices that have ended. Dispose releases everything
 * and closes the device.
 */
using Raylib_cs;
using Terminus.Platform.Audio;

namespace Terminus.Audio;

/// <summary>
/// Plays clips on the audio device through raylib: one sound per clip, uploaded on first play, and an
/// alias of it per voice so that the same clip can sound several times at once. Loops restart when
/// they reach their end.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<SoundClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    /// <summary>
    /// Numbers count up instead of being reused, so a call with the number of an ended voice finds
    /// nothing and does nothing.
    /// </summary>
    private int _nextVoice = 1;

    private RaylibAudioOutput() { }

    /// <summary>Opens the default audio device; none when there is no device.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (!AudioDeviceProbe.Likely()) return null;
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput() : null;
    }

    /// <summary>
    /// An instance exists only once the device reported ready.
    /// </summary>
    public bool IsAvailable => true;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        var voice = _nextVoice++;
        _voices[voice] = new Voice(alias, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>
    /// A voice that has run out still counts as playing until the next Update removes it; a loop
    /// counts until Stop.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float realSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            // The restart waits for this call, so a loop can have a gap as long as the time
            // between updates.
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else _finished.Add(id);
        }
        // Stop removes from _voices, so ended voices are collected first and stopped after the
        // enumeration.
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    private Sound SoundOf(SoundClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        // The samples need to stay pinned only during the load, because raylib copies them into
        // its own buffer.
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        // Aliases share the sample data of their sound, so they go first, then the sounds, then
        // the device. ToList copies the keys because Stop changes the dictionary.
        foreach (var id in _voices.Keys.ToList()) Stop(id);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
