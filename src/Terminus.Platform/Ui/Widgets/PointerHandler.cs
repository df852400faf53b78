using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Pointer events on a widget, for controls that act while held (pedals, nitro, the steering wheel):
/// bound operations are called on press, release and drag, and behaviours may subscribe to the
/// events to get the pointer's position.
/// </summary>
public sealed class PointerHandler : Behaviour, IPointerTarget
{
    private int _held;

    public List<OperationBinding> OnDown { get; private set; } = new();

    public List<OperationBinding> OnUp { get; private set; } = new();

    public List<OperationBinding> OnDrag { get; private set; } = new();

    private Listeners<PointerListener> _down = new();
    private Listeners<PointerListener> _up = new();
    private Listeners<PointerListener> _dragged = new();

    public event PointerListener? Down
    {
        add => _down.Handlers += value;
        remove => _down.Handlers -= value;
    }

    public event PointerListener? Up
    {
        add => _up.Handlers += value;
        remove => _up.Handlers -= value;
    }

    public event PointerListener? Dragged
    {
        add => _dragged.Handlers += value;
        remove => _dragged.Handlers -= value;
    }

    /// <summary>Where a key-driven finger or a script takes hold, as a fraction of the rectangle (0,0 top-left).</summary>
    public Vector2 GrabPoint { get; set; } = new(0.5f, 0.5f);

    /// <summary>Held down by at least one pointer (or key).</summary>
    public bool IsHeld => _held > 0;

    public PointerHandler BindDown(Behaviour target, string operation, OperationArg argument = default)
    {
        OnDown.Add(new OperationBinding(target, operation, argument));
        return this;
    }

    public PointerHandler BindUp(Behaviour target, string operation, OperationArg argument = default)
    {
        OnUp.Add(new OperationBinding(target, operation, argument));
        return this;
    }

    public PointerHandler BindDrag(Behaviour target, string operation, OperationArg argument = default)
    {
        OnDrag.Add(new OperationBinding(target, operation, argument));
        return this;
    }

    /// <summary>The names of the methods subscribed to the events, for scripts that name a control by its handler.</summary>
    public bool HasListenerNamed(string method) =>
        Named(_down.Handlers, method) || Named(_up.Handlers, method) || Named(_dragged.Handlers, method);

    private static bool Named(PointerListener? listeners, string method)
    {
        if (listeners == null) return false;
        foreach (var d in listeners.GetInvocationList())
            if (d.Method.Name == method) return true;
        return false;
    }

    private PointerEventData _last;

    /// <summary>Hidden or switched off while held: it is let go as a lifted finger would, so nothing stays pressed.</summary>
    protected override void OnDisabled()
    {
        if (_held == 0) return;
        _held = 0;
        var release = _last with { Delta = default };
        Call(OnUp);
        _up.Handlers?.Invoke(release);
    }

    bool IPointerTarget.TakesDrags => true;

    void IPointerTarget.PointerDown(in PointerEventData e)
    {
        _held++;
        _last = e;
        Call(OnDown);
        _down.Handlers?.Invoke(e);
    }

    void IPointerTarget.PointerDrag(in PointerEventData e)
    {
        _last = e;
        Call(OnDrag);
        _dragged.Handlers?.Invoke(e);
    }

    void IPointerTarget.PointerUp(in PointerEventData e)
    {
        if (_held == 0) return; // already let go when it was hidden
        _held--;
        _last = e;
        Call(OnUp);
        _up.Handlers?.Invoke(e);
    }

    void IPointerTarget.PointerClick(in PointerEventData e) { }

    private static void Call(List<OperationBinding> bindings)
    {
        for (var i = 0; i < bindings.Count; i++) bindings[i].Invoke();
    }
}
