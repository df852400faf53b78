using System.Numerics;
using Jitter2.LinearMath;

namespace Terminus.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // A kinematic body whose transform jumped further than this is placed, not swept there.
    private const float KinematicSweepDistance = 1f;
    private const float KinematicSweepAngle = 0.5f;

    private readonly List<Collider> _movedStatics = new();

    // Bodies the game moved or woke since the last step: the zones look at them again whatever the simulation made of them.
    private readonly List<RigidBody> _wokenBodies = new();

    internal void NoteWoken(RigidBody body)
    {
        if (body.WakeNoted) return;
        body.WakeNoted = true;
        _wokenBodies.Add(body);
    }

    private void ForgetWoken()
    {
        for (var i = 0; i < _wokenBodies.Count; i++) _wokenBodies[i].WakeNoted = false;
        _wokenBodies.Clear();
    }

    private void QueueStaticMove(Collider c)
    {
        if (c.StaticQueued) return;
        c.StaticQueued = true;
        _movedStatics.Add(c);
    }

    /// <summary>Static colliders follow their transform when something moved it (they tell; nothing is polled).</summary>
    private void SyncStatics()
    {
        for (var i = 0; i < _movedStatics.Count; i++)
        {
            var c = _movedStatics[i];
            c.StaticQueued = false;
            var version = c.Transform.Version;
            if (c.World != this || version == c.StaticVersion || c.JitterBody == null || c.AttachedBody != null) continue;
            c.StaticVersion = version;
            c.WorldPose(out var position, out var rotation);
            c.JitterBody.Position = position;
            c.JitterBody.Orientation = rotation;
            _zones.NoteMoved(c);
        }
        _movedStatics.Clear();
    }

    /// <summary>Takes moves made by the game since the last step: dynamic bodies are placed, kinematic ones swept.</summary>
    private void SyncBodiesIn(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var jitter = b.Body!;
            var t = b.Transform;
            if (t.Version == b.SyncedVersion)
            {
                if (b.FollowingTransform)
                {
                    jitter.Velocity = JVector.Zero;
                    jitter.AngularVelocity = JVector.Zero;
                    b.FollowingTransform = false;
                }
                continue;
            }
            b.SyncedVersion = t.Version;
            var position = t.Position;
            var rotation = t.Rotation;
            if (b.IsKinematic && TrySweep(jitter, position, rotation, dt))
            {
                b.FollowingTransform = true;
            }
            else
            {
                jitter.Position = position;
                jitter.Orientation = rotation;
                if (b.IsKinematic)
                {
                    jitter.Velocity = JVector.Zero;
                    jitter.AngularVelocity = JVector.Zero;
                    b.FollowingTransform = false;
                }
            }
            jitter.SetActivationState(true);
            NoteWoken(b);
        }
    }

    /// <summary>
    /// Jitter puts an island to sleep at the start of a step from how still it was in the step before, and
    /// a wake asked for meanwhile waits for the next step: a body moved, pushed or set going in that step
    /// would sleep through it. It is left where it was sent, keeps its speed, and is woken again.
    /// </summary>
    private void WakeSleptThrough()
    {
        for (var i = 0; i < _wokenBodies.Count; i++)
        {
            var b = _wokenBodies[i];
            var jitter = b.Body;
            if (jitter == null || jitter.IsActive || b.World != this) continue;
            jitter.Position = b.Transform.Position;
            jitter.Orientation = b.Transform.Rotation;
            if (b.FollowingTransform)
            {
                jitter.Velocity = JVector.Zero;
                jitter.AngularVelocity = JVector.Zero;
                b.FollowingTransform = false;
            }
            jitter.SetActivationState(true);
        }
    }

    /// <summary>Moves a kinematic body to its new pose by velocity over one step, so that it pushes what it meets.</summary>
    private static bool TrySweep(Jitter2.Dynamics.RigidBody jitter, Vector3 position, Quaternion rotation, float dt)
    {
        var delta = position - (Vector3)jitter.Position;
        if (delta.Length() > KinematicSweepDistance) return false;
        var current = (Quaternion)jitter.Orientation;
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(current));
        if (turn.W < 0) turn = -turn;
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (angle > KinematicSweepAngle) return false;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sin = axis.Length();
        jitter.Velocity = delta / dt;
        jitter.AngularVelocity = sin > 1e-7f ? axis / sin * (angle / dt) : Vector3.Zero;
        return true;
    }

    /// <summary>Writes the simulated pose of every moving body to its transform.</summary>
    private void SyncBodiesOut()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var jitter = b.Body!;
            if (!jitter.IsActive && !b.FollowingTransform) continue;
            b.Transform.SetPositionAndRotation(jitter.Position, jitter.Orientation);
            b.SyncedVersion = b.Transform.Version;
        }
    }
}
