using Terminus.Platform.Services;

namespace Terminus.Platform.Audio;

/// <summary>
/// Where sound goes: the host's audio device, or nowhere. Voices are numbered by the output; a voice
/// that has finished (or was stopped) reports not playing.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when there is no device: every call still works, silently.</summary>
    bool IsAvailable { get; }

    int Play(SoundClip clip, bool loop, float volume);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Plays the voice faster (higher) or slower (lower): 1 is the clip as made.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Places the voice between the speakers: −1 all left, 0 centre, 1 all right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>The volume (0..1) of everything playing on that bus (music, effects, ambience).</summary>
    void SetBusVolume(SoundCategory bus, float volume);

    bool IsPlaying(int voice);

    /// <summary>Where the output reports a problem it meets while playing (a recording that cannot be written).</summary>
    void ReportTo(GameLog log)
    {
    }

    /// <summary>Once a frame with the real seconds passed: restarts loops, retires finished voices.</summary>
    void Update(float realSeconds);
}
