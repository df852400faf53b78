using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Terminus.Platform.Audio;

namespace Terminus.Audio;

/// <summary>
/// The audio device as the end of the game's own mix: one raylib stream of float stereo that the device's
/// thread fills from a ring the mixer tops up every frame. The device sets the pace: each frame the mixer
/// makes what the ring lacks of a short lead, so the sound neither lags nor runs dry between frames.
/// </summary>
internal sealed unsafe class DeviceStreamSink : IMixSink
{
    /// <summary>How far ahead of the device the mix is kept: about three frames at 60 a second.</summary>
    public const int LeadFrames = SoftwareMixer.SampleRate / 20;

    private const int DeviceBufferFrames = 1024;

    // The device's thread reads the one stream through this; raylib's callback carries no state of its own.
    private static SampleRing? _feeding;

    private readonly SampleRing _ring = new(SoftwareMixer.SampleRate * SoftwareMixer.Channels / 2);
    private readonly AudioStream _stream;

    private DeviceStreamSink(AudioStream stream) => _stream = stream;

    /// <summary>Opens the default audio device and a stream on it; none when there is no device.</summary>
    public static DeviceStreamSink? TryOpen()
    {
        if (!AudioDeviceProbe.Likely()) return null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(DeviceBufferFrames);
        var stream = Raylib.LoadAudioStream(SoftwareMixer.SampleRate, 32, SoftwareMixer.Channels);
        var sink = new DeviceStreamSink(stream);
        _feeding = sink._ring;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return sink;
    }

    public int FramesWanted(int offered) => Math.Max(0, LeadFrames - _ring.Count / SoftwareMixer.Channels);

    public void Write(ReadOnlySpan<float> stereo) => _ring.Write(stereo);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var into = new Span<float>(buffer, (int)frames * SoftwareMixer.Channels);
        if (_feeding is { } ring) ring.Read(into);
        else into.Clear();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _feeding = null;
        Raylib.CloseAudioDevice();
    }
}
