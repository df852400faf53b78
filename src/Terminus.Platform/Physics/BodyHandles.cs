using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>A body's registration with the simulation; copying a body from a template starts it empty.</summary>
internal sealed class BodyHandles : IDeepCopy
{
    public Jitter2.Dynamics.RigidBody? Body;
    public PhysicsWorld? World;
    public long Id;
    public int SyncedVersion = -1;
    public bool FollowingTransform;
    public bool WakeNoted;
    public readonly List<Collider> Colliders = new();

    public object Copy(ObjectMapper mapper) => new BodyHandles();
}
