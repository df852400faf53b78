using System.Text;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Platform.Replays;

/// <summary>
/// An object's place in its scene as text, the same in every build of the scene: the names from its root
/// down, "/" between them, and "#n" after a name that n earlier siblings (or roots) share.
/// </summary>
public static class ObjectPath
{
    public static string Of(GameObject obj)
    {
        var parts = new List<string>();
        for (var o = obj; o != null; o = o.Parent) parts.Add(Step(o));
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>The object at the path in the scene, hidden or not; none when the scene has no such object.</summary>
    public static GameObject? Find(Scene scene, string path)
    {
        var parts = path.Split('/');
        GameObject? at = null;
        foreach (var part in parts)
        {
            at = at == null ? Among(scene.Roots, part) : Among(Children(at), part);
            if (at == null) return null;
        }
        return at;
    }

    private static string Step(GameObject obj)
    {
        var earlier = 0;
        foreach (var sibling in Siblings(obj))
        {
            if (sibling == obj) break;
            if (sibling.Name == obj.Name) earlier++;
        }
        return earlier == 0 ? obj.Name : new StringBuilder(obj.Name).Append('#').Append(earlier).ToString();
    }

    private static IEnumerable<GameObject> Siblings(GameObject obj) => obj.Parent is { } parent ? Children(parent) : obj.Scene.Roots;

    private static IEnumerable<GameObject> Children(GameObject obj)
    {
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) yield return t.GetChild(i).GameObject;
    }

    private static GameObject? Among(IEnumerable<GameObject> objects, string part)
    {
        var hash = part.LastIndexOf('#');
        var name = part;
        var skip = 0;
        if (hash > 0 && int.TryParse(part.AsSpan(hash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            name = part[..hash];
            skip = n;
        }
        foreach (var o in objects)
        {
            if (o.IsDestroyed || o.Name != name) continue;
            if (skip-- == 0) return o;
        }
        return null;
    }
}
