using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Replays;

/// <summary>
/// Plays a tape's input into the game, a frame at a time, as the host would report it: the keys in
/// order, the tilt, the pad, and each pointer event put on the widget it pressed, where it fell on it,
/// at the window's size now. An event on no widget did nothing when it was recorded and is left out.
/// </summary>
public sealed class InputTapePlayer
{
    private readonly GameRuntime _runtime;
    private readonly InputTape.Reader _reader;
    private readonly TapeFrame _frame = new();
    private readonly Dictionary<int, GameObject?> _targets = new();

    public InputTapePlayer(GameRuntime runtime, InputTape tape)
    {
        _runtime = runtime;
        Tape = tape;
        _reader = new InputTape.Reader(tape);
    }

    public InputTape Tape { get; }

    public int FramesPlayed => _reader.FramesRead;

    public bool AtEnd => _reader.FramesRead >= Tape.FrameCount;

    /// <summary>The real seconds of the next frame; none after the last.</summary>
    public float? NextSeconds => _reader.PeekSeconds();

    /// <summary>The next frame's real seconds, its input given to the devices; none after the last frame.</summary>
    /// <exception cref="FormatException">The tape is damaged.</exception>
    public float? Next()
    {
        if (!_reader.Next(_frame)) return null;
        var devices = _runtime.Devices;
        foreach (var (key, down) in _frame.Keys)
        {
            if (down) devices.PressKey(key);
            else devices.ReleaseKey(key);
        }
        devices.Tilt = _frame.Tilt;
        devices.ReportGamepadUse(_frame.Pad);
        foreach (var pointer in _frame.Pointers)
        {
            if (pointer.Target < 0 || Widget(pointer.Target) is not { } widget) continue;
            var at = UiGeometry.Resolve(widget, _runtime.Host.ScreenWidth, _runtime.Host.ScreenHeight).ScreenPoint(pointer.Fraction);
            devices.Pointer(new PointerEvent(pointer.Finger, pointer.Phase, at));
        }
        return _frame.Seconds;
    }

    private GameObject? Widget(int target)
    {
        if (_targets.TryGetValue(target, out var widget) && widget is { IsDestroyed: false }) return widget;
        widget = ObjectPath.Find(_runtime.ActiveScene, Tape.Targets[target]);
        _targets[target] = widget;
        return widget;
    }
}
