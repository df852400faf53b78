using System.Numerics;

namespace Terminus.Platform.Physics;

/// <summary>Where a ray met a solid collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>The surface normal at the hit, pointing out of the collider.</summary>
    public Vector3 Normal;

    public float Distance;

    public Collider? Collider;

    internal Jitter2.Dynamics.RigidBody? JitterBody;

    /// <summary>The body the hit collider belongs to; null for static scenery.</summary>
    public readonly RigidBody? Body => Collider?.AttachedBody;
}
