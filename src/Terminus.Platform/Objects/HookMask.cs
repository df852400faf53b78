/*
 * Works out by reflection which step hooks a behaviour type overrides, and caches the answer per
 * type as combinable bits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Terminus.Platform.Objects;

/// <summary>Which step hooks a behaviour type overrides, so the loop skips the rest without a call.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var mask = HookMask.None;
        if (Overrides(t, "OnFrame")) mask |= HookMask.Frame;
        if (Overrides(t, "OnPhysicsStep")) mask |= HookMask.PhysicsStep;
        if (Overrides(t, "OnLateFrame")) mask |= HookMask.LateFrame;
        return mask;
    });

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A hook that no subclass overrides resolves to the empty virtual declared on Behaviour,
        // so its bit stays clear; an override inherited from an intermediate base class still
        // counts.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
