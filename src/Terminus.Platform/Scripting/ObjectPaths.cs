using System.Reflection;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Platform.Scripting;

/// <summary>
/// Resolves a path of a play script: an object name, "Parent/Child", or "Type.field" (the field of
/// the first behaviour of that type, or a process-wide field of the type). Hidden objects count.
/// </summary>
public static class ObjectPaths
{
    public static bool TryResolve(Scene scene, string path, out object? value, out string error)
    {
        value = null;
        error = "";
        var obj = ResolveObject(scene, path);
        if (obj != null)
        {
            value = obj;
            return true;
        }
        var dot = path.LastIndexOf('.');
        if (dot > 0 && dot < path.Length - 1 && TryResolveField(scene, path[..dot], path[(dot + 1)..], out value, out error))
            return true;
        if (error.Length == 0) error = $"no object or field '{path}' in scene '{scene.Name}'";
        return false;
    }

    public static GameObject? ResolveObject(Scene scene, string path)
    {
        var parts = path.Split('/', 2);
        var root = scene.FindIncludingHidden(parts[0]);
        if (root == null || parts.Length == 1) return root;
        return root.Transform.Find(parts[1])?.GameObject;
    }

    private static bool TryResolveField(Scene scene, string typeName, string member, out object? value, out string error)
    {
        value = null;
        error = "";
        var owner = FindBehaviour(scene, typeName);
        var type = owner?.GetType() ?? FindType(typeName);
        if (type == null)
        {
            error = $"no behaviour type '{typeName}' in scene '{scene.Name}'";
            return false;
        }
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(member, flags);
            if (field != null && (field.IsStatic || owner != null))
            {
                value = field.GetValue(field.IsStatic ? null : owner);
                return true;
            }
            var property = t.GetProperty(member, flags);
            if (property?.GetMethod != null && (property.GetMethod.IsStatic || owner != null))
            {
                value = property.GetValue(property.GetMethod.IsStatic ? null : owner);
                return true;
            }
        }
        error = owner == null
            ? $"no {typeName} in scene '{scene.Name}' and no process-wide '{member}' on it"
            : $"{typeName} has no field '{member}'";
        return false;
    }

    private static Behaviour? FindBehaviour(Scene scene, string typeName)
    {
        Behaviour? hidden = null;
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed) continue;
            foreach (var b in o.Behaviours)
            {
                if (b.IsDestroyed || b.GetType().Name != typeName) continue;
                if (o.ActiveInHierarchy) return b;
                hidden ??= b;
            }
        }
        return hidden;
    }

    private static Type? FindType(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            foreach (var t in types)
                if (t.Name == name && t.IsSubclassOf(typeof(Behaviour))) return t;
        }
        return null;
    }

    /// <summary>Whether the player sees it: an object shown in the scene, or an enabled behaviour on one.</summary>
    public static bool? IsShown(object? value) => value switch
    {
        GameObject o => !o.IsDestroyed && o.ActiveInHierarchy,
        Behaviour b => b.IsActiveAndEnabled,
        bool flag => flag,
        _ => null,
    };

    /// <summary>The text the player reads on it.</summary>
    public static string? TextOf(object? value) => value switch
    {
        string s => s,
        IHasText t => t.Text,
        GameObject o => o.GetBehaviour<IHasText>()?.Text,
        Behaviour b => b.GameObject.GetBehaviour<IHasText>()?.Text,
        _ => null,
    };
}
