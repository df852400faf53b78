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
        var text = new StringBuilder();
        Append(text, obj);
        return text.ToString();
    }

    private static void Append(StringBuilder text, GameObject obj)
    {
        if (obj.Parent is { } parent)
        {
            Append(text, parent);
            text.Append('/');
        }
        text.Append(obj.Name);
        if (EarlierNamesakes(obj) is var earlier and > 0) text.Append('#').Append(earlier);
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

    private static int EarlierNamesakes(GameObject obj)
    {
        var earlier = 0;
        if (obj.Parent is { } parent)
        {
            var t = parent.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var sibling = t.GetChild(i).GameObject;
                if (sibling == obj) break;
                if (sibling.Name == obj.Name) earlier++;
            }
            return earlier;
        }
        var objects = obj.Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var other = objects[i];
            if (other == obj) break;
            if (other.Parent == null && !other.IsDestroyed && other.Name == obj.Name) earlier++;
        }
        return earlier;
    }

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
