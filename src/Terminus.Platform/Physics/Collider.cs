using System.Numerics;
using Jitter2.Collision.Shapes;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>
/// A solid shape or a zone (trigger). It belongs to the nearest body on its object or above it;
/// without one it is static scenery. Switching it off, hiding or destroying it takes it out of physics.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    // The simulation's handles; a copy from a template gets fresh ones, never its original's.
    private ColliderHandles _handles = new();

    /// <summary>A zone: not solid; reports enter, stay and leave for what overlaps it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Centre of the shape in the object's local axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>Friction of this shape's body against others (the larger of two wins).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>Whether rays (wheels, ground probes) can hit it.</summary>
    public bool IsRaycastTarget { get; set; } = true;

    /// <summary>The body carrying this collider; null when it is static scenery.</summary>
    public RigidBody? AttachedBody
    {
        get => _handles.AttachedBody;
        internal set => _handles.AttachedBody = value;
    }

    /// <summary>Whether it takes part in physics now (on, shown, registered).</summary>
    public bool IsRegistered => World != null;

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

    /// <summary>Wheel colliders are read by vehicles and never become Jitter shapes.</summary>
    internal virtual bool IsSimulated => true;

    /// <summary>The Jitter shape for the given world scale, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The world pose of the shape's centre.</summary>
    internal void WorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        rotation = t.Rotation;
        position = t.TransformPoint(_center);
    }

    protected override void OnEnabled()
    {
        if (IsSimulated) PhysicsWorld.Of(Runtime).Add(this);
    }

    protected override void OnDisabled() => World?.Remove(this);

    protected override void OnDestroyed() => World?.Remove(this);

    /// <summary>Re-registers after a change of shape, size or kind.</summary>
    protected void Rebuild()
    {
        var world = World;
        if (world == null) return;
        world.Remove(this);
        world.Add(this);
    }

    /// <summary>Drops every handle (the world was emptied, or this is a fresh copy).</summary>
    internal void ForgetRegistration() => _handles = new ColliderHandles();

    internal static Vector3 AbsScale(Vector3 s) => new(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
}
