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

    /// <summary>Where the zones last looked at the body; a smaller move than the zones' tolerance is not looked at again.</summary>
    public bool ZonesLooked;
    public Jitter2.LinearMath.JVector ZonesLookedPosition;
    public Jitter2.LinearMath.JQuaternion ZonesLookedOrientation;

    public object Copy(ObjectMapper mapper) => new BodyHandles();
}
