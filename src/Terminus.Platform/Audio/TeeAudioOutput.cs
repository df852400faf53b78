/*
 * Gives out its own voice numbers and maps each to the pair the two outputs returned, since their
 * numbering need not agree. Calls on a voice look up the pair and go to both outputs; an unknown
 * or retired number is ignored. Update must run each frame to advance both outputs and drop
 * finished pairs.
 */
namespace Terminus.Platform.Audio;

/// <summary>Plays every voice on two outputs at once (the device, and a recording of the mix).</summary>
public sealed class TeeAudioOutput(IAudioOutput first, IAudioOutput second) : IAudioOutput
{
    private readonly Dictionary<int, (int First, int Second)> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;

    public bool IsAvailable => first.IsAvailable || second.IsAvailable;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        var voice = _nextVoice++;
        _voices[voice] = (first.Play(clip, loop, volume), second.Play(clip, loop, volume));
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        first.Stop(v.First);
        second.Stop(v.Second);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        first.SetVolume(v.First, volume);
        second.SetVolume(v.Second, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        first.SetPitch(v.First, pitch);
        second.SetPitch(v.Second, pitch);
    }

    /// <summary>
    /// One side may finish earlier: at pitch 2 a one-second clip ends after 0.5 s in SoftwareMixer
    /// but after 1 s in SilentAudioOutput. The voice counts as playing until both are done.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (first.IsPlaying(v.First) || second.IsPlaying(v.Second));

    public void Update(float realSeconds)
    {
        first.Update(realSeconds);
        second.Update(realSeconds);
        foreach (var (id, v) in _voices)
            if (!first.IsPlaying(v.First) && !second.IsPlaying(v.Second)) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    /// <summary>
    /// Disposes both outputs, so this object owns them.
    /// </summary>
    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }
}
