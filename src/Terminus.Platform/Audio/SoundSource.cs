using Terminus.Platform.Objects;

namespace Terminus.Platform.Audio;

/// <summary>
/// Plays one clip from its object: played and stopped by operations, looping or once, at a volume.
/// Switching it (or its object) off stops it; switching it on plays again when it plays on enable.
/// </summary>
public sealed class SoundSource : Behaviour
{
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private SoundClip? _clip;

    /// <summary>The clip by name (one of <see cref="SoundClips"/>); resolved when first played.</summary>
    public string ClipName { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever the source is switched on (and when its scene starts).</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>How fast the clip plays (1 as made, 2 an octave up); engines follow their revs with it.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            if (_voice != 0) Audio.Output.SetPitch(_voice, _pitch);
        }
    }

    public const float MinPitch = 0.25f, MaxPitch = 4f;

    public bool IsPlaying => _voice != 0 && Audio.Output.IsPlaying(_voice);

    public SoundClip? Clip => _clip ??= ClipName.Length == 0 ? null : Audio.Clip(ClipName);

    private AudioSystem Audio => AudioSystem.Of(Runtime);

    /// <summary>Plays the clip from the start (a sound already playing restarts). Nothing while switched off.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        var clip = Clip;
        if (clip == null) return;
        StopVoice();
        _voice = Audio.Output.Play(clip, Loop, EffectiveVolume(clip));
        if (_pitch != 1f) Audio.Output.SetPitch(_voice, _pitch);
        Audio.Started(this);
    }

    public void Stop() => StopVoice();

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => StopVoice();

    protected override void OnDestroyed() => StopVoice();

    internal void ApplyVolume()
    {
        if (_voice == 0 || _clip == null) return;
        Audio.Output.SetVolume(_voice, EffectiveVolume(_clip));
    }

    private float EffectiveVolume(SoundClip clip) => _volume * Audio.GetVolume(clip.Category);

    private void StopVoice()
    {
        if (_voice == 0) return;
        Audio.Output.Stop(_voice);
        Audio.Ended(this);
        _voice = 0;
    }
}
