using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Paths;

/// <summary>
/// A path of waypoints in the path object's local space (or, when none are given, the positions of its
/// children in order), walked by distance. A closed path joins the last point back to the first.
/// </summary>
public sealed class WaypointPath : Behaviour
{
    /// <summary>The points, in the path object's local axes; empty to use the children.</summary>
    public List<Vector3> points = new();

    public bool closed;

    private readonly List<Vector3> _world = new();
    private readonly List<float> _cumulative = new();
    private int _builtVersion = int.MinValue;
    private int _builtCount = -1;

    /// <summary>Length in world units.</summary>
    public float Length
    {
        get
        {
            EnsureBuilt();
            return _cumulative.Count == 0 ? 0f : _cumulative[^1];
        }
    }

    public int PointCount
    {
        get
        {
            EnsureBuilt();
            return _world.Count;
        }
    }

    public Vector3 WorldPoint(int index)
    {
        EnsureBuilt();
        return _world[index];
    }

    /// <summary>The world position and direction of travel at a distance along the path (clamped, or wrapped when closed).</summary>
    public void Evaluate(float distance, out Vector3 position, out Vector3 direction)
    {
        EnsureBuilt();
        position = _world.Count > 0 ? _world[0] : Transform.Position;
        direction = Transform.Forward;
        if (_world.Count < 2) return;
        var length = _cumulative[^1];
        distance = closed && length > 0f ? ((distance % length) + length) % length : Math.Clamp(distance, 0f, length);
        var segment = _cumulative.BinarySearch(distance);
        if (segment < 0) segment = ~segment;
        segment = Math.Clamp(segment, 1, _cumulative.Count - 1);
        var a = Point(segment - 1);
        var b = Point(segment);
        var start = _cumulative[segment - 1];
        var span = _cumulative[segment] - start;
        var t = span > 1e-6f ? (distance - start) / span : 0f;
        position = Vector3.Lerp(a, b, t);
        var d = b - a;
        if (d.LengthSquared() > 1e-10f) direction = Vector3.Normalize(d);
    }

    /// <summary>The distance along the path of its point nearest <paramref name="world"/>.</summary>
    public float DistanceNearest(Vector3 world)
    {
        EnsureBuilt();
        var best = 0f;
        var bestSquared = float.MaxValue;
        var segments = _cumulative.Count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = Point(i);
            var ab = Point(i + 1) - a;
            var span = _cumulative[i + 1] - _cumulative[i];
            var t = span > 1e-6f ? Math.Clamp(Vector3.Dot(world - a, ab) / (span * span), 0f, 1f) : 0f;
            var squared = Vector3.DistanceSquared(a + ab * t, world);
            if (squared >= bestSquared) continue;
            bestSquared = squared;
            best = _cumulative[i] + t * span;
        }
        return best;
    }

    /// <summary>Forgets the cached layout (after editing <see cref="points"/> or the children).</summary>
    public void Refresh() => _builtVersion = int.MinValue;

    // Its points are laid out as the scene comes alive, not by the first walker in the middle of play.
    protected override void OnCreated() => EnsureBuilt();

    private Vector3 Point(int cumulativeIndex) => _world[cumulativeIndex % _world.Count];

    private void EnsureBuilt()
    {
        var count = points.Count > 0 ? points.Count : Transform.ChildCount;
        if (_builtVersion == Transform.Version && _builtCount == count && !ChildrenMoved()) return;
        _builtVersion = Transform.Version;
        _builtCount = count;
        _world.Clear();
        _cumulative.Clear();
        if (points.Count > 0)
            foreach (var p in points) _world.Add(Transform.TransformPoint(p));
        else
            for (var i = 0; i < Transform.ChildCount; i++) _world.Add(Transform.GetChild(i).Position);
        if (_world.Count == 0) return;
        var total = 0f;
        _cumulative.Add(0f);
        var segments = closed ? _world.Count : _world.Count - 1;
        for (var i = 0; i < segments; i++)
        {
            total += Vector3.Distance(_world[i], _world[(i + 1) % _world.Count]);
            _cumulative.Add(total);
        }
    }

    private bool ChildrenMoved()
    {
        if (points.Count > 0) return false;
        for (var i = 0; i < Transform.ChildCount && i < _world.Count; i++)
            if (Transform.GetChild(i).Position != _world[i]) return true;
        return false;
    }
}
