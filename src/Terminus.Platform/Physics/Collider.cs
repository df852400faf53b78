using System.Numerics;
using Jitter2.Collision.Shapes;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>
/// A solid shape or a zone (trigger). It belongs to the nearest body on its object or above it;
/// without one it is static scenery. Switching it off, hiding or destroying it takes it out of physics.
/// </summary>
public abstract partial class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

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
