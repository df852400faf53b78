using Jitter2.Collision.Shapes;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

// The collider's registration with the simulation, forwarded to its handles in one place: the world reads and
// writes these, and a copy from a template gets fresh handles, never its original's.
public abstract partial class Collider
{
    private ColliderHandles _handles = new();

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

    /// <summary>The Jitter shape while solid and registered.</summary>
    internal RigidBodyShape? Shape
    {
        get => _handles.Shape;
        set => _handles.Shape = value;
    }

    /// <summary>The Jitter body the shape sits on: the owner body's, or a static one of its own.</summary>
    internal Jitter2.Dynamics.RigidBody? JitterBody
    {
        get => _handles.JitterBody;
        set => _handles.JitterBody = value;
    }

    /// <summary>The zone's standalone shape (sizes scaled) while it is a registered zone.</summary>
    internal RigidBodyShape? ZoneShape
    {
        get => _handles.ZoneShape;
        set => _handles.ZoneShape = value;
    }

    internal int StaticVersion
    {
        get => _handles.StaticVersion;
        set => _handles.StaticVersion = value;
    }

    /// <summary>Told when the transform of this static piece of scenery changes; it is queued to be placed again.</summary>
    internal Action<Transform>? StaticMoved
    {
        get => _handles.StaticMoved;
        set => _handles.StaticMoved = value;
    }

    internal bool StaticQueued
    {
        get => _handles.StaticQueued;
        set => _handles.StaticQueued = value;
    }

    /// <summary>The zone update that last saw it move (or newly placed), so that zones look at it again.</summary>
    internal long MovedStep
    {
        get => _handles.MovedStep;
        set => _handles.MovedStep = value;
    }

    /// <summary>Zones near it when last asked, the box they were asked for, and the zone layout they were asked in.</summary>
    internal List<ZoneState>? NearbyZones
    {
        get => _handles.NearbyZones;
        set => _handles.NearbyZones = value;
    }

    internal Jitter2.LinearMath.JBoundingBox NearbyZonesBox
    {
        get => _handles.NearbyZonesBox;
        set => _handles.NearbyZonesBox = value;
    }

    internal int NearbyZonesVersion
    {
        get => _handles.NearbyZonesVersion;
        set => _handles.NearbyZonesVersion = value;
    }

    internal ZoneState? ZoneState
    {
        get => _handles.ZoneState;
        set => _handles.ZoneState = value;
    }
}
