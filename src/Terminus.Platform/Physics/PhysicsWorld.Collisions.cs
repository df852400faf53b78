using System.Numerics;
using Jitter2.Dynamics;

namespace Terminus.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> _onBeginCollide;
    // Room for a step's worth of first touches from the start: the first knock in play grows nothing.
    private const int TouchesAStep = 64;
    private readonly HashSet<(ulong, ulong)> _seenPairs = new(TouchesAStep);
    private readonly List<(Collider A, Collider B, Vector3 Relative)> _collisionEvents = new(TouchesAStep);

    /// <summary>Runs inside the Jitter2 step, once per body of a new shape pair: only noted here.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        // Both bodies of a pair may report the same key; only the first report gets past the set.
        if (!_seenPairs.Add((key.Key1, key.Key2))) return;
        if (!_shapeOwners.TryGetValue(key.Key1, out var a) || !_shapeOwners.TryGetValue(key.Key2, out var b)) return;
        // Velocities are still those before the contact is solved: the speed of the impact.
        Vector3 va = a.JitterBody?.Velocity ?? default;
        Vector3 vb = b.JitterBody?.Velocity ?? default;
        // Relative to a: if a moves at (3, 0, 0) towards a resting b, this stores (-3, 0, 0), and
        // b is later told (3, 0, 0).
        _collisionEvents.Add((a, b, vb - va));
    }

    private void DeliverCollisionEvents()
    {
        _seenPairs.Clear();
        for (var i = 0; i < _collisionEvents.Count; i++)
        {
            var (a, b, relative) = _collisionEvents[i];
            if (a.World != this || b.World != this) continue;
            ContactEvents.Send(_runtime, new Collision(a, b, relative));
            if (a.World != this || b.World != this) continue;
            ContactEvents.Send(_runtime, new Collision(b, a, -relative));
        }
        _collisionEvents.Clear();
    }
}
