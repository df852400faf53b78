using Terminus.Platform.Ads;
using Terminus.Platform.Dialogs;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Time;

namespace Terminus.Platform.Hosting;

/// <summary>
/// One running game: the clock, scheduler, scenes, stored settings, log and host services, and the
/// frame loop that drives them in the platform's fixed order.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    public GameRuntime(SceneRegistry registry, ISettingsStore settings, GameLog log, IHost? host = null,
        string? dataFolder = null, int seed = 12345)
    {
        Log = log;
        Settings = new SettingsOverlay(settings);
        Host = host ?? new HeadlessHost(log);
        DataFolder = dataFolder ?? Path.GetTempPath();
        Clock = new GameClock();
        Scheduler = new DelayedCalls(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this, registry);
        Services = new AppServices(this, seed);
        Ads = new AdsSdk(() => Clock.RealTime, log.Write, seed: seed);
        Dialogs = new DialogService(() => Clock.RealTime);
        AddFrameService(Ads);
        AddFrameService(Dialogs);
        t_onThisThread = this;
        CastCacheWarmUp.Run();
    }

    [ThreadStatic] private static GameRuntime? t_onThisThread;

    /// <summary>
    /// The runtime that was last made, started or run a frame on this thread, while it is live; none on a thread
    /// that has not worked one. What a game keeps for its whole run but reads through static names is found here,
    /// so two runs of the game in one process (tests, each on its thread) keep apart.
    /// </summary>
    public static GameRuntime? OnThisThread => t_onThisThread is { IsDisposed: false } runtime ? runtime : null;

    public GameClock Clock { get; }
    public DelayedCalls Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    /// <summary>The stored settings, through the overlay a replay puts up over them.</summary>
    public SettingsOverlay Settings { get; }
    public GameLog Log { get; }
    public IHost Host { get; }
    public AppServices Services { get; }
    public string DataFolder { get; }

    /// <summary>The mobile ads SDK and its simulated network.</summary>
    public AdsSdk Ads { get; }

    /// <summary>The native dialog and toast plug-in.</summary>
    public DialogService Dialogs { get; }

    /// <summary>True while a full-screen ad or a dialog is up: the game's own widgets get no pointer input.</summary>
    public bool IsInputBlockedByOverlay => Ads.IsBlockingInput || Dialogs.IsBlockingInput;

    /// <summary>Keys, pointer and tilt as reported by the host or a play script.</summary>
    public DeviceInput Devices { get; } = new();

    /// <summary>The simulation stepped after every behaviour physics step; none until physics is set up.</summary>
    public IPhysicsSystem? Physics { get; set; }

    /// <summary>The widget event system run once a frame; none until the interface is set up.</summary>
    public IInputSystem? Input { get; set; }

    private readonly List<IFrameService> _frameServices = new();

    /// <summary>Adds a service that is updated once a frame, after input and before the physics steps (ads, dialogs).</summary>
    public void AddFrameService(IFrameService service) => _frameServices.Add(service);

    /// <summary>Runtime services added by platform subsystems (physics world, canvas, sound), by type.</summary>
    public RuntimeExtensions Extensions { get; } = new();

    /// <summary>How many exceptions behaviours have thrown; each is logged once where it happened.</summary>
    public int ErrorCount { get; internal set; }

    /// <summary>Called at the end of every frame, after any scene load (drawing hooks in here).</summary>
    public event Action? FrameEnded;

    public Scene ActiveScene => Scenes.Active;

    /// <summary>Whether the window has the player's attention (focused, not minimised); a headless run always has it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised between frames when the window loses (false) or regains (true) focus, or is minimised or restored.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Reported by the host between frames; losing focus lets go of every held key.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        if (!focused) Devices.ReleaseAll();
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Builds the scene at a build position (0, the boot scene, by default) and makes it live.</summary>
    public void Start(int buildIndex = 0)
    {
        t_onThisThread = this;
        var definition = Scenes.Registry.Get(buildIndex)
            ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build position {buildIndex}.");
        Scenes.LoadNow(definition);
    }

    /// <summary>Starts with a scene chosen by name; false (and a log line) when there is no such scene.</summary>
    public bool Start(string sceneName)
    {
        t_onThisThread = this;
        var definition = Scenes.Registry.Get(sceneName);
        if (definition == null)
        {
            Log.Warn($"Scene '{sceneName}' is not a scene of this build.");
            return false;
        }
        Scenes.LoadNow(definition);
        return true;
    }

    /// <summary>
    /// What runs the game's frames instead of the host's, given the host's real seconds (a replay runs the
    /// frames it recorded, as many as fit); none while the host's frames are the game's.
    /// </summary>
    public IFramePlayback? Playback { get; set; }

    /// <summary>Called once for every frame the host shows, after the game's frames of it (the window draws here).</summary>
    public event Action? FrameShown;

    /// <summary>One frame of the host, given the real seconds since the last one: one game frame, or what the playback runs.</summary>
    public void RunFrame(float realSeconds)
    {
        t_onThisThread = this;
        if (Playback is { } playback) playback.Advance(realSeconds);
        else RunGameFrame(realSeconds);
        FrameShown?.Invoke();
    }

    /// <summary>One frame of the game's loop, given the real seconds it lasts.</summary>
    public void RunGameFrame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);

        // What came alive since the last frame (a new scene, an object shown) starts before it
        // receives anything; later arrivals start as the first step or event reaches them.
        ActiveScene.Lifecycle.RunFirstFrames();
        // A scene that froze (or started) itself there does so from this frame on.
        Clock.RetakeFrameTime();

        // Input before physics: a key that goes down in this frame reaches the wheels in this frame's steps.
        Devices.BeginFrame();
        Input?.Dispatch();
        for (var i = 0; i < _frameServices.Count; i++) _frameServices[i].Update();

        while (Clock.TryBeginPhysicsStep())
        {
            try
            {
                ActiveScene.Lifecycle.RunPhysicsStep();
                Physics?.Step(GameClock.PhysicsStep);
            }
            finally
            {
                Clock.EndPhysicsStep();
            }
        }

        var lifecycle = ActiveScene.Lifecycle;
        lifecycle.RunFirstFrames();
        lifecycle.RunFrame();

        Scheduler.RunDue();
        Routines.RunDue();

        lifecycle.RunLateFrame();
        lifecycle.ReleaseDestroyed();

        Scenes.ApplyPending();
        FrameEnded?.Invoke();
    }

    internal void ReportError(Behaviour where, string hook, Exception e)
    {
        ErrorCount++;
        Log.Warn($"Error in {where} ({hook}): {e.GetType().Name}: {e.Message}");
        Log.Write(e.StackTrace ?? "");
    }

    /// <summary>True once the runtime has shut down; objects of it are no longer live.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Settings.Dispose();
        if (Settings.HasUnsavedChanges)
            Log.Warn($"Quitting with progress that could not be saved ({Settings.WriteProblem}): the changes since it stopped reaching the disk are lost.");
        if (StopSignals.Received is { } signal) Log.Say($"Stopped by {signal} at game time {Clock.PhysicsTime.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s; everything that could be written is written.");
        Log.Dispose();
    }
}
