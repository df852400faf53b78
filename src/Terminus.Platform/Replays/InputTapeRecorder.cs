using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Replays;

/// <summary>
/// Records the game's input onto a tape, a frame at a time: what the host reported for the frame (keys,
/// tilt, pad) as the loop latched it, and its pointer events as the widgets took them.
/// </summary>
public sealed class InputTapeRecorder : IPointerLog
{
    private readonly GameRuntime _runtime;
    private readonly List<TapePointer> _pointers = new(8);
    private readonly Dictionary<GameObject, int> _targets = new();
    private readonly Dictionary<GameObject, string> _paths = new();

    /// <param name="plannedSeconds">How long a run the tape has room for from the start (at 60 frames a second).</param>
    public InputTapeRecorder(GameRuntime runtime, float plannedSeconds = 20f)
    {
        _runtime = runtime;
        Tape = new InputTape(InputTape.BytesFor((int)(plannedSeconds * 60f)));
        KnowWidgets(runtime.ActiveScene);
        if (runtime.Input is UiEventSystem events) events.Log = this;
    }

    // Each widget's path is made now, not at its first press in the middle of play.
    private void KnowWidgets(Scenes.Scene? scene)
    {
        if (scene == null) return;
        var widgets = new List<IPointerTarget>();
        scene.FindAllOfTypeIncludingHidden(widgets);
        foreach (var widget in widgets)
            if (widget is Behaviour { GameObject: var obj }) _paths.TryAdd(obj, ObjectPath.Of(obj));
        _targets.EnsureCapacity(_paths.Count);
    }

    public InputTape Tape { get; }

    public void Pointer(in PointerEvent e, GameObject? pressed, Vector2 fraction)
    {
        var target = -1;
        if (pressed != null && !_targets.TryGetValue(pressed, out target))
        {
            target = Tape.Target(_paths.TryGetValue(pressed, out var path) ? path : ObjectPath.Of(pressed));
            _targets[pressed] = target;
        }
        _pointers.Add(new TapePointer(e.PointerId, e.Phase, target, fraction));
    }

    /// <summary>Puts this frame's input on the tape (call it once a frame, after the frame's input was dispatched).</summary>
    public void CaptureFrame()
    {
        var devices = _runtime.Devices;
        Tape.Record(_runtime.Clock.UnscaledDeltaTime, devices.LatchedTilt, devices.PadUsedThisFrame, devices.FrameKeys, _pointers);
        _pointers.Clear();
    }

    /// <summary>Forgets the pointer events heard since the last frame was captured (the run begins after them).</summary>
    public void SkipFrame() => _pointers.Clear();

    /// <summary>Stops listening to the widgets.</summary>
    public void Detach()
    {
        if (_runtime.Input is UiEventSystem { Log: var log } events && log == this) events.Log = null;
    }
}
