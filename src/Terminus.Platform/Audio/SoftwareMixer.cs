namespace Terminus.Platform.Audio;

/// <summary>
/// Mixes the playing voices itself — each at its volume and pitch, loops wrapping round — into one
/// mono stream at <see cref="SampleRate"/>, and hands every frame's share of it to a sink (a WAV file
/// when a run is recorded). What the sink gets is exactly what the game asked to hear.
/// </summary>
public sealed class SoftwareMixer : IAudioOutput
{
    public const int SampleRate = SynthBuffer.DefaultSampleRate;

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly IMixSink? _sink;
    private float[] _block = new float[1024];
    private double _owedSamples;
    private int _nextVoice = 1;

    public SoftwareMixer(IMixSink? sink = null) => _sink = sink;

    public bool IsAvailable => true;

    public int VoiceCount => _voices.Count;

    public int Play(SoundClip clip, bool loop, float volume)
    {
        var voice = _nextVoice++;
        _voices[voice] = new Voice(clip, loop) { Volume = volume };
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

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>Mixes the frame's worth of samples (fractions carried to the next frame) into the sink.</summary>
    public void Update(float realSeconds)
    {
        _owedSamples += Math.Max(0f, realSeconds) * SampleRate;
        var count = (int)_owedSamples;
        _owedSamples -= count;
        if (count == 0) return;
        if (_block.Length < count) _block = new float[count];
        var span = _block.AsSpan(0, count);
        Render(span);
        _sink?.Write(span);
    }

    /// <summary>Fills <paramref name="into"/> with the next samples of every voice, in -1..1; finished one-shots end.</summary>
    public void Render(Span<float> into)
    {
        into.Clear();
        foreach (var (id, v) in _voices)
            if (!v.MixInto(into)) _finished.Add(id);
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
        for (var i = 0; i < into.Length; i++) into[i] = Math.Clamp(into[i], -1f, 1f);
    }

    public void Dispose()
    {
        _voices.Clear();
        _sink?.Dispose();
    }

    private sealed class Voice(SoundClip clip, bool loop)
    {
        private double _position;

        public float Volume { get; set; }

        public float Pitch { get; set; } = 1f;

        /// <summary>Adds this voice's next samples; false once a one-shot has played to its end.</summary>
        public bool MixInto(Span<float> into)
        {
            var samples = clip.Samples;
            if (samples.Length == 0) return false;
            var step = Pitch * clip.SampleRate / (double)SampleRate;
            var gain = Volume / short.MaxValue;
            for (var i = 0; i < into.Length; i++)
            {
                if (_position >= samples.Length)
                {
                    if (!loop) return false;
                    _position %= samples.Length;
                }
                var at = (int)_position;
                var next = at + 1 < samples.Length ? samples[at + 1] : loop ? samples[0] : (short)0;
                var frac = (float)(_position - at);
                into[i] += (samples[at] + (next - samples[at]) * frac) * gain;
                _position += step;
            }
            return loop || _position < samples.Length;
        }
    }
}
