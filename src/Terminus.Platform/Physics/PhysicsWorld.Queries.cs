using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Terminus.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private Jitter2.Dynamics.RigidBody? _ignored;
    private bool _staticOnly;

    /// <summary>The first solid collider along a ray (zones and colliders that are no ray targets are passed through).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore = null)
    {
        hit = default;
        var length = direction.Length();
        // A near-zero direction cannot be normalised, and a ray without reach hits nothing.
        if (length < 1e-9f || maxDistance <= 0f) return false;
        // With a unit direction, lambda is a distance in world units: direction (0, -2, 0) from
        // height 5 with lambda 3 hits at height 2.
        JVector dir = direction / length;
        _ignored = ignore?.Body;
        var found = _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda);
        // Cleared at once, so that the next query does not skip this body too.
        _ignored = null;
        if (!found || proxy is not RigidBodyShape shape) return false;
        hit.Distance = lambda;
        hit.Point = origin + (Vector3)dir * lambda;
        hit.Normal = normal;
        hit.JitterBody = shape.RigidBody;
        _shapeOwners.TryGetValue(shape.ShapeId, out hit.Collider);
        return true;
    }

    /// <summary>Sweeps a ball along a direction; the hit normal points out of the surface that was met.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore = null)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f) return false;
        JVector dir = direction / length;
        JVector start = origin;
        _ignored = ignore?.Body;
        var found = _world.DynamicTree.SweepCastSphere(radius, start, dir, maxDistance, _sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        _ignored = null;
        if (!found || proxy is not RigidBodyShape shape) return false;
        // How far the ball's centre travelled before touching, not the distance from the origin to
        // the contact point.
        hit.Distance = lambda;
        hit.Point = pointB;
        // Sweep normals point into the surface; turn them to face out.
        hit.Normal = -(Vector3)normal;
        hit.JitterBody = shape.RigidBody;
        _shapeOwners.TryGetValue(shape.ShapeId, out hit.Collider);
        return true;
    }

    /// <summary>Sweeps a ball along a direction to the first static collider (the scenery), passing every body.</summary>
    public bool SphereCastStatic(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        _staticOnly = true;
        try
        {
            return SphereCast(origin, radius, direction, maxDistance, out hit);
        }
        finally
        {
            _staticOnly = false;
        }
    }

    private bool RayFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != _ignored &&
        _shapeOwners.TryGetValue(shape.ShapeId, out var c) && c.IsRaycastTarget && (!_staticOnly || c.AttachedBody == null);
}
