namespace Terminus.Platform.Audio;

/// <summary>
/// Keeps a bus's loudness steady over seconds, as a mixing engineer's hand on its fader would: when the
/// bus's level (its power over about half a second) rises above the threshold, the gain comes down by half
/// the excess (2:1), at most <see cref="MostCutDb"/>. The gain moves slowly — down over a few tenths of a
/// second, back up over a second and a half — so a single knock passes at its own loudness and a long run
/// of them, or an engine flat out, is brought back towards the rest of the game.
/// </summary>
public sealed class BusLeveler
{
    public const float MostCutDb = 6f;

    // Frames between two workings-out of the gain.
    private const int Stride = 32;

    private readonly float _thresholdDb;
    private readonly float _sense;
    private readonly float _attack;
    private readonly float _release;
    private double _power;
    private float _gainDb;

    /// <param name="thresholdDb">The level, in dB of full scale (both channels' power summed), above which it starts to act.</param>
    public BusLeveler(int sampleRate, float thresholdDb, float senseSeconds = 0.5f, float attackSeconds = 0.4f, float releaseSeconds = 1.5f)
    {
        _thresholdDb = thresholdDb;
        _sense = 1f - MathF.Exp(-1f / (senseSeconds * sampleRate));
        _attack = 1f - MathF.Exp(-Stride / (attackSeconds * sampleRate));
        _release = 1f - MathF.Exp(-Stride / (releaseSeconds * sampleRate));
    }

    /// <summary>The gain it applies now, in dB (0 or below).</summary>
    public float GainDb => _gainDb;

    /// <summary>The deepest it has cut so far, in dB (for the mix's report).</summary>
    public float DeepestDb { get; private set; }

    /// <summary>Levels <paramref name="stereo"/> (left, right, …) in place; the gain is worked out every few frames and glides between.</summary>
    public void Process(Span<float> stereo)
    {
        var gain = MathF.Pow(10f, _gainDb / 20f);
        for (var start = 0; start < stereo.Length; start += Stride * 2)
        {
            var chunk = stereo.Slice(start, Math.Min(Stride * 2, stereo.Length - start));
            var frames = chunk.Length / 2;
            for (var i = 0; i + 1 < chunk.Length; i += 2)
                _power += (chunk[i] * chunk[i] + chunk[i + 1] * chunk[i + 1] - _power) * _sense;
            var levelDb = 10f * MathF.Log10((float)_power + 1e-12f);
            var wanted = -Math.Clamp((levelDb - _thresholdDb) * 0.5f, 0f, MostCutDb);
            _gainDb += (wanted - _gainDb) * (wanted < _gainDb ? _attack : _release);
            DeepestDb = MathF.Min(DeepestDb, _gainDb);
            var next = MathF.Pow(10f, _gainDb / 20f);
            var step = (next - gain) / Math.Max(1, frames);
            for (var i = 0; i + 1 < chunk.Length; i += 2)
            {
                gain += step;
                chunk[i] *= gain;
                chunk[i + 1] *= gain;
            }
        }
    }
}
