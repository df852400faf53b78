namespace Terminus.Platform.Audio;

/// <summary>
/// One playing clip in the mixer: where it has got to, and its volume, pan and pitch. Changes of volume
/// and pan glide across the next block, so a source moving past is heard moving, not stepping.
/// </summary>
internal sealed class MixerVoice(SoundClip clip, bool loop, float volume)
{
    private const float SqrtTwo = 1.41421356f;

    private double _position;
    private float _left = -1f, _right;

    public SoundClip Clip => clip;

    public float Volume { get; set; } = volume;

    /// <summary>−1 all left, 0 centre, 1 all right.</summary>
    public float Pan { get; set; }

    public float Pitch { get; set; } = 1f;

    /// <summary>Adds this voice's next frames to a stereo bus; false once a one-shot has played to its end.</summary>
    public bool MixInto(Span<float> stereo, int sampleRate)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return false;
        // Equal power across the field, each side at full volume in the centre.
        var angle = (Pan + 1f) * MathF.PI / 4f;
        var scale = Volume / short.MaxValue;
        var toLeft = MathF.Min(1f, MathF.Cos(angle) * SqrtTwo) * scale;
        var toRight = MathF.Min(1f, MathF.Sin(angle) * SqrtTwo) * scale;
        if (_left < 0f) (_left, _right) = (toLeft, toRight);
        var frames = stereo.Length / 2;
        var stepLeft = (toLeft - _left) / frames;
        var stepRight = (toRight - _right) / frames;
        var step = Pitch * clip.SampleRate / (double)sampleRate;
        var silent = toLeft == 0f && toRight == 0f && _left == 0f && _right == 0f;
        if (silent) return Skip(frames * step, samples.Length);

        var left = _left;
        var right = _right;
        for (var f = 0; f < frames; f++)
        {
            if (_position >= samples.Length)
            {
                if (!loop) break;
                _position %= samples.Length;
            }
            var at = (int)_position;
            var next = at + 1 < samples.Length ? samples[at + 1] : loop ? samples[0] : (short)0;
            var frac = (float)(_position - at);
            var value = samples[at] + (next - samples[at]) * frac;
            left += stepLeft;
            right += stepRight;
            stereo[2 * f] += value * left;
            stereo[2 * f + 1] += value * right;
            _position += step;
        }
        (_left, _right) = (toLeft, toRight);
        return loop || _position < samples.Length;
    }

    // A voice out of earshot keeps its place without being mixed.
    private bool Skip(double advance, int length)
    {
        _position += advance;
        if (_position < length) return true;
        if (!loop) return false;
        _position %= length;
        return true;
    }
}
