namespace Terminus.Platform.Audio;

/// <summary>
/// The master's look-ahead limiter on interleaved stereo: no sample leaves it above the ceiling. The gain
/// each frame needs is held over the look-ahead window and averaged over it again, so the gain is already
/// down when a peak arrives (no overshoot, no click) and comes back up slowly after it (no pumping).
/// </summary>
public sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly float _release;
    private readonly int _window;
    private readonly float[] _delayed;
    private readonly float[] _held;
    // The sliding minimum of the wanted gain: a queue of (frame, gain) rising from its head.
    private readonly long[] _minFrame;
    private readonly float[] _minGain;
    private int _minHead, _minCount;
    private double _heldSum;
    private float _released = 1f;
    private long _frame;

    /// <param name="ceilingDb">The highest peak let through, in dB of full scale (−1 is 0.891).</param>
    /// <param name="lookAheadSeconds">How far ahead it sees peaks coming: the delay it adds.</param>
    /// <param name="releaseSeconds">How long the gain takes to come most of the way back after a peak.</param>
    public PeakLimiter(int sampleRate, float ceilingDb = -1.2f, float lookAheadSeconds = 0.003f, float releaseSeconds = 0.25f)
    {
        _ceiling = MathF.Pow(10f, ceilingDb / 20f);
        _window = Math.Max(1, (int)(lookAheadSeconds * sampleRate));
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        _delayed = new float[_window * 2];
        _held = new float[_window];
        Array.Fill(_held, 1f);
        _heldSum = _window;
        _minFrame = new long[_window + 2];
        _minGain = new float[_window + 2];
    }

    public float Ceiling => _ceiling;

    /// <summary>The frames a sample comes out later than it went in.</summary>
    public int Latency => _window;

    /// <summary>The gain on the frame that just came out (1 when nothing is limited).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Frames that came out, and those of them held down by more than 3 dB (for the mix's report).</summary>
    public long Frames => _frame;

    public long HeldDown { get; private set; }

    /// <summary>Limits <paramref name="stereo"/> (left, right, left, …) in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var wanted = peak > _ceiling ? _ceiling / peak : 1f;
            // Down at once, back up at the release's pace.
            _released = wanted < _released ? wanted : _released + (wanted - _released) * _release;
            var held = SlidingMinimum(_released);
            var slot = (int)(_frame % _window);
            _heldSum += held - _held[slot];
            _held[slot] = held;
            var gain = (float)Math.Min(1.0, _heldSum / _window);

            var at = slot * 2;
            var outLeft = _delayed[at] * gain;
            var outRight = _delayed[at + 1] * gain;
            _delayed[at] = left;
            _delayed[at + 1] = right;
            // Rounding in the running sum can leave a hair over; never let it through.
            stereo[i] = Math.Clamp(outLeft, -_ceiling, _ceiling);
            stereo[i + 1] = Math.Clamp(outRight, -_ceiling, _ceiling);
            Gain = gain;
            if (gain < 0.708f) HeldDown++;
            _frame++;
            if (slot == _window - 1) Resum();
        }
    }

    // Keeps the running sum from drifting over a long run.
    private void Resum()
    {
        var sum = 0.0;
        foreach (var g in _held) sum += g;
        _heldSum = sum;
    }

    private float SlidingMinimum(float gain)
    {
        var capacity = _minFrame.Length;
        while (_minCount > 0 && _minGain[(_minHead + _minCount - 1) % capacity] >= gain) _minCount--;
        var tail = (_minHead + _minCount) % capacity;
        _minFrame[tail] = _frame;
        _minGain[tail] = gain;
        _minCount++;
        // One frame longer than the average's window, so that every gain averaged covers the frame going out.
        while (_minFrame[_minHead] < _frame - _window)
        {
            _minHead = (_minHead + 1) % capacity;
            _minCount--;
        }
        return _minGain[_minHead];
    }
}
