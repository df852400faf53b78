using Terminus.Platform.Services;
namespace Terminus.Platform.Audio;

/// <summary>
/// The game's mixer: every voice at its volume, pan and pitch (loops wrapping round) into its bus — music,
/// effects or ambience, each at its own volume — and the buses through the master's limiter into stereo
/// at <see cref="SampleRate"/>. Each frame's share goes to the sinks: the device, a WAV file when a run is
/// recorded, or both, so what is recorded is exactly what is heard.
/// </summary>
public sealed class SoftwareMixer : IAudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>
    /// The master's gain before the limiter: room above the mix's usual level, so the limiter only catches
    /// the loudest moments (a crash, the cannon) rather than holding everything down.
    /// </summary>
    public const float Headroom = 0.5f;

    /// <summary>
    /// The effects' usual level when driving, in dB (both channels' power, before the headroom): above it
    /// the effects bus is eased down, so a flat-out stunt course is not louder than a drive through town.
    /// </summary>
    public const float EffectsLevelDb = -16f;

    private static readonly int BusCount = Enum.GetValues<SoundCategory>().Length;

    private readonly Dictionary<int, MixerVoice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly IMixSink[] _sinks;
    private readonly float[][] _buses;
    private readonly float[] _busVolume;
    private readonly float[] _busGain;
    private float[] _block = new float[2048];
    private double _owedFrames;
    private int _nextVoice = 1;

    public SoftwareMixer(params IMixSink[] sinks)
    {
        _sinks = sinks;
        _buses = new float[BusCount][];
        for (var b = 0; b < BusCount; b++) _buses[b] = new float[_block.Length];
        _busVolume = Enumerable.Repeat(1f, BusCount).ToArray();
        _busGain = Enumerable.Repeat(Headroom, BusCount).ToArray();
    }

    public bool IsAvailable => true;

    /// <summary>A device was asked for and none could be opened: the mix is only recorded (the log says so once).</summary>
    public bool DeviceMissing { get; init; }

    public int VoiceCount => _voices.Count;

    public PeakLimiter Limiter { get; } = new(SampleRate);

    public BusLeveler EffectsLeveler { get; } = new(SampleRate, EffectsLevelDb);

    public int Play(SoundClip clip, bool loop, float volume)
    {
        var voice = _nextVoice++;
        _voices[voice] = new MixerVoice(clip, loop, volume);
        return voice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pitch = Math.Max(0f, pitch);
    }

    public void SetPan(int voice, float pan)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pan = Math.Clamp(pan, -1f, 1f);
    }

    public void SetBusVolume(SoundCategory bus, float volume) => _busVolume[(int)bus] = Math.Clamp(volume, 0f, 1f);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The pitch a voice plays at now, a source's own and its Doppler shift together (0 when it is not playing).</summary>
    public float PitchOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Pitch : 0f;

    /// <summary>
    /// Mixes this frame's share into the sinks: the frames the real seconds passed (fractions carried to the
    /// next frame), or as many as a device that sets the pace asks for.
    /// </summary>
    public void Update(float realSeconds)
    {
        _owedFrames += Math.Max(0f, realSeconds) * SampleRate;
        var frames = (int)_owedFrames;
        _owedFrames -= frames;
        foreach (var sink in _sinks) frames = sink.FramesWanted(frames);
        if (frames <= 0) return;
        var length = frames * Channels;
        if (_block.Length < length) Grow(length);
        var block = _block.AsSpan(0, length);
        Render(block);
        foreach (var sink in _sinks) sink.Write(block);
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> (left, right, left, …) with the next frames of every voice, limited
    /// below full scale; finished one-shots end.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        if (_block.Length < stereo.Length) Grow(stereo.Length);
        var length = stereo.Length & ~1;
        for (var b = 0; b < BusCount; b++) _buses[b].AsSpan(0, length).Clear();
        foreach (var (id, v) in _voices)
            if (!v.MixInto(_buses[(int)v.Clip.Category].AsSpan(0, length), SampleRate)) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();

        EffectsLeveler.Process(_buses[(int)SoundCategory.Effect].AsSpan(0, length));

        stereo.Clear();
        var frames = length / Channels;
        for (var b = 0; b < BusCount; b++)
        {
            // A volume change glides over the block rather than stepping.
            var from = _busGain[b];
            var to = _busVolume[b] * Headroom;
            var bus = _buses[b];
            var step = (to - from) / Math.Max(1, frames);
            for (var f = 0; f < frames; f++)
            {
                var g = from + step * (f + 1);
                stereo[2 * f] += bus[2 * f] * g;
                stereo[2 * f + 1] += bus[2 * f + 1] * g;
            }
            _busGain[b] = to;
        }
        Limiter.Process(stereo[..length]);
        if (length < stereo.Length) stereo[length] = 0f;
    }

    private void Grow(int length)
    {
        _block = new float[length];
        for (var b = 0; b < BusCount; b++) _buses[b] = new float[length];
    }

    public void ReportTo(GameLog log)
    {
        foreach (var sink in _sinks) sink.ReportTo(log);
    }

    public void Dispose()
    {
        _voices.Clear();
        foreach (var sink in _sinks) sink.Dispose();
    }
}
