/*
 * Steers a VehicleController along a list of ground points while holding a set speed. Call Apply
 * once per physics step: it finds a point some way ahead on the path, turns the angle to it into
 * steering, and sets throttle or brake from the speed error. Nothing is remembered between calls,
 * as the place on the path is worked out anew from the bus's position.
 */
using System.Numerics;
using Terminus.Platform.Vehicles;

namespace Terminus.Tests.Platform.Vehicles;

/// <summary>A test driver: follows a polyline by pure pursuit at a set speed, like a careful bus driver.</summary>
internal sealed class CornerDriver
{
    /// <summary>
    /// Points on the ground, with world Z held in Y. At least two are needed, because the search
    /// works on segments.
    /// </summary>
    private readonly List<Vector2> _path;
    private readonly float _speed;
    private readonly float _wheelbase;
    private readonly float _lookahead;

    public CornerDriver(List<Vector2> path, float speed, float wheelbase, float lookahead = 9f)
    {
        _path = path;
        _speed = speed;
        _wheelbase = wheelbase;
        _lookahead = lookahead;
    }

    /// <summary>A straight along x = <paramref name="x"/> going −Z, a right turn of <paramref name="radius"/> and a straight going +X.</summary>
    public static List<Vector2> RightTurn(float x, float zStart, float zTurn, float radius, float xEnd)
    {
        var points = new List<Vector2> { new(x, zStart) };
        // The arc's centre lies one radius to the right of the first straight and one short of the
        // second, so both straights touch the arc without a kink.
        var centre = new Vector2(x + radius, zTurn + radius);
        // 25 points, 3.75 degrees apart, from (x, zTurn + radius) to (x + radius, zTurn).
        for (var i = 0; i <= 24; i++)
        {
            var a = MathF.PI / 2f * i / 24f;
            points.Add(centre + new Vector2(-MathF.Cos(a), -MathF.Sin(a)) * radius);
        }
        points.Add(new Vector2(xEnd, zTurn));
        return points;
    }

    public void Apply(VehicleController bus)
    {
        var p = new Vector2(bus.Transform.Position.X, bus.Transform.Position.Z);
        var f3 = bus.Transform.Forward;
        var heading = Vector2.Normalize(new Vector2(f3.X, f3.Z));
        var target = LookaheadPoint(p);
        var to = target - p;
        // Positive alpha: the target is to the right.
        var alpha = MathF.Atan2(heading.X * to.Y - heading.Y * to.X, Vector2.Dot(heading, to));
        // The pure pursuit rule gives the wheel angle, in degrees, whose arc passes through the
        // target. With wheelbase 5.9, distance 6 and alpha 30 degrees it is atan(5.9 / 6), about
        // 44.5. The floor of 1 m avoids dividing by zero on top of the target.
        var delta = MathF.Atan(2f * _wheelbase * MathF.Sin(alpha) / MathF.Max(1f, to.Length())) * 180f / MathF.PI;
        var s = bus.settings;
        // The available lock shrinks with speed, to half at SteerReferenceSpeed, and steerInput is
        // a fraction of that reduced lock.
        var maxAngle = s.MaxSteerAngle / (1f + MathF.Abs(bus.ForwardSpeed) / s.SteerReferenceSpeed);
        bus.steerInput = Math.Clamp(delta / maxAngle, -1f, 1f);
        var error = _speed - bus.ForwardSpeed;
        // Full throttle from 1.25 m/s too slow and full brake from 2 m/s too fast; one of the two
        // is always zero.
        bus.throttleInput = Math.Clamp(error * 0.8f, 0f, 1f);
        bus.brakeInput = Math.Clamp(-error * 0.5f, 0f, 1f);
    }

    private Vector2 LookaheadPoint(Vector2 p)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _path.Count - 1; i++)
        {
            var d = DistanceToSegment(p, _path[i], _path[i + 1]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        var remaining = _lookahead;
        // Walks the look-ahead distance along the path from the nearest point on it. With 6 m to
        // go and 2 m left in this segment, the target lies 4 m into the next.
        var from = Project(p, _path[best], _path[best + 1]);
        for (var i = best; i < _path.Count - 1; i++)
        {
            var segment = _path[i + 1] - from;
            var length = segment.Length();
            if (length >= remaining) return from + segment / length * remaining;
            remaining -= length;
            from = _path[i + 1];
        }
        // Less path is left than the look-ahead distance, so the driver aims at its end.
        return _path[^1];
    }

    private static Vector2 Project(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the result between a and b, and the tiny floor makes a segment of no
        // length give a instead of dividing by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return a + ab * t;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, Project(p, a, b));
}
