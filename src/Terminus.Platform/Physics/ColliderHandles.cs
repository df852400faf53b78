/*
 * Keeps what the physics world records about one collider, apart from the collider's own settings;
 * Collider reads and writes it through its properties. A null World means not registered, and
 * replacing the whole object forgets the registration at once.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>A collider's registration with the simulation; copying a collider from a template starts it empty.</summary>
internal sealed class ColliderHandles : IDeepCopy
{
    public PhysicsWorld? World;
    public long Id;
    public RigidBody? AttachedBody;
    public RigidBodyShape? Shape;
    public Jitter2.Dynamics.RigidBody? JitterBody;
    public RigidBodyShape? ZoneShape;
    public int StaticVersion = -1;
    public Action<Transform>? StaticMoved;
    public bool StaticQueued;
    public long MovedStep = -1;
    public ZoneState? ZoneState;
    public List<ZoneState>? NearbyZones;
    public JBoundingBox NearbyZonesBox;
    public int NearbyZonesVersion = -1;

    /// <summary>
    /// The mapper is ignored: a copy that kept these references would share its source's shape and
    /// count as already registered.
    /// </summary>
    public object Copy(ObjectMapper mapper) => new ColliderHandles();
}
