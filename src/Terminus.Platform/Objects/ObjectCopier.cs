/*
 * Builds a copy in passes whose order matters: the object tree, then unattached behaviour clones,
 * then their fields, then attaching. The first two passes fill one ObjectMapper and the third
 * reads it, so references between behaviours resolve whichever was cloned first. Field lists are
 * found by reflection and cached per type.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Terminus.Platform.Scenes;

namespace Terminus.Platform.Objects;

/// <summary>Copies a template object with its subtree and behaviours into a scene, re-pointing inner references.</summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>
    /// The copy's root is placed before any behaviour is attached: at <paramref name="pose"/> (world
    /// values) when given, so bodies start there rather than being moved from the template's pose.
    /// </summary>
    public static GameObject Copy(Scene scene, GameObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        var mapper = new ObjectMapper();
        var pairs = new List<(GameObject Original, GameObject Copy)>();
        var root = CopyTree(scene, template, parent, mapper, pairs, isRoot: true);
        if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);

        // Behaviours are copied once every object exists, so that references between them resolve.
        var copies = new List<(Behaviour Original, Behaviour Copy, GameObject Owner)>();
        foreach (var (original, copy) in pairs)
        {
            foreach (var b in original.Behaviours)
            {
                if (b.IsDestroyed) continue;
                var clone = b.CloneForCopy();
                mapper.Add(b, clone);
                copies.Add((b, clone, copy));
            }
        }
        // The memberwise clone still shares arrays, lists and inner references with the template;
        // mapping each field gives it its own containers and points it into the copy.
        foreach (var (original, clone, _) in copies)
            foreach (var field in FieldsOf(original.GetType()))
                field.SetValue(clone, mapper.MapValue(field.GetValue(original)));

        // Attaching notifies the scene's lifecycle, so it waits until every clone has its final
        // field values.
        foreach (var (_, clone, owner) in copies) owner.Attach(clone);
        return root;
    }

    private static GameObject CopyTree(Scene scene, GameObject source, Transform? parent, ObjectMapper mapper,
        List<(GameObject, GameObject)> pairs, bool isRoot)
    {
        var copy = scene.CreateObject(source.Name);
        copy.Tag = source.Tag;
        // Copies the object's own flag, so a child hidden only through its parent does not become
        // hidden in its own right.
        copy.SetActive(source.ActiveSelf);
        // Without a new parent the root takes world values, because the template's parent no
        // longer contributes: local x 1 under an unrotated, unscaled parent at x 5 gives x 6.
        if (isRoot && parent == null)
        {
            copy.Transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
            copy.Transform.LocalScale = source.Transform.LossyScale;
        }
        else
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
            copy.Transform.LocalPosition = source.Transform.LocalPosition;
            copy.Transform.LocalRotation = source.Transform.LocalRotation;
            copy.Transform.LocalScale = source.Transform.LocalScale;
        }
        mapper.Add(source, copy);
        mapper.Add(source.Transform, copy.Transform);
        pairs.Add((source, copy));
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (!child.IsDestroyed) CopyTree(scene, child, copy.Transform, mapper, pairs, isRoot: false);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is read
        // separately. Stopping before Behaviour keeps the owner and lifecycle flags that
        // CloneForCopy reset from being overwritten.
        for (var k = t; k != null && k != typeof(Behaviour); k = k.BaseType)
            fields.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
