using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;

namespace Terminus.Audio;

/// <summary>
/// Gives a run its sound: the device in a window (silence with one log line when there is none), and
/// with <c>--record-audio</c> the game's own mix written to a WAV file as well — headless too.
/// </summary>
internal static class AudioSetup
{
    public static AudioSystem Install(GameRuntime runtime, string? recordTo, bool openDevice)
    {
        var device = openDevice ? RaylibAudioOutput.TryOpen() : null;
        if (recordTo == null)
            return openDevice ? AudioSystem.InstallOrSilent(runtime, device) : AudioSystem.Of(runtime);
        var recorder = new SoftwareMixer(new WaveFileSink(recordTo));
        runtime.Log.Write($"Recording the sound to {recordTo}");
        if (device != null) return AudioSystem.Install(runtime, new TeeAudioOutput(device, recorder));
        if (openDevice) runtime.Log.Write(AudioSystem.NoDeviceLine);
        return AudioSystem.Install(runtime, recorder);
    }
}
