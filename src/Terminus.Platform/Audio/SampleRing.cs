namespace Terminus.Platform.Audio;

/// <summary>
/// A fixed ring of samples between one writer thread (the game's mixer) and one reader thread (the audio
/// device's callback), without locks: each side moves only its own counter, published with a barrier.
/// </summary>
public sealed class SampleRing
{
    private readonly float[] _samples;
    private long _written;
    private long _read;

    public SampleRing(int capacity) => _samples = new float[capacity];

    public int Capacity => _samples.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Writes what fits; the rest is dropped (the reader has fallen far behind). The count written.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        var written = _written;
        var room = _samples.Length - (int)(written - Volatile.Read(ref _read));
        var count = Math.Min(room, samples.Length);
        for (var i = 0; i < count; i++) _samples[(written + i) % _samples.Length] = samples[i];
        Volatile.Write(ref _written, written + count);
        return count;
    }

    /// <summary>Reads into <paramref name="into"/>, silence where the writer has not caught up. The count read.</summary>
    public int Read(Span<float> into)
    {
        var read = _read;
        var count = Math.Min((int)(Volatile.Read(ref _written) - read), into.Length);
        for (var i = 0; i < count; i++) into[i] = _samples[(read + i) % _samples.Length];
        into[count..].Clear();
        Volatile.Write(ref _read, read + count);
        return count;
    }
}
