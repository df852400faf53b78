using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Hosting;
using Terminus.Platform.Replays;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Replays;

/// <summary>
/// One run of a level on record: a seed of its own for the game's random numbers as the level is built and
/// again as its objective's OK starts it, every frame's input and the bus's way from the next frame until the
/// level ends, and then the run kept in the data folder as the level's last and, when it set the best time,
/// as its best.
/// </summary>
internal sealed class RunRecording
{
    // Room for a run this long is made once, so that a run's input and way are kept without growing them
    // (a copy of all kept so far) in the middle of play; a longer run grows them.
    private const float PlannedRunSeconds = 10 * 60;

    private readonly GameRuntime _runtime;
    private readonly List<GhostPose> _ghost = new((int)(PlannedRunSeconds / Replay.GhostEvery));
    private int _seed;
    private Replay? _started;
    private InputTapeRecorder? _recorder;
    private GameplayScript? _gameplay;
    private VehicleController? _bus;

    public RunRecording(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Where the bus in play stands in <paramref name="scene"/>.</summary>
    public static Vector3 BusPosition(Scene scene) =>
        scene.FindObjectOfType<VehicleStandardInput>()?.target?.Transform.Position ?? default;

    /// <summary>The level's scene is being built: the run's random numbers are its own from here on.</summary>
    public void Prepare(Scene scene)
    {
        _seed = _runtime.Services.Random.Next();
        _runtime.Services.Random.Reseed(_seed);
        var (ints, floats) = ReplaySettings.Take(_runtime.Settings);
        _started = new Replay(scene.Name, StoredKeys.SelectedBus.Read(_runtime.Settings), GameConstants.enviormentNo, _seed, 0.0, [],
            _runtime.Devices.LastUsed, _runtime.Host.ScreenWidth, _runtime.Host.ScreenHeight, ints, floats, new InputTape(), ReplayEnding.Left, 0f, default, []);
    }

    /// <summary>The level started in this frame (its OK): taping starts with the next frame, as a replay plays it.</summary>
    public void Start()
    {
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
        ShowGhost();
    }

    public void CaptureFrame()
    {
        _recorder!.CaptureFrame();
        TraceGhost(false);
    }

    /// <summary>Keeps the run that just ended as the level's last and, when it set the best time, as its best.</summary>
    public Replay Keep(ReplayEnding ending)
    {
        var gameplay = Gameplay;
        TraceGhost(true);
        var replay = _started! with
        {
            Ghost = _ghost.ToArray(),
            Tape = _recorder!.Tape,
            Ending = ending,
            Seconds = gameplay?.RunSeconds ?? 0f,
            BusAt = BusPosition(_runtime.ActiveScene),
        };
        _recorder.Detach();
        _recorder = null;
        Save(ReplayFiles.Last(_runtime.DataFolder, replay.Scene), replay);
        if (ending == ReplayEnding.Finished && gameplay?.Result is { NewBest: true })
            Save(ReplayFiles.Best(_runtime.DataFolder, replay.Scene), replay);
        return replay;
    }

    private GameplayScript? Gameplay => _runtime.ActiveScene.FindObjectOfType<GameplayScript>();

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
}
