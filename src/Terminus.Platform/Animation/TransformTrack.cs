using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>Keys for one transform, sampled with linear position and spherical rotation between keys.</summary>
public sealed class TransformTrack
{
    public TransformTrack(Transform target, params TransformKey[] keys)
    {
        Target = target;
        Keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public Transform Target { get; }

    public TransformKey[] Keys { get; }

    /// <summary>Moves only the position, leaving the rotation to others.</summary>
    public bool PositionOnly { get; init; }

    /// <summary>Keys are in world axes (a camera flying through a level) rather than local ones.</summary>
    public bool World { get; init; }

    public void Sample(float time)
    {
        if (Keys.Length == 0) return;
        var i = 0;
        while (i < Keys.Length - 1 && Keys[i + 1].Time <= time) i++;
        var a = Keys[i];
        var b = i + 1 < Keys.Length ? Keys[i + 1] : a;
        var span = b.Time - a.Time;
        var t = span > 1e-6f ? Math.Clamp((time - a.Time) / span, 0f, 1f) : 0f;
        var position = Vector3.Lerp(a.Position, b.Position, t);
        var rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
        if (World)
        {
            Target.Position = position;
            if (!PositionOnly) Target.Rotation = rotation;
        }
        else
        {
            Target.LocalPosition = position;
            if (!PositionOnly) Target.LocalRotation = rotation;
        }
    }

    public TransformTrack CopyWith(ObjectMapper mapper) =>
        new(mapper.Map(Target), Keys) { PositionOnly = PositionOnly, World = World };
}
