using Terminus.Platform.Objects;

namespace Terminus.Platform.Audio;

/// <summary>
/// Plays one clip from its object: played and stopped by operations, looping or once, at a volume, on its
/// clip's bus. A spatial source is heard from where its object stands: quieter away from the camera,
/// panned to its side, its pitch bent a little as it passes. Switching it (or its object) off stops it;
/// switching it on plays again when it plays on enable.
/// </summary>
public sealed class SoundSource : Behaviour
{
    /// <summary>Distance changes larger than this in a frame are a jump (a reset, the camera switched), not motion.</summary>
    private const float LongestMove = 8f;
    private const float DopplerSmoothing = 0.12f;

    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private SoundClip? _clip;
    private float _gain = 1f, _pan, _shift = 1f;
    private float _distance = -1f, _receding;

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
            if (_voice != 0) Audio.Output.SetPitch(_voice, _pitch * _shift);
        }
    }

    public const float MinPitch = 0.25f, MaxPitch = 4f;

    /// <summary>Heard from its object's place rather than alike everywhere (music and the interface are not).</summary>
    public bool Spatial { get; set; }

    /// <summary>Within this distance of the camera a spatial source plays at its full volume.</summary>
    public float MinDistance { get; set; } = 8f;

    /// <summary>Beyond this distance a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 90f;

    /// <summary>The few words a caption shows while it plays ("Horn", "Door opens"); empty for none.</summary>
    public string Caption { get; set; } = "";

    /// <summary>Where it was last heard between the speakers (−1 left … 1 right).</summary>
    public float HeardPan => _pan;

    /// <summary>How loud it was last heard, its volume, bus and distance together (0..1).</summary>
    public float HeardLoudness => _volume * _gain * (_clip == null ? 1f : Audio.GetVolume(_clip.Category));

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
        var audio = Audio;
        _distance = -1f;
        _receding = 0f;
        _shift = 1f;
        if (Spatial) Place(audio.Listener, 0f);
        _voice = audio.Output.Play(clip, Loop, _volume * _gain);
        if (_pan != 0f) audio.Output.SetPan(_voice, _pan);
        if (_pitch != 1f) audio.Output.SetPitch(_voice, _pitch);
        audio.Started(this);
    }

    /// <summary>Listed among the sources the sound system moves with the camera.</summary>
    internal bool Listed { get; set; }

    public void Stop() => StopVoice();

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => StopVoice();

    protected override void OnDestroyed() => StopVoice();

    internal void ApplyVolume()
    {
        if (_voice != 0) Audio.Output.SetVolume(_voice, _volume * _gain);
    }

    /// <summary>Follows the camera: the gain by distance, the pan by side and the Doppler shift by the change of distance.</summary>
    internal void Follow(in SoundListener listener, float deltaTime)
    {
        if (!Spatial || _voice == 0) return;
        Place(listener, deltaTime);
        var output = Audio.Output;
        output.SetVolume(_voice, _volume * _gain);
        output.SetPan(_voice, _pan);
        output.SetPitch(_voice, _pitch * _shift);
    }

    private void Place(in SoundListener listener, float deltaTime)
    {
        if (!listener.Known)
        {
            (_gain, _pan, _shift) = (1f, 0f, 1f);
            return;
        }
        var offset = Transform.Position - listener.Position;
        var distance = offset.Length();
        _gain = Hearing.Attenuation(distance, MinDistance, MaxDistance);
        _pan = Hearing.Pan(offset, listener.Right);
        if (_distance >= 0f && deltaTime > 0f && MathF.Abs(distance - _distance) < LongestMove)
        {
            var receding = (distance - _distance) / deltaTime;
            _receding += (receding - _receding) * MathF.Min(1f, deltaTime / DopplerSmoothing);
            _shift = Hearing.DopplerShift(_receding);
        }
        if (deltaTime > 0f || _distance < 0f) _distance = distance;
    }

    private void StopVoice()
    {
        if (_voice == 0) return;
        Audio.Output.Stop(_voice);
        _voice = 0;
    }
}
