using System.Globalization;
using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Ui.Events;

namespace Terminus.Platform.Scripting.Monkey;

/// <summary>
/// A seeded random player: it presses whatever the event system would let a finger press, holds keys of
/// the key map, waits and presses Back, through the same devices as a real player. It stops at the first
/// behaviour error, exception or soft-lock (nothing to press, and Back does not reach the main menu in
/// time). A run is a function of the seed and the scene: the same seed repeats the same run.
/// </summary>
public sealed class RandomPlayer
{
    private const int FirstFingerId = UiEventSystem.ScriptFingerIds + 3000;
    private const int RememberedActions = 25;

    private readonly MonkeyPlan _plan;
    private readonly List<Pressable> _pressables = new();
    private readonly Queue<string> _last = new();
    private Random _random = new(0);
    private GameRuntime _runtime = null!;
    private Func<GameRuntime> _open = null!;
    private Action<GameRuntime> _close = null!;
    private int _nextFinger = FirstFingerId;
    private long _frames;
    private ulong _trace;
    private string? _fault;

    public RandomPlayer(MonkeyPlan plan) => _plan = plan;

    /// <summary>
    /// Plays <see cref="MonkeyPlan.Actions"/> actions from <paramref name="scene"/>. <paramref name="open"/> makes
    /// a fresh, unstarted runtime and <paramref name="close"/> ends one: when the player quits the game it is
    /// launched again, from its first scene, as a player would.
    /// </summary>
    public MonkeyResult Play(string scene, Func<GameRuntime> open, Action<GameRuntime> close)
    {
        _random = new Random(unchecked(_plan.Seed * 31 + StableHash(scene)));
        _last.Clear();
        _frames = 0;
        _trace = 14695981039346656037UL;
        _fault = null;
        _open = open;
        _close = close;
        _runtime = open();
        var done = 0;
        try
        {
            if (!_runtime.Start(scene)) return Result(scene, 0, $"there is no scene '{scene}'");
            var block = Math.Max(1, _plan.Actions / Math.Max(1, _plan.AdModes.Count));
            for (; done < _plan.Actions && _frames < _plan.MaxFrames && _fault == null && !StopSignals.IsRequested; done++)
            {
                SetAdMode(_plan.AdModes[done / block % _plan.AdModes.Count]);
                var errors = _runtime.ErrorCount;
                Remember($"{done} {_runtime.ActiveScene.Name}: {Act()}");
                if (_fault == null && _runtime.ErrorCount > errors) _fault = "a behaviour failed: " + LastError();
                if (_fault == null) CheckNotStuck();
                if (_fault == null) GoBackIfLeft();
            }
            return Result(scene, done, _fault);
        }
        finally
        {
            _close(_runtime);
        }
    }

    private MonkeyResult Result(string scene, int actions, string? fault) =>
        new(scene, actions, _frames, _trace, fault, _last.ToArray());

    private string Act()
    {
        var roll = _random.NextDouble();
        PressableControls.Find(_runtime, _pressables);
        if (roll < 0.5 && _pressables.Count > 0) return Press(_pressables[_random.Next(_pressables.Count)]);
        if (roll < 0.75 && _plan.Keys.Count > 0) return HoldKey(_plan.Keys[_random.Next(_plan.Keys.Count)], _random.Next(1, 31));
        if (roll < 0.77)
        {
            _runtime.Devices.Tilt = (float)Math.Round(_random.NextDouble() * 2 - 1, 2);
            return $"tilt {_runtime.Devices.Tilt.ToString(CultureInfo.InvariantCulture)}";
        }
        if (roll < 0.93)
        {
            var frames = _random.Next(1, 31);
            Frames(frames);
            return $"wait {frames} frames";
        }
        HoldKey(DeviceInput.BackKey, 1);
        return "Back";
    }

    private string Press(Pressable target)
    {
        var id = _nextFinger++;
        var devices = _runtime.Devices;
        devices.Pointer(new PointerEvent(id, PointerPhase.Down, target.Point));
        if (!target.Holds)
        {
            devices.Pointer(new PointerEvent(id, PointerPhase.Up, target.Point));
            Frames(1);
            return $"tap {target.Name}";
        }
        var frames = _random.Next(1, 31);
        var to = target.Point + new Vector2(_random.Next(-150, 151), _random.Next(-150, 151));
        Frames(1);
        for (var f = 1; f <= frames && _fault == null; f++)
        {
            devices.Pointer(new PointerEvent(id, PointerPhase.Move, Vector2.Lerp(target.Point, to, f / (float)frames)));
            Frames(1);
        }
        devices.Pointer(new PointerEvent(id, PointerPhase.Up, to));
        Frames(1);
        return $"hold {target.Name} {frames} frames towards ({to.X:0}, {to.Y:0})";
    }

    private string HoldKey(Key key, int frames)
    {
        _runtime.Devices.PressKey(key);
        Frames(frames);
        _runtime.Devices.ReleaseKey(key);
        Frames(1);
        return $"key {key} {frames} frames";
    }

    /// <summary>With nothing to press, Back every half second must lead to something to press or to the main menu in time.</summary>
    private void CheckNotStuck()
    {
        PressableControls.Find(_runtime, _pressables);
        if (!Stuck()) return;
        var frames = (int)Math.Ceiling(_plan.SoftLockSeconds / _plan.FrameTime);
        var halfSecond = Math.Max(1, (int)Math.Round(0.5f / _plan.FrameTime));
        for (var f = 0; f < frames && _fault == null; f++)
        {
            if (f % halfSecond == 0) _runtime.Devices.PressKey(DeviceInput.BackKey);
            else _runtime.Devices.ReleaseKey(DeviceInput.BackKey);
            Frames(1);
            PressableControls.Find(_runtime, _pressables);
            if (!Stuck())
            {
                _runtime.Devices.ReleaseKey(DeviceInput.BackKey);
                Remember($"nothing to press for {f + 1} frames; Back led on");
                return;
            }
        }
        _fault ??= $"soft-lock in '{_runtime.ActiveScene.Name}': nothing could be pressed and Back did not reach '{_plan.MainMenu}' within {_plan.SoftLockSeconds:0.#} s";
    }

    private void GoBackIfLeft()
    {
        if (_plan.Stay == null || _runtime.ActiveScene.Name == _plan.Stay) return;
        Remember($"back to {_plan.Stay} from {_runtime.ActiveScene.Name}");
        _runtime.Scenes.Load(_plan.Stay);
        Frames(1);
    }

    private bool Stuck() =>
        _pressables.Count == 0 && _runtime.ActiveScene.Name != _plan.MainMenu && !_plan.DeadEndsAllowed.Contains(_runtime.ActiveScene.Name);

    private void Frames(int count)
    {
        for (var i = 0; i < count && _fault == null; i++)
        {
            try
            {
                _runtime.RunFrame(_plan.FrameTime);
            }
            catch (Exception e)
            {
                _fault = $"the frame threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
                return;
            }
            _frames++;
            if (_runtime.Host.QuitRequested && !StopSignals.IsRequested) Relaunch();
        }
    }

    /// <summary>The player quit: the game is started again from its first scene, on the same data folder.</summary>
    private void Relaunch()
    {
        var mode = _runtime.Ads.Network.Mode;
        Remember("quit; launched again");
        _close(_runtime);
        _runtime = _open();
        _runtime.Ads.Network.Mode = mode;
        _runtime.Start();
    }

    private void SetAdMode(Ads.AdNetworkMode mode)
    {
        if (_runtime.Ads.Network.Mode == mode) return;
        _runtime.Ads.Network.Mode = mode;
        Remember($"ads {mode}");
    }

    private string LastError()
    {
        var lines = _runtime.Log.Lines;
        for (var i = lines.Count - 1; i >= 0; i--)
            if (lines[i].StartsWith("Error in ", StringComparison.Ordinal))
                return i + 1 < lines.Count ? lines[i] + "\n" + lines[i + 1] : lines[i];
        return "(no error line in the log)";
    }

    private void Remember(string action)
    {
        foreach (var c in action) _trace = (_trace ^ c) * 1099511628211UL;
        _last.Enqueue(action);
        if (_last.Count > RememberedActions) _last.Dequeue();
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }
}
