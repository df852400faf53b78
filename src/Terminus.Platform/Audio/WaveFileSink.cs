using System.Buffers.Binary;
using Terminus.Platform.Services;

namespace Terminus.Platform.Audio;

/// <summary>
/// Writes a mix to a 16-bit stereo PCM WAV file; the header's sizes are filled in as it grows, so a run
/// that ends abruptly still leaves a file that plays up to its last written block. A write that fails (a
/// full disk) ends the recording with one log line; the game plays on.
/// </summary>
public sealed class WaveFileSink : IMixSink
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private GameLog? _log;
    private readonly int _sampleRate;
    private bool _stopped;
    private IOException? _unreported;
    private byte[] _bytes = new byte[2048];
    private long _dataBytes;

    public WaveFileSink(string path, int sampleRate = SoftwareMixer.SampleRate)
    {
        _sampleRate = sampleRate;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        try
        {
            WriteHeader();
            _file.Flush();
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    public string FilePath => _file.Name;

    public const int Channels = SoftwareMixer.Channels;

    /// <summary>True once a write has failed and the recording has ended.</summary>
    public bool Stopped => _stopped;

    public void ReportTo(GameLog log)
    {
        _log = log;
        // A failure met while the file was made is told now.
        if (_stopped && _unreported != null) Stop(_unreported);
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        if (_stopped) return;
        if (_bytes.Length < samples.Length * 2) _bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * 2), (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        try
        {
            _file.Write(_bytes, 0, samples.Length * 2);
            _dataBytes += samples.Length * 2;
            WriteHeader();
            // Each block reaches the file at once, so a failing disk is found while the run goes on.
            _file.Flush();
        }
        catch (IOException e)
        {
            Stop(e);
        }
    }

    private void Stop(IOException e)
    {
        _stopped = true;
        _unreported = _log == null ? e : null;
        _log?.Warn($"Recording to '{_file.Name}' stopped: {e.Message}; the game goes on without it.");
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], (int)Math.Min(int.MaxValue, 36 + _dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], _sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], _sampleRate * 2 * Channels);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2 * Channels);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], (int)Math.Min(int.MaxValue - 36, _dataBytes));
        var end = _file.Position;
        _file.Position = 0;
        _file.Write(h);
        _file.Position = Math.Max(end, HeaderBytes);
    }

    public void Dispose()
    {
        try
        {
            if (!_stopped) _file.Flush();
            _file.Dispose();
        }
        catch (IOException e)
        {
            if (!_stopped) Stop(e);
        }
    }
}
