using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Scenes;

/// <summary>
/// The objects of one loaded scene, in creation order, with the finds behaviours use.
/// Finds by name, tag or type see shown objects only; a failed find logs one line and returns null.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();
    private readonly TagIndex _tags = new();
    private long _nextCreationIndex;

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public GameRuntime Runtime { get; }

    internal SceneLifecycle Lifecycle { get; }

    /// <summary>Every object of the scene, shown or hidden, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>A camera that draws the picture in place of the main one (a spectator's), which the game itself never looks through; none for the main.</summary>
    public Rendering.Camera? ViewCamera { get; set; }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name, _nextCreationIndex++);
        _objects.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: false);
        else Lifecycle.RefreshActivation(obj);
        return obj;
    }

    public GameObject? Find([Names(NameKind.Object)] string name, object? from = null)
    {
        var found = FindShown(name);
        if (found == null) Runtime.Log.Write($"Find: no shown object named '{name}' in scene '{Name}' (asked by {Describe(from)}).");
        return found;
    }

    /// <summary>Like <see cref="Find"/> but silent when nothing matches.</summary>
    public GameObject? FindShown([Names(NameKind.Object)] string name)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>The first object of that name, shown or hidden (shown ones first); for tools and scripts.</summary>
    public GameObject? FindIncludingHidden([Names(NameKind.Object)] string name)
    {
        GameObject? hidden = null;
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || o.Name != name) continue;
            if (o.ActiveInHierarchy) return o;
            hidden ??= o;
        }
        return hidden;
    }

    public GameObject? FindWithTag([Names(NameKind.Tag)] string tag, object? from = null)
    {
        var tagged = _tags.Tagged(tag);
        var all = tagged ?? _objects;
        for (var i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && (tagged != null || o.CompareTag(tag))) return o;
        }
        Runtime.Log.Write($"Find: no shown object tagged '{tag}' in scene '{Name}' (asked by {Describe(from)}).");
        return null;
    }

    public List<GameObject> FindAllWithTag([Names(NameKind.Tag)] string tag)
    {
        var result = new List<GameObject>();
        FindAllWithTag(tag, result);
        return result;
    }

    /// <summary>Every shown object with the tag, in creation order, added to the caller's list (which is cleared first); allocates nothing.</summary>
    public void FindAllWithTag([Names(NameKind.Tag)] string tag, List<GameObject> results)
    {
        results.Clear();
        var tagged = _tags.Tagged(tag);
        var all = tagged ?? _objects;
        for (var i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && (tagged != null || o.CompareTag(tag))) results.Add(o);
        }
    }

    public T? FindObjectOfType<T>(object? from = null) where T : class
    {
        var found = FindShownOfType<T>();
        if (found == null) Runtime.Log.Write($"Find: no shown {typeof(T).Name} in scene '{Name}' (asked by {Describe(from)}).");
        return found;
    }

    public T? FindShownOfType<T>() where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var match = o.GetBehaviour<T>();
            if (match != null) return match;
        }
        return null;
    }

    /// <summary>Every behaviour of the type on shown objects, in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy) o.GetBehaviours(results);
        }
    }

    /// <summary>Behaviours of the type on every object, hidden ones included.</summary>
    public void FindAllOfTypeIncludingHidden<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
            if (!_objects[i].IsDestroyed) _objects[i].GetBehaviours(results);
    }

    /// <summary>The first behaviour of that type on any object, shown or hidden; none when there is none.</summary>
    public T? FindFirstOfTypeIncludingHidden<T>() where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
            if (!_objects[i].IsDestroyed && _objects[i].GetBehaviour<T>() is { } found) return found;
        return null;
    }

    public IEnumerable<GameObject> Roots
    {
        get
        {
            for (var i = 0; i < _objects.Count; i++)
                if (_objects[i].Parent == null && !_objects[i].IsDestroyed) yield return _objects[i];
        }
    }

    public GameObject Instantiate(GameObject template, Transform? parent = null) => ObjectCopier.Copy(this, template, parent);

    /// <summary>A copy of the template made straight at a world position and rotation: its bodies start there.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Copy(this, template, parent, (position, rotation));

    public void Destroy(GameObject target) => Lifecycle.Destroy(target);

    public void Destroy(Behaviour target) => Lifecycle.Destroy(target);

    internal void Adopt(GameObject survivor)
    {
        survivor.Scene = this;
        survivor.CreationIndex = _nextCreationIndex++;
        _objects.Add(survivor);
        _tags.Add(survivor);
        for (var i = 0; i < survivor.Transform.ChildCount; i++) Adopt(survivor.Transform.GetChild(i).GameObject);
    }

    internal void RemoveDestroyedObjects()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _tags.RemoveAll(static o => o.IsDestroyed);
    }

    internal void ForgetObjects(Predicate<GameObject> which)
    {
        _objects.RemoveAll(which);
        _tags.RemoveAll(which);
    }

    /// <summary>An object of this scene changed its tag.</summary>
    internal void Retagged(GameObject obj, string oldTag)
    {
        _tags.Remove(obj, oldTag);
        _tags.Add(obj);
    }

    private static string Describe(object? from) => from switch
    {
        null => "the platform",
        Behaviour b => b.ToString(),
        _ => from.ToString() ?? "?",
    };

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
