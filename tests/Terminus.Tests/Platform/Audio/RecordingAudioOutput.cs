/*
 * Stores each audio order in tables that tests can read, and makes no sound. Voice numbers come
 * from the running count of Play calls, so the first voice is 1 and no number is used twice. A
 * voice stays in the table until Stop or Dispose removes it, even one that does not loop, because
 * Update lets no time pass.
 */
using Terminus.Platform.Audio;

namespace Terminus.Tests.Platform.Audio;

/// <summary>An audio device that remembers what it was told: voices, their loop flag, volume and pitch.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public Dictionary<int, (SoundClip Clip, bool Loop, float Volume, float Pitch)> Voices { get; } = new();

    public int Plays { get; private set; }

    /// <summary>Every clip started, in order.</summary>
    public List<SoundClip> Played { get; } = new();

    public bool IsAvailable => true;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        Plays++;
        Played.Add(clip);
        Voices[Plays] = (clip, loop, volume, 1f);
        return Plays;
    }

    public void Stop(int voice) => Voices.Remove(voice);

    /// <summary>
    /// Reads the old entry first, so an order for a voice that is not in the table throws
    /// KeyNotFoundException.
    /// </summary>
    public void SetVolume(int voice, float volume) => Voices[voice] = Voices[voice] with { Volume = volume };

    public void SetPitch(int voice, float pitch) => Voices[voice] = Voices[voice] with { Pitch = pitch };

    /// <summary>
    /// Stop leaves the entries here alone, so a pan can be read after its voice has gone.
    /// </summary>
    public Dictionary<int, float> Pans { get; } = new();

    public Dictionary<SoundCategory, float> BusVolumes { get; } = new();

    public void SetPan(int voice, float pan) => Pans[voice] = pan;

    public void SetBusVolume(SoundCategory bus, float volume) => BusVolumes[bus] = volume;

    /// <summary>The voices playing that clip now.</summary>
    public IEnumerable<(SoundClip Clip, bool Loop, float Volume, float Pitch)> Playing(string clip) =>
        Voices.Values.Where(v => v.Clip.Name == clip);

    public bool IsPlaying(int voice) => Voices.ContainsKey(voice);

    public void Update(float realSeconds) { }

    public void Dispose() => Voices.Clear();
}
