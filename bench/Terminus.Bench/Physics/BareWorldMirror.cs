/*
 * Takes a one-time snapshot of a world: first the settings that govern stepping, then each body
 * but the null one, with its shapes cloned. The copy has its own bodies and shapes, so stepping
 * one world leaves the other alone. Constraints are not carried over.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Terminus.Bench.Physics;

/// <summary>A plain Jitter2 world holding copies of another world's bodies: same shapes, poses, masses and settings.</summary>
internal static class BareWorldMirror
{
    public static World Copy(World source)
    {
        var world = new World
        {
            Gravity = source.Gravity,
            SolveMode = source.SolveMode,
            SubstepCount = source.SubstepCount,
            AllowDeactivation = source.AllowDeactivation,
        };
        foreach (var body in source.RigidBodies)
        {
            // The new world has a null body of its own, so this one must not be added as an
            // ordinary body.
            if (body == source.NullBody) continue;
            var copy = world.CreateRigidBody();
            // Preserve skips recomputing mass from the shapes; dynamic bodies get the source's
            // values below.
            foreach (var shape in body.Shapes) copy.AddShape(Clone(shape), MassInertiaUpdateMode.Preserve);
            copy.Position = body.Position;
            copy.Orientation = body.Orientation;
            copy.MotionType = body.MotionType;
            copy.Friction = body.Friction;
            copy.Damping = body.Damping;
            copy.AllowedMotion = body.AllowedMotion;
            copy.AffectedByGravity = body.AffectedByGravity;
            if (body.MotionType == MotionType.Dynamic)
            {
                // With setAsInverse both arguments are inverses: a mass of 20 is passed as 0.05.
                copy.SetMassInertia(body.InverseInertia, 1f / body.Mass, setAsInverse: true);
                copy.Velocity = body.Velocity;
                copy.AngularVelocity = body.AngularVelocity;
            }
        }
        return world;
    }

    /// <summary>
    /// Recurses into transformed shapes, and throws on an unlisted kind rather than leave the
    /// mirror short of a shape.
    /// </summary>
    private static RigidBodyShape Clone(RigidBodyShape shape) => shape switch
    {
        BoxShape b => new BoxShape(b.Size.X, b.Size.Y, b.Size.Z),
        SphereShape s => new SphereShape(s.Radius),
        CapsuleShape c => new CapsuleShape(c.Radius, c.Length),
        TransformedShape t => new TransformedShape(Clone(t.OriginalShape), t.Translation, t.Transformation),
        _ => throw new NotSupportedException(shape.GetType().Name),
    };
}
