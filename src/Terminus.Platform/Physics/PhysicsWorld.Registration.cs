/*
 * Enters bodies and colliders into the Jitter2 world, takes them out again, and ties each collider
 * to the nearest registered body on its object or above it. Attach makes a trigger into a zone and
 * a solid collider into a shape, placed on its owner's Jitter body or, with no owner, on a static
 * one of its own; Detach undoes this. When a body comes or goes, or an object is reparented, the
 * colliders whose owner changes pass through both again.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void Add(RigidBody body)
    {
        if (body.World != null) return;
        // World must be set before ReattachSubtree runs, because FindOwner accepts only bodies
        // whose World is this one.
        body.World = this;
        body.Id = _nextId++;
        var t = body.Transform;
        var jitter = _world.CreateRigidBody();
        jitter.Tag = body;
        jitter.Position = t.Position;
        jitter.Orientation = t.Rotation;
        body.Configure(jitter);
        // Recording the version here keeps the next SyncBodiesIn from taking the starting pose for
        // a move made by the game.
        body.SyncedVersion = t.Version;
        jitter.BeginCollide += _onBeginCollide;
        _bodies.Add(body);
        UpdateMass(body);
        // Colliders below it that were static (or on an outer body) now belong to it.
        ReattachSubtree(body.GameObject);
    }

    internal void Remove(RigidBody body)
    {
        if (body.World != this || body.Body == null) return;
        var jitter = body.Body;
        _bodies.Remove(body);
        // Copied because Detach takes each collider out of body.Colliders. Detaching must also
        // come before Body is cleared, since Detach compares it with the collider's JitterBody to
        // decide whether to remove a shape or a whole body.
        var carried = body.Colliders.ToArray();
        foreach (var c in carried) Detach(c);
        jitter.BeginCollide -= _onBeginCollide;
        if (jitter.IsValid) _world.Remove(jitter);
        body.Body = null;
        body.World = null;
        body.FollowingTransform = false;
        // Its colliders stay in physics as static scenery or on an outer body until they are switched off too.
        foreach (var c in carried)
            if (c.World == this) Attach(c);
    }

    internal void Add(Collider collider)
    {
        if (collider.World != null) return;
        collider.World = this;
        // Bodies and colliders share one counter, so Ids are unique and rise in registration
        // order; Reattach leaves them unchanged.
        collider.Id = _nextId++;
        _colliders.Add(collider);
        Attach(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.World != this) return;
        Detach(collider);
        _colliders.Remove(collider);
        collider.World = null;
    }

    /// <summary>A child moved out from under a body (or under one) takes its colliders with it.</summary>
    public void Reparented(GameObject root) => ReattachSubtree(root);

    private void ReattachSubtree(GameObject root)
    {
        var behaviours = root.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Collider c || c.World != this) continue;
            var owner = FindOwner(c);
            if (owner == c.AttachedBody) continue;
            Reattach(c);
        }
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++) ReattachSubtree(t.GetChild(i).GameObject);
    }

    private readonly List<Collider> _zonesHolding = new();
    private readonly List<Collider> _heldInside = new();

    /// <summary>Moves a collider to the body now above it, keeping what it overlaps: no leave, no second enter.</summary>
    private void Reattach(Collider c)
    {
        // Both snapshots must be taken before Detach, which has the zone tracking drop the
        // collider. The two lists are scratch space reused by each call.
        _zonesHolding.Clear();
        var zones = _zones.Zones;
        for (var i = 0; i < zones.Count; i++)
            if (zones[i].ZoneState!.Inside.Contains(c)) _zonesHolding.Add(zones[i]);
        _heldInside.Clear();
        if (c.ZoneState != null) _heldInside.AddRange(c.ZoneState.Inside);

        Detach(c);
        Attach(c);

        foreach (var zone in _zonesHolding) InsertById(zone.ZoneState!.Inside, c);
        if (c.ZoneState != null)
            foreach (var other in _heldInside) InsertById(c.ZoneState.Inside, other);
    }

    /// <summary>
    /// Keeps the list in rising Id order without duplicates. Into Ids 2, 5, 9 a collider with Id 7
    /// goes in at index 2; one that is already listed is left alone.
    /// </summary>
    private static void InsertById(List<Collider> sorted, Collider c)
    {
        var at = 0;
        while (at < sorted.Count && sorted[at].Id < c.Id) at++;
        if (at < sorted.Count && sorted[at] == c) return;
        sorted.Insert(at, c);
    }

    /// <summary>The nearest registered body on the collider's object or above it.</summary>
    private RigidBody? FindOwner(Collider c)
    {
        for (var o = c.GameObject; o != null; o = o.Parent)
        {
            var behaviours = o.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is RigidBody { World: not null, IsDestroyed: false } b && b.World == this) return b;
        }
        return null;
    }

    private void Attach(Collider c)
    {
        var owner = FindOwner(c);
        c.AttachedBody = owner;
        owner?.Colliders.Add(c);
        if (c.IsTrigger)
        {
            // A zone gets no entry in _shapeOwners, and RayFilter demands one, so rays and sweeps
            // pass through it.
            c.ZoneShape = c.CreateShape(c.Transform.LossyScale);
            _zones.Add(c);
            return;
        }

        var shape = c.CreateShape(c.Transform.LossyScale);
        c.WorldPose(out var position, out var rotation);
        if (owner != null)
        {
            var bodyTransform = owner.Transform;
            var inverse = Quaternion.Inverse(bodyTransform.Rotation);
            var relPosition = Vector3.Transform(position - bodyTransform.Position, inverse);
            var relRotation = Quaternion.Normalize(inverse * rotation);
            // The wrapper is skipped for an offset under 1e-6 (squared, 1e-12) and a turn under
            // about 0.16 degrees. Abs is needed because q and -q are the same rotation.
            RigidBodyShape placed = relPosition.LengthSquared() < 1e-12f && MathF.Abs(relRotation.W) > 0.999999f
                ? shape
                : new TransformedShape(shape, relPosition, JMatrix.CreateFromQuaternion(relRotation));
            owner.Body!.AddShape(placed, MassInertiaUpdateMode.Preserve);
            // Shapes.Count already includes the new shape, so 1 means it is the first and the
            // body's earlier friction is ignored. Frictions 0.2, 0.6 and 0.4 attached in turn give
            // 0.2, 0.6 and 0.6.
            owner.Body.Friction = MathF.Max(owner.Body.Shapes.Count > 1 ? owner.Body.Friction : 0f, c.Friction);
            c.Shape = placed;
            c.JitterBody = owner.Body;
            UpdateMass(owner);
        }
        else
        {
            var body = _world.CreateRigidBody();
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.Position = position;
            body.Orientation = rotation;
            body.Friction = c.Friction;
            c.Shape = shape;
            c.JitterBody = body;
            c.StaticVersion = c.Transform.Version;
            _statics.Add(c);
            // The delegate is kept so that Detach and Reset can unsubscribe the same instance. It
            // only queues the collider; SyncStatics moves the Jitter body in the next step.
            c.StaticMoved ??= _ => QueueStaticMove(c);
            c.Transform.Moved += c.StaticMoved;
        }
        // The key is the outermost shape, the TransformedShape if there is one, since that is what
        // tree queries return.
        _shapeOwners[c.Shape.ShapeId] = c;
        _zones.NoteMoved(c);
    }

    private void Detach(Collider c)
    {
        c.AttachedBody?.Colliders.Remove(c);
        // ZoneShape is tested too, so a collider attached as a zone is still taken out if
        // IsTrigger has changed since.
        if (c.IsTrigger || c.ZoneShape != null)
        {
            _zones.Remove(c);
            c.ZoneShape = null;
        }
        if (c.Shape != null)
        {
            _shapeOwners.Remove(c.Shape.ShapeId);
            var body = c.JitterBody;
            // A JitterBody equal to the owner's means the shape sits on a shared body, so only the
            // shape is removed. Otherwise the body was made for this collider alone and goes
            // whole.
            if (c.AttachedBody is { Body: { } ownerBody } owner && ownerBody == body)
            {
                if (ownerBody.IsValid) ownerBody.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                UpdateMass(owner);
            }
            else if (body is { IsValid: true })
            {
                _world.Remove(body);
                _statics.Remove(c);
                c.Transform.Moved -= c.StaticMoved;
            }
        }
        _zones.Forget(c);
        c.Shape = null;
        c.JitterBody = null;
        c.AttachedBody = null;
    }

    private static void ForgetCollider(Collider c) => c.ForgetRegistration();

    /// <summary>Sets mass and inertia from the body's settings and shapes; the origin stays the centre of mass.</summary>
    internal void UpdateMass(RigidBody body)
    {
        var jitter = body.Body;
        if (jitter == null || !jitter.IsValid) return;
        if (body.Inertia is { } inertia)
        {
            var m = JSymmetricMatrix.Identity;
            m.M11 = inertia.X;
            m.M22 = inertia.Y;
            m.M33 = inertia.Z;
            jitter.SetMassInertia(m, body.Mass);
        }
        else if (jitter.Shapes.Count > 0)
        {
            jitter.SetMassInertia(body.Mass);
        }
        else
        {
            // With no shapes to derive inertia from, a tenth of the mass is used about each axis:
            // mass 5 gives 0.5.
            var m = JSymmetricMatrix.Identity;
            m.M11 = m.M22 = m.M33 = 0.1f * body.Mass;
            jitter.SetMassInertia(m, body.Mass);
        }
    }
}
