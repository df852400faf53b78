using Terminus.Platform.Audio;

namespace Terminus.Audio;

/// <summary>
/// What a run's sound plays on: the game's mixer into the device in a window (silence with one log line
/// when there is none), and with <c>--record-audio</c> the same mix written to a WAV file as well — headless
/// too, where the game's clock sets the pace.
/// </summary>
internal static class AudioSetup
{
    /// <summary>How the session opens its sound; none for a silent headless run.</summary>
    public static Func<IAudioOutput?>? Opener(string? recordTo, bool openDevice)
    {
        if (recordTo == null && !openDevice) return null;
        return () =>
        {
            var device = openDevice ? DeviceStreamSink.TryOpen() : null;
            if (recordTo == null) return device == null ? null : new SoftwareMixer(device);
            var file = new WaveFileSink(recordTo);
            // The device last: it decides how much is mixed, and the file takes the same.
            return device == null ? new SoftwareMixer(file) { DeviceMissing = openDevice } : new SoftwareMixer(file, device);
        };
    }
}
