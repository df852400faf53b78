using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Terminus.Platform.Hosting;

namespace Terminus.Platform.Physics;

/// <summary>
/// The zones (triggers) of a physics world: which colliders each overlaps, asked again only where
/// something moved, and the enter, stay and leave events that follow, delivered after the step.
/// </summary>
internal sealed class ZoneTracker
{
    private readonly PhysicsWorld _world;
    private readonly GameRuntime _runtime;
    private readonly List<Collider> _zones = new();
    private readonly List<Collider> _movedSolids = new();
    private readonly List<IDynamicTreeProxy> _treeHits = new();
    private readonly List<ZoneEvent> _zoneEvents = new();
    // A step looks only at the zones that moved, that moved at the last step, that hold something or were just
    // found by a moved solid: a thousand zones standing empty cost nothing.
    private readonly List<ZoneState> _flaggedZones = new();
    private readonly List<ZoneState> _movingZones = new();
    private readonly List<ZoneState> _occupiedZones = new();
    private readonly List<ZoneState> _activeZones = new();
    private long _zoneOrder;
    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Comparison<ZoneState> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);
    private DynamicTree _zoneTree = NewZoneTree();
    private long _zoneStep;

    public ZoneTracker(PhysicsWorld world, GameRuntime runtime)
    {
        _world = world;
        _runtime = runtime;
    }

    /// <summary>Every zone of the world, in the order they came.</summary>
    public IReadOnlyList<Collider> Zones => _zones;

    /// <summary>A solid placed or moved by the game: the zones look at it at the next step, even on a sleeping body.</summary>
    public void NoteMoved(Collider solid) => _movedSolids.Add(solid);

    /// <summary>A collider leaving physics while inside zones is simply forgotten by them: no leave.</summary>
    public void Forget(Collider c)
    {
        for (var i = 0; i < _zones.Count; i++) _zones[i].ZoneState!.Inside.Remove(c);
    }

    // Bumped when a zone settles somewhere new or leaves: every solid's list of nearby zones is then asked again.
    private int _zoneLayoutVersion;
    private const float NearbyMargin = 0.5f;

    // Moves smaller than this (a millimetre, and a turn of about a twentieth of a degree) are not looked at by the zones.
    private const float ZoneMoveTolerance = 1e-3f;
    private const float ZoneTurnTolerance = 1e-7f;

    // Zones live in a tree of their own, only ever queried: pairs are never kept there.
    private static DynamicTree NewZoneTree() => new(static (_, _) => false);

    /// <summary>
    /// Zone overlaps, diffed against the last step's. Only what moved is looked at again: a zone that
    /// moved asks both trees what it overlaps; a solid that moved asks the zone tree which zones it is in.
    /// A pair where neither side moved keeps its answer, so sleeping bodies stay inside.
    /// </summary>
    /// <param name="bodies">The world's bodies; <paramref name="woken"/>: those the game moved since the last step.</param>
    public void Update(IReadOnlyList<RigidBody> bodies, List<RigidBody> woken)
    {
        _zoneEvents.Clear();
        _activeZones.Clear();
        var step = ++_zoneStep;
        TakeZonePoses(step);
        GatherMovedSolids(bodies, woken);
        for (var i = 0; i < _movedSolids.Count; i++)
        {
            var solid = _movedSolids[i];
            if (solid.MovedStep == step) continue;
            solid.MovedStep = step;
            FindZonesOf(solid, step);
        }
        _movedSolids.Clear();

        for (var i = 0; i < _movingZones.Count; i++) QueryAround(_movingZones[i].Zone!, _movingZones[i], step);

        for (var i = 0; i < _occupiedZones.Count; i++) LookAt(_occupiedZones[i], step);
        for (var i = 0; i < _movingZones.Count; i++) LookAt(_movingZones[i], step);
        // In the order the zones were registered, as their events always went out.
        _activeZones.Sort(ByOrder);
        _occupiedZones.Clear();
        for (var i = 0; i < _activeZones.Count; i++)
        {
            var state = _activeZones[i];
            var zone = state.Zone!;
            if (zone.MovedStep != step)
            {
                if (state.Inside.Count == 0 && state.Found.Count == 0) continue;
                state.Next.Clear();
                // What did not move is still inside; what moved is in only if it found this zone.
                for (var k = 0; k < state.Inside.Count; k++)
                    if (state.Inside[k].MovedStep != step) state.Next.Add(state.Inside[k]);
                state.Next.AddRange(state.Found);
                state.Found.Clear();
            }
            state.Next.Sort(ById);
            Diff(zone, state.Inside, state.Next);
            state.Swap();
            if (state.Inside.Count > 0) _occupiedZones.Add(state);
        }
        _activeZones.Clear();
    }

    /// <summary>Lists a zone among those this step looks at (once).</summary>
    private void LookAt(ZoneState state, long step)
    {
        if (state.ActiveStep == step) return;
        state.ActiveStep = step;
        _activeZones.Add(state);
    }

    /// <summary>
    /// Zones whose transform changed (or that are new) take their pose and move in the zone tree; those that moved
    /// at the last step and not since have settled.
    /// </summary>
    private void TakeZonePoses(long step)
    {
        for (var i = 0; i < _movingZones.Count; i++)
        {
            var state = _movingZones[i];
            if (state.Flagged) continue;
            // A zone that moved stops moving: solids' lists of nearby zones may not hold it where it is now.
            state.WasMoving = false;
            _zoneLayoutVersion++;
        }
        _movingZones.Clear();
        for (var i = 0; i < _flaggedZones.Count; i++)
        {
            var state = _flaggedZones[i];
            state.Flagged = false;
            var zone = state.Zone!;
            var version = zone.Transform.Version;
            if (version == state.PoseVersion) continue;
            state.PoseVersion = version;
            state.WasMoving = true;
            zone.WorldPose(out state.Position, out state.Rotation);
            zone.ZoneShape!.CalculateBoundingBox(state.Rotation, state.Position, out state.Box);
            if (state.InTree) _zoneTree.Update(state);
            else
            {
                _zoneTree.AddProxy(state, false);
                state.InTree = true;
            }
            zone.MovedStep = step;
            _movingZones.Add(state);
        }
        _flaggedZones.Clear();
    }

    private void FlagMoved(ZoneState state)
    {
        if (state.Flagged) return;
        state.Flagged = true;
        _flaggedZones.Add(state);
    }

    /// <summary>Solids on bodies that moved this step, beside those placed or moved by the game since the last one.</summary>
    private void GatherMovedSolids(IReadOnlyList<RigidBody> bodies, List<RigidBody> woken)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var body = b.Body!;
            if (!body.IsActive && !b.FollowingTransform) continue;
            // An awake body at rest trembles by fractions of a millimetre: the zones need not look again.
            var seen = b.Handles;
            JVector position = body.Position;
            JQuaternion orientation = body.Orientation;
            if (seen.ZonesLooked && (position - seen.ZonesLookedPosition).LengthSquared() < ZoneMoveTolerance * ZoneMoveTolerance &&
                MathF.Abs(JQuaternion.Dot(orientation, seen.ZonesLookedOrientation)) > 1f - ZoneTurnTolerance) continue;
            seen.ZonesLooked = true;
            seen.ZonesLookedPosition = position;
            seen.ZonesLookedOrientation = orientation;
            var carried = b.Colliders;
            for (var k = 0; k < carried.Count; k++)
                if (!carried[k].IsTrigger) _movedSolids.Add(carried[k]);
        }
        // A body moved by the game may have fallen asleep in the same step (a solid listed twice is looked at once).
        for (var i = 0; i < woken.Count; i++)
        {
            var carried = woken[i].Colliders;
            for (var k = 0; k < carried.Count; k++)
                if (!carried[k].IsTrigger) _movedSolids.Add(carried[k]);
        }
    }

    /// <summary>Tells every unmoved zone that a moved solid now overlaps it.</summary>
    private void FindZonesOf(Collider solid, long step)
    {
        if (solid.World != _world || solid.Shape is not { } shape || solid.JitterBody is not { } body) return;
        if (_zones.Count == 0) return;
        JVector bp = body.Position;
        JQuaternion bq = body.Orientation;
        shape.CalculateBoundingBox(bq, bp, out var box);
        var near = NearbyZones(solid, box);
        for (var h = 0; h < near.Count; h++)
        {
            var state = near[h];
            var zone = state.Zone;
            if (!state.InTree || zone == null || zone.MovedStep == step || !MayMeet(zone, solid) || !BoxesOverlap(state.Box, box)) continue;
            JVector zp = state.Position;
            JQuaternion zq = state.Rotation;
            if (!NarrowPhase.Overlap(zone.ZoneShape!, shape, zq, bq, zp, bp)) continue;
            state.Found.Add(solid);
            LookAt(state, step);
        }
    }

    /// <summary>
    /// The zones near a solid: asked of the zone tree with a margin round the solid, and kept until the
    /// solid leaves that margin or a zone settles somewhere new, so a solid jostling in place asks once.
    /// </summary>
    private List<ZoneState> NearbyZones(Collider solid, in JBoundingBox box)
    {
        var near = solid.NearbyZones ??= new List<ZoneState>(8);
        if (solid.NearbyZonesVersion == _zoneLayoutVersion && Contains(solid.NearbyZonesBox, box)) return near;
        var wide = new JBoundingBox(box.Min - new JVector(NearbyMargin), box.Max + new JVector(NearbyMargin));
        solid.NearbyZonesBox = wide;
        solid.NearbyZonesVersion = _zoneLayoutVersion;
        near.Clear();
        _treeHits.Clear();
        _zoneTree.Query(_treeHits, wide);
        for (var h = 0; h < _treeHits.Count; h++) near.Add((ZoneState)_treeHits[h]);
        return near;
    }

    private static bool Contains(in JBoundingBox outer, in JBoundingBox inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z &&
        inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    /// <summary>Everything a moved zone overlaps now; unmoved zones among them are told about it.</summary>
    private void QueryAround(Collider zone, ZoneState state, long step)
    {
        state.Next.Clear();
        state.Found.Clear();
        JVector zp = state.Position;
        JQuaternion zq = state.Rotation;
        var shape = zone.ZoneShape!;

        _treeHits.Clear();
        _world.Jitter.DynamicTree.Query(_treeHits, state.Box);
        for (var h = 0; h < _treeHits.Count; h++)
        {
            if (_treeHits[h] is not RigidBodyShape other || !_world.TryGetOwner(other.ShapeId, out var collider)) continue;
            if (!MayMeet(zone, collider)) continue;
            var body = other.RigidBody;
            JQuaternion bq = body.Orientation;
            JVector bp = body.Position;
            if (NarrowPhase.Overlap(shape, other, zq, bq, zp, bp)) state.Next.Add(collider);
        }

        _treeHits.Clear();
        _zoneTree.Query(_treeHits, state.Box);
        for (var h = 0; h < _treeHits.Count; h++)
        {
            var otherState = (ZoneState)_treeHits[h];
            var otherZone = otherState.Zone!;
            if (otherZone == zone || !MayMeet(zone, otherZone) || !BoxesOverlap(state.Box, otherState.Box)) continue;
            JVector op = otherState.Position;
            JQuaternion oq = otherState.Rotation;
            if (!NarrowPhase.Overlap(shape, otherZone.ZoneShape!, zq, oq, zp, op)) continue;
            state.Next.Add(otherZone);
            // A moved zone finds this one itself; an unmoved one learns of it here.
            if (otherZone.MovedStep == step) continue;
            otherState.Found.Add(zone);
            LookAt(otherState, step);
        }
    }

    private static bool BoxesOverlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>Pairs on the same object or body never meet, nor two pieces of static scenery.</summary>
    private static bool MayMeet(Collider zone, Collider other)
    {
        if (other == zone || other.GameObject == zone.GameObject) return false;
        if (zone.AttachedBody == null && other.AttachedBody == null) return false;
        return zone.AttachedBody == null || zone.AttachedBody != other.AttachedBody;
    }

    public void Add(Collider c)
    {
        var state = c.ZoneState ??= new ZoneState();
        state.Zone = c;
        state.PoseVersion = -1;
        state.Found.Clear();
        state.Order = ++_zoneOrder;
        state.OnMoved ??= MoveFlagger(state);
        c.Transform.Moved += state.OnMoved;
        _zones.Add(c);
        // The step's lists have room for every zone (zones are mostly made with the scene), so none grows in play.
        _flaggedZones.EnsureCapacity(_zones.Count);
        _movingZones.EnsureCapacity(_zones.Count);
        _occupiedZones.EnsureCapacity(_zones.Count);
        _activeZones.EnsureCapacity(_zones.Count);
        _treeHits.EnsureCapacity(_zones.Count);
        FlagMoved(state);
    }

    // Made in a method of its own: a lambda in Add would have its capture made on every call there, not only the first.
    private Action<Objects.Transform> MoveFlagger(ZoneState state) => _ => FlagMoved(state);

    public void Remove(Collider c)
    {
        _zones.Remove(c);
        _zoneLayoutVersion++;
        if (c.ZoneState is not { } state) return;
        c.Transform.Moved -= state.OnMoved;
        Unlist(state);
        state.Inside.Clear();
        state.Found.Clear();
        if (state.InTree) _zoneTree.RemoveProxy(state);
        state.InTree = false;
    }

    public void Reset()
    {
        foreach (var zone in _zones)
            if (zone.ZoneState is { } state)
            {
                state.InTree = false;
                zone.Transform.Moved -= state.OnMoved;
                state.Flagged = state.WasMoving = false;
            }
        _zones.Clear();
        _flaggedZones.Clear();
        _movingZones.Clear();
        _occupiedZones.Clear();
        _activeZones.Clear();
        _movedSolids.Clear();
        _zoneEvents.Clear();
        _zoneTree = NewZoneTree();
        _zoneLayoutVersion++;
    }

    private void Unlist(ZoneState state)
    {
        if (state.Flagged) _flaggedZones.Remove(state);
        _movingZones.Remove(state);
        _occupiedZones.Remove(state);
        _activeZones.Remove(state);
        state.Flagged = state.WasMoving = false;
    }

    private void Diff(Collider zone, List<Collider> before, List<Collider> now)
    {
        int a = 0, b = 0;
        while (a < before.Count || b < now.Count)
        {
            var cmp = a >= before.Count ? 1 : b >= now.Count ? -1 : before[a].Id.CompareTo(now[b].Id);
            if (cmp == 0)
            {
                _zoneEvents.Add(new ZoneEvent(ZoneEventKind.Stay, zone, now[b]));
                a++;
                b++;
            }
            else if (cmp < 0)
            {
                _zoneEvents.Add(new ZoneEvent(ZoneEventKind.Leave, zone, before[a++]));
            }
            else
            {
                _zoneEvents.Add(new ZoneEvent(ZoneEventKind.Enter, zone, now[b++]));
            }
        }
    }

    /// <summary>Tells both sides of every pair what changed this step.</summary>
    public void Deliver()
    {
        for (var i = 0; i < _zoneEvents.Count; i++)
        {
            var zoneEvent = _zoneEvents[i];
            // A handler earlier in this step may have switched either side off: nothing more is said about it.
            if (zoneEvent.Receiver.World != _world || zoneEvent.Other.World != _world) continue;
            ContactEvents.Send(_runtime, zoneEvent);
            if (!zoneEvent.Other.IsTrigger) ContactEvents.Send(_runtime, zoneEvent.Reversed);
        }
        _zoneEvents.Clear();
    }
}
