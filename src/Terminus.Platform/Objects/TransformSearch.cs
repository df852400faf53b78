namespace Terminus.Platform.Objects;

/// <summary>Finding an object by name anywhere below a transform, hidden ones included, depth first in child order.</summary>
public static class TransformSearch
{
    public static Transform? FindInDescendants(this Transform root, [Names(NameKind.Object)] string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name && !child.GameObject.IsDestroyed) return child;
            var deeper = child.FindInDescendants(name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
