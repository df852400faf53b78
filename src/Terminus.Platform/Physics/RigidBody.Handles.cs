using JBody = Jitter2.Dynamics.RigidBody;

namespace Terminus.Platform.Physics;

// The body's registration with the simulation, forwarded to its handles in one place: the world reads and
// writes these, and a copy from a template gets fresh handles, never its original's.
public sealed partial class RigidBody
{
    private BodyHandles _handles = new();

    internal JBody? Body
    {
        get => _handles.Body;
        set => _handles.Body = value;
    }

    internal PhysicsWorld? World
    {
        get => _handles.World;
        set => _handles.World = value;
    }

    internal long Id
    {
        get => _handles.Id;
        set => _handles.Id = value;
    }

    /// <summary>The transform version last written by or read into the simulation.</summary>
    internal int SyncedVersion
    {
        get => _handles.SyncedVersion;
        set => _handles.SyncedVersion = value;
    }

    internal BodyHandles Handles => _handles;

    /// <summary>Listed among the bodies woken or moved since the last step.</summary>
    internal bool WakeNoted
    {
        get => _handles.WakeNoted;
        set => _handles.WakeNoted = value;
    }

    /// <summary>A kinematic body moved this step because its transform moved (its velocity is ours to clear).</summary>
    internal bool FollowingTransform
    {
        get => _handles.FollowingTransform;
        set => _handles.FollowingTransform = value;
    }

    /// <summary>The colliders (solid and zones) it carries.</summary>
    internal List<Collider> Colliders => _handles.Colliders;

    internal void ClearPhysicsState() => _handles = new BodyHandles();
}
