using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Replays;

/// <summary>
/// Records every run of a level (a <see cref="RunRecording"/> from its build to its end) and plays replays back.
/// A replay plays by building its level with its settings put up over the player's (whatever the level writes
/// stays with the replay), pressing OK, and then running the recorded frames with their input, as many as the
/// host's time holds.
/// </summary>
public sealed class ReplaySystem : IFrameService
{
    private enum Stage
    {
        Idle,
        ReadyToRecord,
        Recording,
        ReadyToPlay,
        Playing,
        Played,
    }

    private readonly GameRuntime _runtime;
    private Stage _stage;
    private Scene? _scene;
    private readonly RunRecording _recording;
    private Replay? _pending;
    private int _environmentBefore;

    private ReplaySystem(GameRuntime runtime)
    {
        _runtime = runtime;
        _recording = new RunRecording(runtime);
    }

    public static ReplaySystem Install(GameRuntime runtime)
    {
        var system = new ReplaySystem(runtime);
        runtime.Extensions.Set(system);
        runtime.AddFrameService(system);
        runtime.Scenes.Building += system.OnBuilding;
        runtime.Scenes.Unloading += system.OnUnloading;
        return system;
    }

    public static ReplaySystem? Of(GameRuntime runtime) => runtime.Extensions.Get<ReplaySystem>();

    /// <summary>Whether a replay is on: being set up, playing or over and still on the screen.</summary>
    public bool IsWatching => _stage is Stage.ReadyToPlay or Stage.Playing or Stage.Played;

    /// <summary>Whether the replay has played its last frame.</summary>
    public bool HasPlayed => _stage == Stage.Played;

    /// <summary>The replay being watched; none while none is.</summary>
    public Replay? Watching { get; private set; }

    /// <summary>The playback of the replay being watched (its speed, pausing, its camera); none before its first frame.</summary>
    public ReplayPlayback? Playback { get; private set; }

    /// <summary>The viewer's bar and camera of the replay being watched; none before its first frame.</summary>
    public ReplayViewer? Viewer { get; private set; }

    /// <summary>The line the last replay ended with ("replay: Level3 finished in 39.62 s"); none until one has.</summary>
    public string? Report { get; private set; }

    /// <summary>Whether the last replay ended as its recording did: the same ending, the same time to the step, the bus within 1 mm.</summary>
    public bool PlayedAsRecorded { get; private set; }

    /// <summary>Where the bus in play stands now.</summary>
    public System.Numerics.Vector3 BusAt => RunRecording.BusPosition(_runtime.ActiveScene);

    /// <summary>The last run recorded, as kept; none until a run has ended.</summary>
    public Replay? LastRecorded { get; private set; }

    /// <summary>The scene to go back to when a replay watched from a menu ends; none to stay.</summary>
    public string? ReturnTo { get; private set; }

    /// <summary>Plays a replay: its level loads at the end of this frame, and plays once its objective is up.</summary>
    public void Watch(Replay replay, string? returnTo = null)
    {
        if (_runtime.Scenes.Registry.Get(replay.Scene) == null)
        {
            Report = $"replay: '{replay.Scene}' is no level of this build";
            _runtime.Log.Write(Report);
            return;
        }
        _pending = replay;
        ReturnTo = returnTo;
        Report = null;
        // Before anything runs (a replay from the command line) the level is the first scene.
        if (_runtime.Scenes.Active == null) _runtime.Start(replay.Scene);
        else _runtime.Scenes.Load(replay.Scene);
    }

    /// <summary>Stops watching: back to the scene it was watched from, or nowhere when there is none.</summary>
    public void StopWatching()
    {
        if (!IsWatching) return;
        var back = ReturnTo;
        EndWatching();
        if (back != null) _runtime.Scenes.Load(back);
    }

    private void OnBuilding(Scene scene)
    {
        _scene = scene;
        if (_pending is { } replay && replay.Scene == scene.Name)
        {
            _pending = null;
            BeginWatching(replay);
            return;
        }
        _stage = Stage.Idle;
        if (GameLevels.BySceneName(scene.Name) == null) return;
        _recording.Prepare(scene);
        _stage = Stage.ReadyToRecord;
    }

    private void OnUnloading(Scene old)
    {
        if (_stage == Stage.Recording) Keep(ReplayEnding.Left);
        if (IsWatching) EndWatching();
        _stage = Stage.Idle;
    }

    public void Update()
    {
        switch (_stage)
        {
            case Stage.ReadyToRecord when GameplayScript.isGameStarted && _runtime.ActiveScene == _scene:
                _recording.Start();
                _stage = Stage.Recording;
                break;
            case Stage.Recording when GameplayScript.isGameComplete:
                Keep(Gameplay?.Result != null ? ReplayEnding.Finished : ReplayEnding.Failed);
                break;
            case Stage.Recording:
                _recording.CaptureFrame();
                break;
            case Stage.ReadyToPlay:
                StartPlaying();
                break;
        }
    }

    private GameplayScript? Gameplay => _runtime.ActiveScene.FindObjectOfType<GameplayScript>();

    private void Keep(ReplayEnding ending)
    {
        LastRecorded = _recording.Keep(ending);
        _stage = Stage.Idle;
    }

    private void BeginWatching(Replay replay)
    {
        Watching = replay;
        _environmentBefore = GameConstants.enviormentNo;
        _runtime.Settings.PutUp([.. replay.Ints, (StoredKeys.SelectedBus.Key, replay.Bus)], replay.Floats);
        KeyBindings.Of(_runtime).Reload();
        GameConstants.enviormentNo = replay.Environment;
        _runtime.Services.Random.Reseed(replay.Seed);
        _stage = Stage.ReadyToPlay;
    }

    private void StartPlaying()
    {
        var replay = Watching!;
        var objective = _runtime.ActiveScene.FindObjectOfType<ObjectiveDialogScript>();
        if (objective?.ObjectiveDialog is not { ActiveInHierarchy: true }) return; // not up yet
        // As the player did: OK, and from the next frame the recorded frames.
        objective.OkButtonClicked();
        _runtime.Services.Random.Reseed(replay.Seed);
        _runtime.Clock.SetPhysicsLag(replay.PhysicsLag);
        _runtime.Devices.HoldOnly(replay.HeldKeys, replay.LastUsed);
        Playback = new ReplayPlayback(this, _runtime, replay);
        Viewer = ReplayViewer.Open(this, Playback, _runtime.ActiveScene);
        _runtime.Playback = Playback;
        _stage = Stage.Playing;
        _runtime.Log.Write($"Replay of {replay.Scene} in bus {replay.Bus}: {replay.Tape.FrameCount} frames.");
    }

    /// <summary>The playback ran its last frame (or found the tape damaged): the run's end, as it went this time.</summary>
    internal void Played(string? damage)
    {
        var replay = Watching!;
        _stage = Stage.Played;
        var gameplay = Gameplay;
        var seconds = gameplay?.RunSeconds ?? 0f;
        var ending = gameplay?.Result != null ? ReplayEnding.Finished : GameplayScript.isGameComplete ? ReplayEnding.Failed : ReplayEnding.Left;
        Report = damage != null
            ? $"replay: '{replay.Scene}' cannot be played: {damage}"
            : $"replay: {replay.Scene} {Replay.Describe(ending, seconds)}";
        _runtime.Log.Say(Report);
        var at = RunRecording.BusPosition(_runtime.ActiveScene);
        PlayedAsRecorded = damage == null && ending == replay.Ending && seconds == replay.Seconds && System.Numerics.Vector3.Distance(at, replay.BusAt) <= 0.001f;
        if (damage == null && !PlayedAsRecorded)
            _runtime.Log.Warn($"replay: the recorded run {Replay.Describe(replay.Ending, replay.Seconds)} with the bus at {replay.BusAt}; this time the bus is at {at}");
    }

    private void EndWatching()
    {
        _runtime.Playback = null;
        Playback = null;
        Viewer = null;
        Watching = null;
        _runtime.ActiveScene.ViewCamera = null;
        _runtime.Settings.TakeDown();
        KeyBindings.Of(_runtime).Reload();
        GameConstants.enviormentNo = _environmentBefore;
        // What the recording held is let go: the player's own keys take over from nothing held.
        _runtime.Devices.HoldOnly([], _runtime.Devices.LastUsed);
        _stage = Stage.Idle;
    }
}
