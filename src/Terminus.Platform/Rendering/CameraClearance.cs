using System.Numerics;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Rendering;

/// <summary>
/// Keeps a camera in front of the solid scenery between it and what it looks at: a ball swept from the point
/// looked at towards where the camera would stand meets the first static collider (a building, a wall; never
/// a vehicle or a walker), and the camera stands just short of it. It comes in at once, so that it is never
/// seen inside a wall, and eases back out when the way is clear again.
/// </summary>
public sealed class CameraClearance
{
    /// <summary>The ball's radius: about the camera's near plane, so that no wall cuts the picture's edge.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>How far short of what it met the camera stands.</summary>
    public float Margin { get; set; } = 0.1f;

    /// <summary>The camera comes no closer to what it looks at than this.</summary>
    public float Closest { get; set; } = 1f;

    /// <summary>How quickly it backs out to where it would be once the way is clear (per second).</summary>
    public float EaseOut { get; set; } = 2.5f;

    private float _reach = float.MaxValue;

    /// <summary>Forgets the pull (a new target, a new view): the next placement is taken as it comes.</summary>
    public void Reset() => _reach = float.MaxValue;

    /// <summary>Where the camera stands, given the point it looks at and where it would stand with nothing in the way.</summary>
    public Vector3 Place(PhysicsWorld? world, Vector3 lookedAt, Vector3 wanted, float dt)
    {
        var offset = wanted - lookedAt;
        var distance = offset.Length();
        if (world == null || distance < 1e-4f) return wanted;
        var direction = offset / distance;
        var free = distance;
        if (world.SphereCastStatic(lookedAt, Radius, direction, distance + Margin, out var hit))
            free = MathF.Max(MathF.Min(Closest, distance), hit.Distance - Margin);
        if (free < _reach) _reach = free;
        else
        {
            _reach += (free - _reach) * (1f - MathF.Exp(-EaseOut * dt));
            if (free - _reach < 0.01f) _reach = free;
        }
        return lookedAt + direction * MathF.Min(_reach, distance);
    }
}
