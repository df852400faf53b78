using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Terminus.Platform.Physics;

/// <summary>
/// Jitter2 makes a thread's narrow-phase scratch (its polytope solver's arrays, about 35 KB) on that thread's
/// first deep contact, and its manifold tables on the first manifold it builds. One overlapping pair of boxes
/// run through both when the first world is made puts that at start, not at the first hard knock in play.
/// </summary>
internal static class NarrowPhaseWarmUp
{
    [ThreadStatic]
    private static bool _done;

    public static void Once()
    {
        if (_done) return;
        _done = true;
        var a = new BoxShape(1f);
        var b = new BoxShape(1f);
        var turn = JQuaternion.Identity;
        var at = JVector.Zero;
        var near = new JVector(0.5f, 0f, 0f);
        NarrowPhase.MprEpa(a, b, turn, turn, at, near, out var pointA, out var pointB, out var normal, out _);
        var manifold = new CollisionManifold();
        manifold.BuildManifold(a, b, turn, turn, at, near, pointA, pointB, normal);
    }
}
