using Terminus.Platform.Audio;
using Terminus.Platform.Services;

namespace Terminus.Audio;

/// <summary>
/// What a run's sound plays on: the device in a window (silence with one log line when there is none),
/// and with <c>--record-audio</c> the game's own mix written to a WAV file as well — headless too.
/// </summary>
internal static class AudioSetup
{
    /// <summary>How the session opens its sound; none for a silent headless run.</summary>
    public static Func<GameLog, IAudioOutput?>? Opener(string? recordTo, bool openDevice)
    {
        if (recordTo == null) return openDevice ? _ => RaylibAudioOutput.TryOpen() : null;
        return log =>
        {
            var recorder = new SoftwareMixer(new WaveFileSink(recordTo, log));
            var device = openDevice ? RaylibAudioOutput.TryOpen() : null;
            return device == null ? recorder : new TeeAudioOutput(device, recorder);
        };
    }
}
