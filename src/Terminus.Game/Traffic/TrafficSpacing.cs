using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>
/// The traffic car's own driving sense on its lane: it eases off and holds behind the car ahead, slows
/// for a red signal so that it comes into the stop zone at a crawl, and waits while anything that is
/// not traffic (the bus, a person) stands in its lane just ahead. It sets the path mover's pace; the
/// stop zones and the bus still pause and resume the mover as they always do.
/// </summary>
public sealed class TrafficSpacing : Behaviour
{
    public const float StandingGap = 2.5f, Braking = 3.5f, HardBraking = 9f, Acceleration = 2.5f, CrawlSpeed = 1.2f, LookAhead = 40f;

    /// <summary>Round a bend the car slows to <see cref="CornerGrip"/> times the square root of its radius (a sideways pull of about 2.5 m/s²), looking this far on.</summary>
    public const float CornerGrip = 1.6f, BendAhead = 8f;

    [SetInScene] public PathMover? mover;

    /// <summary>The car ahead on the same lane; none for a lone car.</summary>
    public PathMover? leader;

    /// <summary>Half the car's length, and the car ahead's.</summary>
    public float halfLength = 2.2f, leaderHalfLength = 2.2f;

    /// <summary>The lane's signals; shared by every car on it.</summary>
    public List<StopLine> stopLines = new();

    /// <summary>The wheel spin this behaviour keeps in step with the car moving; none on cars whose wheels the stop rules switch.</summary>
    public wheelrotation? wheels;

    private float _speed;
    private bool _blocked, _sawBlocker;

    /// <summary>Metres per second along the lane now.</summary>
    public float Speed => _speed;

    /// <summary>Something that is not traffic stands in the lane just ahead.</summary>
    public bool IsBlocked => _blocked;

    protected override void OnPhysicsStep()
    {
        _blocked = _sawBlocker;
        _sawBlocker = false;
    }

    protected override void OnZoneEnter(Collider other) => See(other);

    protected override void OnZoneStay(Collider other) => See(other);

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var m = mover!;
        if (m.waiting)
        {
            _speed = 0f;
            m.pace = 0f;
            if (wheels != null) wheels.Enabled = false;
            return;
        }
        var wanted = _blocked ? 0f : m.speed;
        var length = m.path?.Length ?? 0f;
        var at = DistanceOf(m);
        wanted = MathF.Min(wanted, BendSpeed(m.path, at));
        if (leader != null && leader != m)
            wanted = MathF.Min(wanted, Approach(Ahead(DistanceOf(leader) - at, length) - halfLength - leaderHalfLength - StandingGap, 0f));
        for (var i = 0; i < stopLines.Count; i++)
        {
            var line = stopLines[i];
            var state = line.Signal.State;
            if (state == SignalState.Go) continue;
            var toLine = Ahead(line.At - at, length) - halfLength;
            if (toLine > LookAhead) continue;
            // On amber a car that could not stop comfortably goes on through.
            if (state == SignalState.Amber && toLine < _speed * _speed / (2f * Braking)) continue;
            wanted = MathF.Min(wanted, Approach(toLine, CrawlSpeed));
        }
        _speed = wanted < _speed ? MathF.Max(wanted, _speed - HardBraking * dt) : MathF.Min(wanted, _speed + Acceleration * dt);
        m.pace = m.speed > 0f ? _speed / m.speed : 0f;
        if (wheels != null) wheels.Enabled = _speed > 0.05f;
    }

    /// <summary>The speed for the bend between here and a few metres on, from how far the lane turns over that stretch.</summary>
    private static float BendSpeed(WaypointPath? path, float at)
    {
        if (path == null) return float.MaxValue;
        path.Evaluate(at, out _, out var here);
        path.Evaluate(at + BendAhead, out _, out var there);
        var turn = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(here, there), -1f, 1f));
        if (turn < 0.05f) return float.MaxValue;
        // A turn over a stretch is a bend of radius stretch / turn.
        return CornerGrip * MathF.Sqrt(BendAhead / turn);
    }

    private void See(Collider other)
    {
        if (other.IsTrigger) return;
        var body = other.AttachedBody;
        if (body == null || body.GameObject.GetBehaviour<TrafficSpacing>() != null) return;
        if (System.Numerics.Vector3.Dot(body.Transform.Position - Transform.Position, Transform.Forward) > 0f) _sawBlocker = true;
    }

    /// <summary>The speed from which braking evenly comes down to <paramref name="endSpeed"/> over the distance.</summary>
    private static float Approach(float distance, float endSpeed) =>
        distance <= 0f ? endSpeed : MathF.Sqrt(endSpeed * endSpeed + 2f * Braking * distance);

    private static float Ahead(float difference, float length)
    {
        if (length <= 0f) return difference;
        var d = difference % length;
        return d < 0f ? d + length : d;
    }

    private static float DistanceOf(PathMover m) => m.Tween == null ? m.startDistance : m.Distance;
}
