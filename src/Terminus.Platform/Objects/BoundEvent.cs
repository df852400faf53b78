namespace Terminus.Platform.Objects;

/// <summary>
/// An event without arguments that the scene wires to operations by name and code subscribes to at
/// run time; raising it calls the scene's bindings first, then the subscribers, in the order added.
/// </summary>
public sealed class BoundEvent : IDeepCopy
{
    private readonly List<OperationBinding> _bindings = new();
    private readonly List<Action> _listeners = new();

    public IReadOnlyList<OperationBinding> Bindings => _bindings;

    public int ListenerCount => _listeners.Count;

    public void Bind(OperationBinding binding) => _bindings.Add(binding);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void Invoke()
    {
        for (var i = 0; i < _bindings.Count; i++) _bindings[i].Invoke();
        // A listener may remove itself while being called.
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }

    public object Copy(ObjectMapper mapper)
    {
        var copy = new BoundEvent();
        foreach (var b in _bindings) copy._bindings.Add((OperationBinding)b.Copy(mapper));
        return copy;
    }
}
