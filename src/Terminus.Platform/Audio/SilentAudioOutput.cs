namespace Terminus.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time like a device would: a voice plays for its clip's length (for ever
/// when looping), so behaviours that ask whether a sound is still playing see the same answers.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, (double EndsAt, bool Loop)> _voices = new();
    private readonly List<int> _finished = new();
    private double _now;
    private int _nextVoice = 1;

    public bool IsAvailable => false;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        var voice = _nextVoice++;
        _voices[voice] = (_now + clip.DurationSeconds, loop);
        return voice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void SetPan(int voice, float pan) { }

    public void SetBusVolume(SoundCategory bus, float volume) { }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float realSeconds)
    {
        _now += realSeconds;
        foreach (var (voice, state) in _voices)
            if (!state.Loop && state.EndsAt <= _now) _finished.Add(voice);
        foreach (var voice in _finished) _voices.Remove(voice);
        _finished.Clear();
    }

    public void Dispose() => _voices.Clear();
}
