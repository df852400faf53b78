/*
 * Turns a dotted or slashed path into a live value through reflection, and reads such values as
 * numbers, as printed text, as shown or hidden, or as the text on them. TryResolve is the way in:
 * it tries the whole path as an object, then shorter dotted prefixes, then a behaviour type, and
 * Walk follows the parts that remain one member at a time. Member does the reflection lookup and
 * keeps its answers in a shared concurrent cache. A path that leads nowhere comes back as false
 * with a message.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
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
    /// <summary>
    /// Returns true even when the path ends on a null value; false means that a part could not be
    /// followed, and error then says which.
    /// </summary>
    public static bool TryResolve(Scene scene, string path, out object? value, out string error)
    {
        value = null;
        error = "";
        // The whole path goes first, so an object whose name contains dots is found before its
        // name is split.
        var obj = ResolveObject(scene, path);
        if (obj != null)
        {
            value = obj;
            return true;
        }
        var parts = path.Split('.');
        // A single word has no member to read, and an empty part, as in "Door..open" or ".open",
        // could name nothing.
        if (parts.Length < 2 || parts.Any(p => p.Length == 0))
        {
            error = $"no object or field '{path}' in scene '{scene.Name}'";
            return false;
        }
        // The longest leading run of parts that names an object, then its members; else a behaviour type's.
        for (var k = parts.Length - 1; k >= 1; k--)
        {
            // For "A.B.speed" this tries object "A.B" and then "A"; the walk starts at part k, the
            // first one not used up by the name.
            obj = ResolveObject(scene, string.Join('.', parts, 0, k));
            if (obj == null) continue;
            if (Walk(obj, parts, k, out value, out error)) return true;
            // An object took the name but lacks the member, so a behaviour type with the name of
            // the first part gets a try. Its own error is discarded: if both fail, the caller sees
            // the message from the walk over the object.
            return TryResolveField(scene, parts, out value, out _);
        }
        return TryResolveField(scene, parts, out value, out error);
    }

    /// <summary>
    /// Only the first slash splits: "Menu/Panel/Ok" looks up root "Menu" and hands "Panel/Ok" to
    /// its transform. Null when either step finds nothing.
    /// </summary>
    public static GameObject? ResolveObject(Scene scene, string path)
    {
        var parts = path.Split('/', 2);
        var root = scene.FindIncludingHidden(parts[0]);
        if (root == null || parts.Length == 1) return root;
        return root.Transform.Find(parts[1])?.GameObject;
    }

    /// <summary>
    /// Needs at least two parts, which TryResolve has checked: the first names the type, the second
    /// its member, and the walk goes on from the third.
    /// </summary>
    private static bool TryResolveField(Scene scene, string[] parts, out object? value, out string error)
    {
        value = null;
        error = "";
        var typeName = parts[0];
        var owner = FindBehaviour(scene, typeName);
        // A live behaviour supplies its runtime type, which may derive from the named one, so
        // members of the derived type are reachable too. Loaded assemblies are searched only when
        // the scene has no such behaviour.
        var type = owner?.GetType() ?? FindType(typeName);
        if (type == null)
        {
            error = $"no behaviour type '{typeName}' in scene '{scene.Name}'";
            return false;
        }
        var member = Member(type, parts[1]);
        // With no instance in the scene only a static member can be read.
        if (member == null || (owner == null && !member.IsStatic))
        {
            error = owner == null
                ? $"no {typeName} in scene '{scene.Name}' and no process-wide '{parts[1]}' on it"
                : $"{typeName} has no field '{parts[1]}'";
            return false;
        }
        return Walk(member.Read(member.IsStatic ? null : owner), parts, 2, out value, out error);
    }

    /// <summary>Follows fields and properties from a value; on an object, a behaviour type's name reaches that behaviour.</summary>
    private static bool Walk(object? start, string[] parts, int from, out object? value, out string error)
    {
        // The out value doubles as the cursor. After a false return it still holds the last value
        // reached, so callers must go by the return value.
        value = start;
        error = "";
        for (var i = from; i < parts.Length; i++)
        {
            // Null stops the walk only when parts remain; a null reached by the last part is a
            // valid result.
            if (value == null)
            {
                error = $"'{string.Join('.', parts, 0, i)}' is none";
                return false;
            }
            // A member wins over a behaviour type of the same name, so the behaviour lookup below
            // runs only when the object's type has no such member.
            var member = Member(value.GetType(), parts[i]);
            if (member != null)
            {
                value = member.Read(member.IsStatic ? null : value);
                continue;
            }
            if (value is GameObject o && BehaviourNamed(o, parts[i]) is { } behaviour)
            {
                value = behaviour;
                continue;
            }
            error = $"{Show(value)} ({value.GetType().Name}) has no field '{parts[i]}'";
            return false;
        }
        return true;
    }

    /// <summary>
    /// The first match in the object's own order wins; destroyed behaviours are passed over.
    /// </summary>
    private static Behaviour? BehaviourNamed(GameObject o, string typeName)
    {
        foreach (var b in o.Behaviours)
            if (!b.IsDestroyed && IsOfTypeNamed(b, typeName)) return b;
        return null;
    }

    /// <summary>The behaviour's own type or one it derives from has that name.</summary>
    private static bool IsOfTypeNamed(Behaviour b, string typeName)
    {
        for (var t = b.GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
            if (t.Name == typeName) return true;
        return false;
    }

    /// <summary>
    /// Read takes the instance to read from, or null when IsStatic is true.
    /// </summary>
    private sealed record MemberReader(bool IsStatic, Func<object?, object?> Read);

    /// <summary>
    /// Misses are cached as null as well, so a wrong name costs the reflection search once per
    /// type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberReader?> Members = new();

    private static MemberReader? Member(Type type, string name) => Members.GetOrAdd((type, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        // Reflection on a derived type does not return private members of its bases, so each base
        // is searched in turn. The most derived match wins, and within one type a field goes
        // before a property.
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var field = t.GetField(key.Item2, flags);
            if (field != null) return new MemberReader(field.IsStatic, field.GetValue);
            var property = t.GetProperty(key.Item2, flags);
            // Write-only properties and indexers are skipped, since they cannot be read without
            // further arguments.
            if (property?.GetMethod != null && property.GetIndexParameters().Length == 0)
                return new MemberReader(property.GetMethod.IsStatic, property.GetValue);
        }
        return null;
    });

    /// <summary>A number a path reached: any whole or real number, or a flag as 1 or 0.</summary>
    public static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case float f: number = f; return true;
            case double d: number = d; return true;
            case int i: number = i; return true;
            case long n: number = n; return true;
            case short h: number = h; return true;
            case byte b: number = b; return true;
            case uint u: number = u; return true;
            case ulong v: number = v; return true;
            case decimal m: number = (double)m; return true;
            case bool flag: number = flag ? 1 : 0; return true;
            // A boxed enum does not match the integer cases above, so its underlying value is
            // converted here: a member defined as 3 gives 3.
            case Enum e: number = Convert.ToDouble(e, CultureInfo.InvariantCulture); return true;
            default: number = 0; return false;
        }
    }

    /// <summary>A value as a script prints it: numbers in the invariant culture, texts in quotes, objects by name.</summary>
    public static string Show(object? value) => value switch
    {
        null => "none",
        string s => $"\"{s}\"",
        float f => f.ToString("0.####", CultureInfo.InvariantCulture),
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        Vector3 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})"),
        Vector2 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###})"),
        Quaternion q => Show(EulerAngles.FromQuaternion(q)),
        GameObject o => $"'{o.Name}' ({(o.ActiveInHierarchy ? "shown" : "hidden")})",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };

    /// <summary>
    /// Prefers a behaviour on an object active in the hierarchy. The first one on an inactive
    /// object is remembered and returned only after the whole scene has offered nothing better.
    /// </summary>
    private static Behaviour? FindBehaviour(Scene scene, string typeName)
    {
        Behaviour? hidden = null;
        foreach (var o in scene.Objects)
        {
            if (o.IsDestroyed) continue;
            foreach (var b in o.Behaviours)
            {
                if (b.IsDestroyed || !IsOfTypeNamed(b, typeName)) continue;
                if (o.ActiveInHierarchy) return b;
                hidden ??= b;
            }
        }
        return hidden;
    }

    /// <summary>
    /// Matches the simple name without its namespace, and only types derived from Behaviour; if
    /// several share the name, the first one met is taken.
    /// </summary>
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
                // An assembly that loads only in part still reports the types that did load, with
                // null in place of the others, so those are searched rather than lost.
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
