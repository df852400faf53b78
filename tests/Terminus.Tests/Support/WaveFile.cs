/*
 * Loads a WAV whose samples start at byte 44, right after a plain header, and splits the
 * interleaved samples into `Left` and `Right` for the level measurements.
 */
using System.Buffers.Binary;

namespace Terminus.Tests.Support;

/// <summary>A 16-bit PCM WAV file as read back: its format and each channel's samples.</summary>
internal sealed record WaveFile(int Channels, int SampleRate, short[] Left, short[] Right)
{
    public int Frames => Left.Length;

    public static WaveFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // Holds only if the samples run to the end of the file, with no further chunk before or
        // after them.
        Assert.Equal(bytes.Length - 44, dataBytes);
        var frames = dataBytes / 2 / channels;
        var left = new short[frames];
        var right = new short[frames];
        for (var f = 0; f < frames; f++)
        {
            // In stereo, frame 1 has its left sample at byte 48 and its right at 50. Mono fills
            // both sides, so a clipped mono sample counts twice in `FullScaleSamples`.
            left[f] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + f * channels * 2));
            right[f] = channels > 1 ? BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + f * channels * 2 + 2)) : left[f];
        }
        return new WaveFile(channels, rate, left, right);
    }

    /// <summary>The largest sample of either channel, in dB of full scale.</summary>
    public double PeakDb()
    {
        var peak = 0;
        // Widened to int first, as `Math.Abs` throws on a short of -32768.
        for (var f = 0; f < Frames; f++) peak = Math.Max(peak, Math.Max(Math.Abs((int)Left[f]), Math.Abs((int)Right[f])));
        // The floor of 1 keeps silence finite, at about -90.3 dB; a peak of 16384 gives about -6.
        return 20 * Math.Log10(Math.Max(1, peak) / 32768.0);
    }

    /// <summary>Samples of either channel at full scale (clipped).</summary>
    public int FullScaleSamples() => Left.Count(s => s is short.MaxValue or short.MinValue) + Right.Count(s => s is short.MaxValue or short.MinValue);
}
