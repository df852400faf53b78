using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Replays;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Replays;

/// <summary>
/// Records every run of a level and plays replays back. A level's run gets a seed of its own for the
/// game's random numbers as the level is built and again as its objective's OK starts it; from the next
/// frame every frame's input goes on a tape until the level ends, and the run is kept in the data folder
/// as the level's last run and, when it set the best time, as its best. A replay plays by building its
/// level with its settings put up over the player's (whatever the level writes stays with the replay),
/// pressing OK, and then running the recorded frames with their input, as many as the host's time holds.
/// </summary>
public sealed partial class ReplaySystem : IFrameService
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
    private int _seed;
    private InputTapeRecorder? _recorder;
    // Room for a run this long is made once, so that a run's input and way are kept without growing them
    // (a copy of all kept so far) in the middle of play; a longer run grows them.
    private const float PlannedRunSeconds = 10 * 60;
    private readonly List<GhostPose> _ghost = new((int)(PlannedRunSeconds / Replay.GhostEvery));
    private GameplayScript? _gameplay;
    private Platform.Vehicles.VehicleController? _bus;
    private Replay? _started;
    private Replay? _pending;
    private int _environmentBefore;

    private ReplaySystem(GameRuntime runtime) => _runtime = runtime;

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
    public System.Numerics.Vector3 BusAt => BusPosition();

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
        // A run of a level begins: its random numbers are its own, from the level's first build on.
        _seed = _runtime.Services.Random.Next();
        _runtime.Services.Random.Reseed(_seed);
        var (ints, floats) = ReplaySettings.Take(_runtime.Settings);
        _started = new Replay(scene.Name, StoredKeys.SelectedBus.Read(_runtime.Settings), GameConstants.enviormentNo, _seed, 0.0, [],
            _runtime.Devices.LastUsed, _runtime.Host.ScreenWidth, _runtime.Host.ScreenHeight, ints, floats, new InputTape(), ReplayEnding.Left, 0f, default, []);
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
                StartRecording();
                break;
            case Stage.Recording when GameplayScript.isGameComplete:
                Keep(Gameplay?.Result != null ? ReplayEnding.Finished : ReplayEnding.Failed);
                break;
            case Stage.Recording:
                _recorder!.CaptureFrame();
                TraceGhost(false);
                break;
            case Stage.ReadyToPlay:
                StartPlaying();
                break;
        }
    }

    private GameplayScript? Gameplay => _runtime.ActiveScene.FindObjectOfType<GameplayScript>();

    private void StartRecording()
    {
        // The level started in this frame (its OK): the run's random numbers start again from its seed,
        // and its input is taken from the next frame on, as a replay plays it.
        _runtime.Services.Random.Reseed(_seed);
        _started = _started! with
        {
            Bus = _runtime.ActiveScene.FindObjectOfType<Missions.VehicleManager>()?.BusInPlay ?? _started.Bus,
            PhysicsLag = _runtime.Clock.PhysicsLag,
            HeldKeys = _runtime.Devices.HeldKeys.ToArray(),
            LastUsed = _runtime.Devices.LastUsed,
            ScreenWidth = _runtime.Host.ScreenWidth,
            ScreenHeight = _runtime.Host.ScreenHeight,
        };
        _recorder = new InputTapeRecorder(_runtime, PlannedRunSeconds);
        _recorder.SkipFrame();
        _gameplay = Gameplay;
        _bus = _runtime.ActiveScene.FindObjectOfType<VehicleStandardInput>()?.target;
        _ghost.Clear();
        TraceGhost(false);
        _stage = Stage.Recording;
        ShowGhost();
    }

    /// <summary>Keeps the run that just ended as the level's last and, when it set the best time, as its best.</summary>
    private void Keep(ReplayEnding ending)
    {
        var gameplay = Gameplay;
        TraceGhost(true);
        var replay = _started! with
        {
            Ghost = _ghost.ToArray(),
            Tape = _recorder!.Tape,
            Ending = ending,
            Seconds = gameplay?.RunSeconds ?? 0f,
            BusAt = BusPosition(),
        };
        _recorder.Detach();
        _recorder = null;
        _stage = Stage.Idle;
        LastRecorded = replay;
        Save(ReplayFiles.Last(_runtime.DataFolder, replay.Scene), replay);
        if (ending == ReplayEnding.Finished && gameplay?.Result is { NewBest: true })
            Save(ReplayFiles.Best(_runtime.DataFolder, replay.Scene), replay);
    }

    /// <summary>Notes where the bus is, every <see cref="Replay.GhostEvery"/> run seconds and at the end.</summary>
    private void TraceGhost(bool last)
    {
        if (_gameplay == null || _bus == null || _bus.GameObject.IsDestroyed) return;
        var seconds = _gameplay.RunSeconds;
        if (!last && _ghost.Count > 0 && seconds < _ghost[^1].Seconds + Replay.GhostEvery) return;
        if (_ghost.Count > 0 && seconds <= _ghost[^1].Seconds) return;
        var t = _bus.Transform;
        _ghost.Add(new GhostPose(seconds, t.Position, t.Rotation));
    }

    /// <summary>The level's best run drives beside this one as a ghost, when there is one and the player wants it.</summary>
    private void ShowGhost()
    {
        if (StoredKeys.Ghost.Read(_runtime.Settings) == 0 || _gameplay == null) return;
        if (ReplayFiles.ReadBest(_runtime.DataFolder, _runtime.ActiveScene.Name) is not { Ghost.Count: > 1 } best) return;
        Prefabs.Vehicles.GhostBusPrefab.Create(_runtime.ActiveScene, best.Ghost, _gameplay, best.Bus);
    }

    private void Save(string path, Replay replay)
    {
        try
        {
            ReplayFile.Write(path, replay);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write($"The run could not be kept in '{path}' ({e.Message}).");
        }
    }

    private System.Numerics.Vector3 BusPosition() =>
        _runtime.ActiveScene.FindObjectOfType<VehicleStandardInput>()?.target?.Transform.Position ?? default;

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
        var at = BusPosition();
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
