/*
 * Finds what overlaps each zone, compares it with the result of the previous pass and tells the
 * behaviours on both sides. UpdateZones gathers overlaps with solid shapes and with other zones,
 * and Diff turns the changes into queued Enter, Stay and Leave events. DeliverZoneEvents sends the
 * queue afterwards, so handlers never run inside the detection loops. Events are counted per
 * collider: three colliders of one body entering a zone give three Enters.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _zones = new();
    private readonly List<IDynamicTreeProxy> _treeHits = new();
    private readonly List<(ZoneEventKind Kind, Collider Zone, Collider Other)> _zoneEvents = new();
    /// <summary>
    /// Runs parallel to _zones: entry i holds the pose and world box of zone i, so _zones must not
    /// change while UpdateZones runs.
    /// </summary>
    private readonly List<(Vector3 Position, Quaternion Rotation, JBoundingBox Box)> _zonePoses = new();
    private static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);

    /// <summary>Overlap queries for every zone, diffed against the last step's.</summary>
    private void UpdateZones()
    {
        _zoneEvents.Clear();
        _zonePoses.Clear();
        for (var i = 0; i < _zones.Count; i++)
        {
            _zones[i].WorldPose(out var p, out var q);
            _zones[i].ZoneShape!.CalculateBoundingBox(q, p, out var box);
            _zonePoses.Add((p, q, box));
        }

        for (var i = 0; i < _zones.Count; i++)
        {
            var zone = _zones[i];
            var state = zone.ZoneState!;
            var (position, rotation, box) = _zonePoses[i];
            JVector zp = position;
            JQuaternion zq = rotation;
            var shape = zone.ZoneShape!;
            state.Next.Clear();

            _treeHits.Clear();
            _world.DynamicTree.Query(_treeHits, box);
            for (var h = 0; h < _treeHits.Count; h++)
            {
                // Shapes without an entry in _shapeOwners belong to no registered collider and are
                // skipped. The tree compares only boxes, so NarrowPhase.Overlap below decides on
                // the real shapes.
                if (_treeHits[h] is not RigidBodyShape other || !_shapeOwners.TryGetValue(other.ShapeId, out var collider)) continue;
                if (!MayMeet(zone, collider)) continue;
                var body = other.RigidBody;
                JQuaternion bq = body.Orientation;
                JVector bp = body.Position;
                if (NarrowPhase.Overlap(shape, other, zq, bq, zp, bp)) state.Next.Add(collider);
            }

            // Zones are not found through the tree, so they are checked against each other
            // directly. Each pair is tested once from either side, which gives both zones their
            // own entry.
            for (var j = 0; j < _zones.Count; j++)
            {
                if (j == i) continue;
                var otherZone = _zones[j];
                if (!MayMeet(zone, otherZone)) continue;
                var (op, oq, obox) = _zonePoses[j];
                if (!BoxesOverlap(box, obox)) continue;
                JVector ojp = op;
                JQuaternion ojq = oq;
                if (NarrowPhase.Overlap(shape, otherZone.ZoneShape!, zq, ojq, zp, ojp)) state.Next.Add(otherZone);
            }

            // Diff needs both lists in Id order and must read Inside before Swap replaces it.
            state.Next.Sort(ById);
            Diff(zone, state.Inside, state.Next);
            state.Swap();
        }
    }

    /// <summary>
    /// Boxes that merely touch count as overlapping: spans 0 to 1 and 1 to 2 pass on that axis. A
    /// gap on one axis is enough to reject the pair.
    /// </summary>
    private static bool BoxesOverlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>Pairs on the same object or body never meet, nor two pieces of static scenery.</summary>
    private static bool MayMeet(Collider zone, Collider other)
    {
        if (other == zone || other.GameObject == zone.GameObject) return false;
        if (zone.AttachedBody == null && other.AttachedBody == null) return false;
        // A zone without a body passes here because the line above has shown that the other
        // collider has one.
        return zone.AttachedBody == null || zone.AttachedBody != other.AttachedBody;
    }

    /// <summary>
    /// Merges two lists sorted by Id; an exhausted list makes the other side win. Before 2, 5 and
    /// now 5, 7 give Leave 2, Stay 5, Enter 7.
    /// </summary>
    private void Diff(Collider zone, List<Collider> before, List<Collider> now)
    {
        int a = 0, b = 0;
        while (a < before.Count || b < now.Count)
        {
            var cmp = a >= before.Count ? 1 : b >= now.Count ? -1 : before[a].Id.CompareTo(now[b].Id);
            if (cmp == 0)
            {
                _zoneEvents.Add((ZoneEventKind.Stay, zone, now[b]));
                a++;
                b++;
            }
            else if (cmp < 0)
            {
                _zoneEvents.Add((ZoneEventKind.Leave, zone, before[a++]));
            }
            else
            {
                _zoneEvents.Add((ZoneEventKind.Enter, zone, now[b++]));
            }
        }
    }

    private void DeliverZoneEvents()
    {
        for (var i = 0; i < _zoneEvents.Count; i++)
        {
            var (kind, zone, other) = _zoneEvents[i];
            // A handler earlier in this step may have switched either side off: nothing more is said about it.
            if (zone.World != this || other.World != this) continue;
            SendZone(zone, other, kind);
            // A solid collider has no overlap list of its own, so it hears of the zone here.
            // Another zone is skipped because its own diff queues the matching event.
            if (!other.IsTrigger) SendZone(other, zone, kind);
        }
        _zoneEvents.Clear();
    }

    /// <summary>Tells the collider's object, and the object carrying its body, about the other collider.</summary>
    private void SendZone(Collider receiver, Collider other, ZoneEventKind kind)
    {
        var own = receiver.GameObject;
        SendZone(own, other, kind);
        var carrier = receiver.AttachedBody?.GameObject;
        // The comparison prevents a second call when the collider sits on the same object as its
        // body.
        if (carrier != null && carrier != own) SendZone(carrier, other, kind);
    }

    private void SendZone(GameObject target, Collider other, ZoneEventKind kind)
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            b.EnsureFirstFrame();
            if (!b.IsActiveAndEnabled) continue;
            // Caught per behaviour, so one failing handler is reported, for example as "zone
            // enter", and the remaining behaviours still get the event.
            try
            {
                switch (kind)
                {
                    case ZoneEventKind.Enter: b.RunZoneEnter(other); break;
                    case ZoneEventKind.Stay: b.RunZoneStay(other); break;
                    default: b.RunZoneLeave(other); break;
                }
            }
            catch (Exception e)
            {
                _runtime.ReportError(b, "zone " + kind.ToString().ToLowerInvariant(), e);
            }
        }
    }
}
