using System.Numerics;
using Terminus.Game.Traffic;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Autopilot;

// What the driver sees on the road ahead: a car in its lane going its way, a person in the road, a signal
// showing red (or amber, with room to stop) over its lane; and how fast it may go to stop short of them.
public sealed partial class DriverSenses
{
    /// <summary>Braking the driver plans with, m/s², and how far ahead along its line it looks.</summary>
    public const float CautionBraking = 2.5f, CautionReach = 45f;

    /// <summary>The braking a bus can still make when a signal turns amber: nearer than that, it goes on through.</summary>
    public const float AmberBraking = 3.5f;

    /// <summary>How far to each side of its line a car, a person or a signal's stop line is in the bus's way.</summary>
    public const float CarAside = 2.2f, PersonAside = 2.6f, SignalAside = 2f;

    /// <summary>Where the bus's centre stops behind each: a car (both halves and a gap), a person, a stop line.</summary>
    public const float CarGap = 10.5f, PersonGap = 9f, SignalGap = 7.5f;

    private readonly List<TrafficSpacing> _cars = new(64);
    private readonly List<CrossingWalker> _people = new(16);
    private readonly List<TrafficSignal> _signals = new(8);
    private readonly HashSet<TrafficSignal> _amberSeen = new(), _goingThrough = new();
    private Scene? _roadScene;

    /// <summary>
    /// The fastest the bus may go now and still stop short of whatever is in its way along the line ahead
    /// (from the bus through <paramref name="points"/> from <paramref name="next"/> on); no limit when the way is clear.
    /// </summary>
    public float ClearSpeedAhead(IReadOnlyList<Vector3> points, int next)
    {
        LookAtRoad();
        var speed = float.MaxValue;
        HeldBack = null;
        var busSpeed = MathF.Max(0f, BusSpeed);
        for (var i = 0; i < _cars.Count; i++)
        {
            var car = _cars[i];
            if (!car.IsActiveAndEnabled) continue;
            var heading = Ground(car.Transform.Forward);
            if (Along(points, next, car.Transform.Position, CarAside, out var ahead, out var way) && Vector3.Dot(heading, way) >= 0.5f)
            {
                // A car going the bus's way ahead of it in its lane: followed, a gap behind.
                Hold(ref speed, StopWithin(ahead - CarGap, car.Speed), car.Name);
                continue;
            }
            if (car.Speed > MovingCar && Crosses(points, next, car.Transform.Position, heading * car.Speed, busSpeed, out var meet))
                Hold(ref speed, StopWithin(meet - CarGap, 0f), car.Name);
        }
        for (var i = 0; i < _people.Count; i++)
        {
            var person = _people[i];
            if (person.IsActiveAndEnabled && Along(points, next, person.Transform.Position, PersonAside, out var ahead, out _))
                Hold(ref speed, StopWithin(ahead - PersonGap, 0f), person.Name);
        }
        for (var i = 0; i < _signals.Count; i++)
        {
            var signal = _signals[i];
            if (!signal.IsActiveAndEnabled) continue;
            if (signal.State == SignalState.Go)
            {
                _amberSeen.Remove(signal);
                _goingThrough.Remove(signal);
                continue;
            }
            if (_goingThrough.Contains(signal)) continue;
            foreach (var zone in signal.stopZones)
            {
                // On amber the zone is still lifted over its place on the road.
                var at = zone.Transform.Position;
                if (at.Y > TrafficSignal.Lifted.Y / 2f) at -= TrafficSignal.Lifted;
                if (!Along(points, next, at, SignalAside, out var ahead, out var way)) continue;
                if (Vector3.Dot(Ground(zone.Transform.Forward), way) < 0.7f) continue;
                var room = ahead - SignalGap;
                // Over the line already (it turned red as the bus crossed): on through, clear of the crossing.
                if (room < -2f) continue;
                // On amber a bus that could not stop comfortably goes on through, decided once when the amber comes on.
                if (signal.State == SignalState.Amber && _amberSeen.Add(signal) && room < busSpeed * busSpeed / (2f * AmberBraking))
                {
                    _goingThrough.Add(signal);
                    continue;
                }
                Hold(ref speed, StopWithin(room, 0f), signal.Name);
            }
        }
        return speed;
    }

    /// <summary>A car slower than this (waiting for the bus in its lane) is not given way to; seconds ahead a crossing car's way is foreseen, and how near in time to the bus it makes a clash.</summary>
    public const float MovingCar = 1.5f, Foresight = 3f, ClashSeconds = 2.5f;

    /// <summary>
    /// Whether a car driving across the bus's line (oncoming in a turn, or from the side) will be where the
    /// bus is about the same time, and where along the line: the bus gives way to it.
    /// </summary>
    private bool Crosses(IReadOnlyList<Vector3> points, int next, Vector3 at, Vector3 velocity, float busSpeed, out float meet)
    {
        meet = 0f;
        for (var t = 0.5f; t <= Foresight; t += 0.5f)
        {
            // A car coming up behind in the bus's own lane is no crossing car: it waits behind the bus.
            if (!Along(points, next, at + velocity * t, CarAside + 0.5f, out var ahead, out var way) || Vector3.Dot(velocity, way) > 0.5f * velocity.Length()) continue;
            var busThere = ahead / MathF.Max(busSpeed, 3f);
            if (MathF.Abs(busThere - t) > ClashSeconds) continue;
            meet = ahead;
            return true;
        }
        return false;
    }

    // The driver brakes only once a metre a second over the speed it wants: a limit is given that much under, so it brakes at the limit.
    /// <summary>What holds the bus back now, by its name (a car, a person, a signal); none when the way is clear.</summary>
    public string? HeldBack { get; private set; }

    private void Hold(ref float speed, float limit, string what)
    {
        if (limit >= speed) return;
        speed = limit;
        HeldBack = what;
    }

    private static float StopWithin(float room, float endSpeed) => (room <= 0f ? endSpeed : MathF.Sqrt(endSpeed * endSpeed + 2f * CautionBraking * room)) - 1f;

    /// <summary>Whether a point lies within <paramref name="aside"/> of the line ahead, how far along it, and the line's way there.</summary>
    private bool Along(IReadOnlyList<Vector3> points, int next, Vector3 point, float aside, out float ahead, out Vector3 way)
    {
        ahead = 0f;
        way = default;
        var from = BusPosition;
        var travelled = 0f;
        var p = new Vector2(point.X, point.Z);
        for (var i = Math.Max(0, next); i <= points.Count && travelled < CautionReach; i++)
        {
            // Past the last point the line goes straight on, as the bus rolls on.
            var to = i < points.Count ? points[i] : from + (i > 0 && points.Count > 1 ? Ground(points[^1] - points[^2]) : BusHeading) * CautionReach;
            var a = new Vector2(from.X, from.Z);
            var ab = new Vector2(to.X, to.Z) - a;
            var length = ab.Length();
            if (length < 0.01f)
            {
                from = to;
                continue;
            }
            var dir = ab / length;
            var along = Vector2.Dot(p - a, dir);
            var side = MathF.Abs(dir.X * (p.Y - a.Y) - dir.Y * (p.X - a.X));
            if (along >= 0f && along <= length && side <= aside && travelled + along <= CautionReach)
            {
                ahead = travelled + along;
                way = new Vector3(dir.X, 0f, dir.Y);
                return ahead > 0.5f;
            }
            travelled += length;
            from = to;
        }
        return false;
    }

    private void LookAtRoad()
    {
        var scene = Scene;
        if (scene == _roadScene) return;
        _roadScene = scene;
        _cars.Clear();
        _people.Clear();
        _signals.Clear();
        _amberSeen.Clear();
        _goingThrough.Clear();
        scene.FindAllOfTypeIncludingHidden(_cars);
        scene.FindAllOfTypeIncludingHidden(_people);
        scene.FindAllOfTypeIncludingHidden(_signals);
    }

    private static Vector3 Ground(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
    }
}
