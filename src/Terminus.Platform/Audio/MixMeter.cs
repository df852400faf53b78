namespace Terminus.Platform.Audio;

/// <summary>
/// Measures a stereo mix as it passes: its peak, the samples that reached full scale, each channel's energy
/// and its loudness — the mean power of 400 ms blocks, overlapping by three quarters, gated like a loudness
/// meter's (blocks under −70 dB, then those 10 dB under the level of the rest, are left out), so that
/// silences and pauses do not count.
/// </summary>
public sealed class MixMeter : IMixSink
{
    private const int BlockFrames = SoftwareMixer.SampleRate * 2 / 5;
    private const int HopFrames = BlockFrames / 4;

    private readonly float[] _hops = new float[4];
    private readonly List<double> _blocks = new();
    private double _hopPower;
    private int _hopFrames, _hopsSeen;
    private double _left, _right;

    public long Frames { get; private set; }

    /// <summary>The largest sample of either channel (0..1).</summary>
    public float Peak { get; private set; }

    /// <summary>Samples of either channel at or above full scale.</summary>
    public long FullScale { get; private set; }

    public double PeakDb => Db(Peak);

    public double LeftDb => Db(Math.Sqrt(_left / Math.Max(1, Frames)));

    public double RightDb => Db(Math.Sqrt(_right / Math.Max(1, Frames)));

    public void Write(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (peak > Peak) Peak = peak;
            if (MathF.Abs(l) >= 1f) FullScale++;
            if (MathF.Abs(r) >= 1f) FullScale++;
            _left += l * l;
            _right += r * r;
            _hopPower += l * l + r * r;
            Frames++;
            if (++_hopFrames < HopFrames) continue;
            _hops[_hopsSeen++ % 4] = (float)(_hopPower / HopFrames);
            _hopPower = 0;
            _hopFrames = 0;
            if (_hopsSeen >= 4) _blocks.Add((_hops[0] + _hops[1] + _hops[2] + _hops[3]) / 4.0);
        }
    }

    /// <summary>The gated loudness over everything measured, in dB of full scale (both channels' power summed).</summary>
    public double Loudness()
    {
        var audible = _blocks.Where(b => Db(Math.Sqrt(b)) > -70).ToList();
        if (audible.Count == 0) return double.NegativeInfinity;
        var relative = 10 * Math.Log10(audible.Average()) - 10;
        var kept = audible.Where(b => 10 * Math.Log10(b) > relative).ToList();
        return 10 * Math.Log10(kept.Average());
    }

    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    public void Dispose() { }
}
