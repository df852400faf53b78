using Terminus.Platform.Objects;

namespace Terminus.Platform.Scenes;

/// <summary>
/// The objects of a scene by tag, each list in creation order, so that finding by tag costs what
/// carries the tag rather than the whole scene. Untagged objects are not listed.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private static readonly List<GameObject> None = new();

    /// <summary>The objects with the tag (none: an empty list), or null for "Untagged", which is not listed.</summary>
    public List<GameObject>? Tagged(string tag)
    {
        if (tag == Tags.Untagged) return null;
        return _byTag.TryGetValue(tag, out var list) ? list : None;
    }

    public void Add(GameObject obj)
    {
        if (obj.Tag == Tags.Untagged) return;
        if (!_byTag.TryGetValue(obj.Tag, out var list)) _byTag[obj.Tag] = list = new List<GameObject>();
        var at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > obj.CreationIndex) at--;
        list.Insert(at, obj);
    }

    public void Remove(GameObject obj, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(obj);
    }

    public void RemoveAll(Predicate<GameObject> which)
    {
        foreach (var list in _byTag.Values) list.RemoveAll(which);
    }
}
