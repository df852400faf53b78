using Terminus.Platform.Audio;

namespace Terminus.Tests.Platform.Audio;

/// <summary>An audio device that remembers what it was told: voices, their loop flag and volume.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public Dictionary<int, (SoundClip Clip, bool Loop, float Volume)> Voices { get; } = new();

    public int Plays { get; private set; }

    /// <summary>Every clip started, in order.</summary>
    public List<SoundClip> Played { get; } = new();

    public bool IsAvailable => true;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        Plays++;
        Played.Add(clip);
        Voices[Plays] = (clip, loop, volume);
        return Plays;
    }

    public void Stop(int voice) => Voices.Remove(voice);

    public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };

    public bool IsPlaying(int voice) => Voices.ContainsKey(voice);

    public void Update(float realSeconds) { }

    public void Dispose() => Voices.Clear();
}
