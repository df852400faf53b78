namespace Terminus.Platform.Hosting;

/// <summary>Services that platform subsystems attach to a runtime, looked up by type.</summary>
public sealed class RuntimeExtensions
{
    private readonly Dictionary<Type, object> _items = new();

    public void Set<T>(T service) where T : class => _items[typeof(T)] = service;

    public T? Get<T>() where T : class => _items.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
