using Terminus.Platform.Hosting;

namespace Terminus.Platform.Audio;

/// <summary>
/// A runtime's sound: the output the host gave it (silent when there is none), the clips made at
/// start, and one global volume per category that every playing source follows.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const string NoDeviceLine = "No audio device: playing without sound.";

    private readonly Dictionary<string, Lazy<SoundClip?>> _clips = new(StringComparer.Ordinal);
    private readonly List<SoundSource> _playing = new();
    private readonly float[] _categoryVolume = [1f, 1f];
    private readonly GameRuntime _runtime;

    private AudioSystem(GameRuntime runtime, IAudioOutput output)
    {
        _runtime = runtime;
        Output = output;
        foreach (var name in SoundClips.All)
            _clips[name] = new Lazy<SoundClip?>(() => SoundClips.Synthesise(name), LazyThreadSafetyMode.ExecutionAndPublication);
        runtime.FrameEnded += Update;
    }

    public IAudioOutput Output { get; }

    /// <summary>The runtime's audio, as installed.</summary>
    public static AudioSystem Of(GameRuntime runtime) =>
        runtime.Extensions.Get<AudioSystem>() ?? throw Subsystems.Missing("sound system");

    /// <summary>Attaches an output to a runtime; an output without a device is reported once in the log.</summary>
    public static AudioSystem Install(GameRuntime runtime, IAudioOutput output)
    {
        var audio = new AudioSystem(runtime, output);
        runtime.Extensions.Set(audio);
        return audio;
    }

    /// <summary>Installs the output, or a silent one with the one log line when the device could not be opened.</summary>
    public static AudioSystem InstallOrSilent(GameRuntime runtime, IAudioOutput? output)
    {
        if (output is { IsAvailable: true }) return Install(runtime, output);
        output?.Dispose();
        runtime.Log.Warn(NoDeviceLine);
        return Install(runtime, new SilentAudioOutput());
    }

    /// <summary>
    /// Starts making every clip on a worker thread (start-up, about a tenth of a second of work), so that
    /// neither the first frames nor the first play wait for it; a clip asked for sooner is made at once.
    /// </summary>
    public Task PrepareAll()
    {
        var pending = _clips.Values.ToArray();
        return Task.Run(() =>
        {
            foreach (var clip in pending) _ = clip.Value;
        });
    }

    /// <summary>The clip of that name, made on first use; none (and one log line) for an unknown name.</summary>
    public SoundClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip.Value;
        _runtime.Log.Warn($"Sound clip '{name}' does not exist.");
        _clips[name] = new Lazy<SoundClip?>((SoundClip?)null);
        return null;
    }

    public float GetVolume(SoundCategory category) => _categoryVolume[(int)category];

    /// <summary>Sets a category's global volume (0..1); playing sources change at once.</summary>
    public void SetVolume(SoundCategory category, float volume)
    {
        _categoryVolume[(int)category] = Math.Clamp(volume, 0f, 1f);
        foreach (var source in _playing) source.ApplyVolume();
    }

    internal void Started(SoundSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Ended(SoundSource source) => _playing.Remove(source);

    private void Update() => Output.Update(_runtime.Clock.UnscaledDeltaTime);

    public void Dispose()
    {
        _runtime.FrameEnded -= Update;
        Output.Dispose();
    }
}
