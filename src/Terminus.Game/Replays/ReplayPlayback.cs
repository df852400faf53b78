using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Replays;

namespace Terminus.Game.Replays;

/// <summary>
/// Runs a replay's recorded frames in place of the host's: each host frame owes the game its real seconds
/// (times the speed, 1×, 2× or 4×; nothing while paused), and the recorded frames run, each with its own
/// time and input, as long as they fit in what is owed. So the run is the same to the step whatever the
/// host's frame times. What the viewer presses is the viewer's: it goes to the replay (pause, speed,
/// camera, leave) and never to the game.
/// </summary>
public sealed class ReplayPlayback : IFramePlayback
{
    /// <summary>The most game time one host frame runs (a slow frame at 4× catches up over the next ones).</summary>
    public const float MostPerHostFrame = 0.5f;

    public static readonly float[] Speeds = [1f, 2f, 4f];

    private readonly ReplaySystem _system;
    private readonly GameRuntime _runtime;
    private readonly InputTapePlayer _player;
    private readonly List<(Key Key, bool Down)> _viewerKeys = new(8);
    private readonly List<PointerEvent> _viewerPointer = new(8);
    private float _owed;

    internal ReplayPlayback(ReplaySystem system, GameRuntime runtime, Replay replay)
    {
        _system = system;
        _runtime = runtime;
        _player = new InputTapePlayer(runtime, replay.Tape);
        Replay = replay;
    }

    public Replay Replay { get; }

    public float Speed { get; private set; } = 1f;

    public bool Paused { get; set; }

    /// <summary>The recorded frames played so far, of <see cref="Replay"/>'s tape.</summary>
    public int FramesPlayed => _player.FramesPlayed;

    /// <summary>What the viewer pressed in the last host frame: keys and pointer events that go to the replay, not the game.</summary>
    public IReadOnlyList<(Key Key, bool Down)> ViewerKeys => _viewerKeys;

    public IReadOnlyList<PointerEvent> ViewerPointer => _viewerPointer;

    /// <summary>Raised after the viewer's input of a host frame was taken, before any game frame of it runs.</summary>
    public event Action<ReplayPlayback>? ViewerInput;

    /// <summary>Raised at the end of every host frame, after its game frames (a spectator's camera moves here).</summary>
    public event Action<ReplayPlayback>? HostFrameDone;

    /// <summary>The next speed of 1×, 2×, 4×, then 1× again.</summary>
    public void NextSpeed() => Speed = Speeds[(Array.IndexOf(Speeds, Speed) + 1) % Speeds.Length];

    public void SetSpeed(float speed) => Speed = Array.IndexOf(Speeds, speed) >= 0 ? speed : 1f;

    public void Advance(float realSeconds)
    {
        _viewerKeys.Clear();
        _viewerPointer.Clear();
        _runtime.Devices.TakeReported(_viewerKeys, _viewerPointer);
        ViewerInput?.Invoke(this);
        RunFrames(realSeconds);
        if (_runtime.Playback == this) HostFrameDone?.Invoke(this);
    }

    private void RunFrames(float realSeconds)
    {
        if (_system.HasPlayed || Paused || _runtime.Playback != this) return;
        _owed = MathF.Min(_owed + realSeconds * Speed, MostPerHostFrame);
        try
        {
            while (_player.NextSeconds is { } seconds && seconds <= _owed + 1e-6f)
            {
                _owed -= seconds;
                _player.Next();
                _runtime.RunGameFrame(seconds);
                if (_runtime.Playback != this) return; // the viewer left, or the level did
            }
        }
        catch (FormatException e)
        {
            _system.Played(e.Message);
            return;
        }
        if (_player.AtEnd) _system.Played(null);
    }
}
