using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;

namespace Terminus.Platform.Audio;

/// <summary>
/// A runtime's sound: the output the host gave it (silent when there is none), the clips made at
/// start, one volume per bus, and the ears at the drawing camera that spatial sources are heard by.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const string NoDeviceLine = "No audio device: playing without sound.";

    private readonly Dictionary<string, Lazy<SoundClip?>> _clips = new(StringComparer.Ordinal);
    private readonly List<SoundSource> _playing = new();
    private readonly float[] _categoryVolume = [1f, 1f, 1f];
    private readonly GameRuntime _runtime;
    private Camera? _camera;

    private AudioSystem(GameRuntime runtime, IAudioOutput output)
    {
        _runtime = runtime;
        Output = output;
        foreach (var name in SoundClips.All)
            _clips[name] = new Lazy<SoundClip?>(() => SoundClips.Synthesise(name), LazyThreadSafetyMode.ExecutionAndPublication);
        runtime.FrameEnded += Update;
    }

    public IAudioOutput Output { get; }

    /// <summary>Where the sounds are heard from this frame: the drawing camera.</summary>
    public SoundListener Listener { get; private set; } = SoundListener.Nowhere;

    /// <summary>A source with a caption started playing (captions show what it says).</summary>
    public event Action<SoundSource>? Cued;

    /// <summary>The runtime's audio, as installed.</summary>
    public static AudioSystem Of(GameRuntime runtime) =>
        runtime.Extensions.Get<AudioSystem>() ?? throw Subsystems.Missing("sound system");

    /// <summary>Attaches an output to a runtime; an output without a device is reported once in the log.</summary>
    public static AudioSystem Install(GameRuntime runtime, IAudioOutput output)
    {
        var audio = new AudioSystem(runtime, output);
        output.ReportTo(runtime.Log);
        runtime.Extensions.Set(audio);
        return audio;
    }

    /// <summary>
    /// Installs the output, or a silent one with the one log line when the device could not be opened (a
    /// recording goes on without the device, with the same line).
    /// </summary>
    public static AudioSystem InstallOrSilent(GameRuntime runtime, IAudioOutput? output)
    {
        if (output is SoftwareMixer { DeviceMissing: true }) runtime.Log.Write(NoDeviceLine);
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

    /// <summary>Sets a bus's volume (0..1); what plays on it changes at once.</summary>
    public void SetVolume(SoundCategory category, float volume)
    {
        _categoryVolume[(int)category] = Math.Clamp(volume, 0f, 1f);
        Output.SetBusVolume(category, _categoryVolume[(int)category]);
    }

    internal void Started(SoundSource source)
    {
        if (!source.Listed) _playing.Add(source);
        source.Listed = true;
        if (source.Caption.Length > 0) Cued?.Invoke(source);
    }

    private void Update()
    {
        Listener = ListenerOf(_runtime);
        var deltaTime = _runtime.Clock.DeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.IsPlaying)
            {
                source.Follow(Listener, deltaTime);
                continue;
            }
            source.Listed = false;
            _playing.RemoveAt(i);
        }
        Output.Update(_runtime.Clock.UnscaledDeltaTime);
    }

    private SoundListener ListenerOf(GameRuntime runtime)
    {
        // Looked up again only when the camera went (a new scene, a camera hidden): a find walks the scene.
        if (_camera is not { IsActiveAndEnabled: true } || _camera.GameObject.Scene != runtime.ActiveScene)
            _camera = Camera.Main(runtime.ActiveScene);
        if (_camera == null) return SoundListener.Nowhere;
        var transform = _camera.Transform;
        return new SoundListener(transform.Position, transform.Right, true);
    }

    public void Dispose()
    {
        _runtime.FrameEnded -= Update;
        Output.Dispose();
    }
}
