using System.Numerics;

namespace Terminus.Game.Autopilot;

/// <summary>
/// How the built-in driver drives a line of points: it aims at the next point a few metres ahead,
/// steers by the angle to it, holds the throttle below the wanted speed and the brake above it, and
/// slows in time to stand still at a stop. A bus that does not move for a while with the pedal
/// held is blocked, and the step gives up.
/// </summary>
internal static class Driving
{
    public const float CornerSpeed = DriveSpeeds.Corner, Comfort = 1.6f, LookAhead = 9f, Arrived = 2.5f, PassedWithin = 5f;
    public const float FullSteerDegrees = 25f, CornerDegrees = 20f, SharpTurnDegrees = 45f;

    /// <summary>Seconds of the bus's turn rate taken off the steering angle: how far ahead the driver sees the swing.</summary>
    public const float Anticipation = 0.3f;
    public const float BlockedSeconds = 5f, BlockedMetres = 1f, StandingStill = 0.3f;

    /// <param name="cautious">Whether to stop short of cars in its lane, people in the road and red signals (on the city's streets).</param>
    /// <param name="byNose">The last point is for the bus's front (a bay counted by the nose), not its middle: a short bus drives further in.</param>
    public static StepProgress Follow(DriverSenses senses, DriverHands hands, ref StepState state, IReadOnlyList<Vector3> points, float speed, LineFollowing how,
        bool cautious = false, bool byNose = false)
    {
        if (points.Count == 0) return StepProgress.Done;
        hands.ClearTrouble();
        var at = senses.BusPosition;
        var reverse = how == LineFollowing.Reverse;
        var stops = how is LineFollowing.Stop or LineFollowing.Reverse;
        if (state.Joining)
        {
            state.Point = NearestLeg(points, at);
            state.Joining = false;
        }
        while (state.Point < points.Count - 1 && (Flat(points[state.Point] - at).Length() < LookAhead || Passed(points[state.Point], at, senses.BusHeading, reverse)))
            state.Point++;

        var goal = Flat(points[^1]);
        // Steered by its middle, so that it comes in straight; a bay that counts the nose is measured from the nose.
        var left = Flat(goal - (byNose ? senses.BusFront : at)).Length();
        var travel = reverse ? -senses.BusSpeed : senses.BusSpeed;
        var aim = Aim(points, state.Point, at) - at;
        var heading = reverse ? -senses.BusHeading : senses.BusHeading;
        var error = Angle(heading, aim);

        if (state.Point == points.Count - 1)
        {
            if (stops && left < Arrived)
            {
                if (MathF.Abs(travel) < StandingStill) return StepProgress.Done;
                // There: brake to a standstill (the throttle brakes while backing).
                hands.Steer(0f);
                if (reverse) hands.Pedals(travel > 0f, travel < 0f);
                else hands.Pedals(travel < 0f, travel > 0f);
                return hands.Trouble != null ? state.Stuck(hands.Trouble) : StepProgress.Running;
            }
            if (!stops && (left < PassedWithin || (left < LookAhead * 1.5f && MathF.Abs(error) > 90f)))
            {
                if (how == LineFollowing.Boosted) hands.Nitro(false);
                return StepProgress.Done;
            }
        }

        // Reversing, the wheels turn the tail the other way.
        // Steering against the turn already under way, as a driver does who sees the bus swing: a quick, short bus
        // would otherwise swing past the line from side to side.
        var steer = error - Anticipation * senses.BusTurnRate * (reverse ? -1f : 1f);
        hands.Steer((MathF.Abs(error) < 2f ? 0f : steer / FullSteerDegrees) * (reverse ? -1f : 1f));
        var wanted = MathF.Min(MathF.Abs(error) > CornerDegrees ? MathF.Min(CornerSpeed, speed) : speed,
            stops ? MathF.Sqrt(2f * Comfort * MathF.Max(0f, left - 1f)) : float.MaxValue);
        // A sharp turn coming up: slow down for it in time, as a bus driver does, rather than in it.
        var corner = CornerAhead(points, state.Point, at, heading, travel * travel / (2f * Comfort) + LookAhead);
        if (corner < float.MaxValue) wanted = MathF.Min(wanted, MathF.Sqrt(CornerSpeed * CornerSpeed + 2f * Comfort * MathF.Max(0f, corner - LookAhead)));
        if (cautious) wanted = MathF.Min(wanted, senses.ClearSpeedAhead(points, state.Point));
        if (how == LineFollowing.FullNitro)
        {
            hands.Pedals(true, false);
            hands.Nitro(true);
        }
        else if (how == LineFollowing.Boosted)
        {
            // A run-up: the nitro brings the bus up to the speed, whatever its engine, and the throttle holds it there.
            hands.Pedals(travel < wanted - 0.5f, false);
            hands.Nitro(travel < wanted - 1.5f);
        }
        else
        {
            var go = travel < wanted - 0.5f;
            var slow = travel > wanted + 1f && travel > 0.3f;
            // The brake pedal drives backwards: reversing, the pedals swap.
            if (reverse) hands.Pedals(slow, go);
            else hands.Pedals(go, slow);
        }
        if (hands.Trouble != null) return state.Stuck(hands.Trouble);
        return Blocked(senses, ref state, wanted > 1f) ? state.Stuck(BlockedText()) : StepProgress.Running;
    }

    /// <summary>The point that ends the leg of the line nearest the bus (the first point when it is nearest); the earlier of two as near.</summary>
    private static int NearestLeg(IReadOnlyList<Vector3> points, Vector3 at)
    {
        var best = 0;
        var nearest = Flat(points[0] - at).LengthSquared();
        for (var i = 1; i < points.Count; i++)
        {
            var (from, leg) = (Flat(points[i - 1]), Flat(points[i] - points[i - 1]));
            var along = leg.LengthSquared() < 1e-4f ? 0f : Math.Clamp(Vector3.Dot(at - from, leg) / leg.LengthSquared(), 0f, 1f);
            var distance = (from + leg * along - at).LengthSquared();
            if (distance >= nearest) continue;
            nearest = distance;
            best = i;
        }
        return best;
    }

    /// <summary>How far along the line ahead it turns away from the bus's heading by more than a corner's worth; none within <paramref name="within"/> m.</summary>
    private static float CornerAhead(IReadOnlyList<Vector3> points, int from, Vector3 at, Vector3 heading, float within)
    {
        var travelled = Flat(points[from] - at).Length();
        for (var i = from; i < points.Count - 1 && travelled < within; i++)
        {
            var leg = Flat(points[i + 1] - points[i]);
            if (leg.LengthSquared() < 1e-4f) continue;
            if (MathF.Abs(Angle(heading, leg)) > SharpTurnDegrees) return travelled;
            travelled += leg.Length();
        }
        return float.MaxValue;
    }

    /// <summary>
    /// A point close by that has fallen behind the bus was missed on a turn too tight for it: going
    /// round again for it would only circle it, so the line goes on from the next.
    /// </summary>
    private static bool Passed(Vector3 point, Vector3 at, Vector3 heading, bool reverse)
    {
        var to = Flat(point) - at;
        return to.Length() < LookAhead * 2f && MathF.Abs(Angle(reverse ? -heading : heading, to)) > 100f;
    }

    /// <summary>
    /// The point to steer for: a look-ahead along the line from where the bus is beside it, so that a bus
    /// off the line comes back onto it instead of cutting across to the next point.
    /// </summary>
    private static Vector3 Aim(IReadOnlyList<Vector3> points, int next, Vector3 at)
    {
        var to = Flat(points[next]);
        if (next == 0) return to;
        var from = Flat(points[next - 1]);
        var along = to - from;
        var length = along.Length();
        if (length < 1e-3f) return to;
        along /= length;
        var beside = Math.Clamp(Vector3.Dot(at - from, along), 0f, length);
        // Further off the line, a point further along it: the bus comes back at a slant it can straighten from.
        var ahead = LookAhead + Vector3.Distance(at, from + along * beside);
        return beside + ahead >= length ? to : from + along * (beside + ahead);
    }

    /// <summary>True when the bus should be moving and has not gone a metre in the last few seconds.</summary>
    public static bool Blocked(DriverSenses senses, ref StepState state, bool shouldMove)
    {
        var at = senses.OnFoot ? senses.WalkerPosition : senses.BusPosition;
        if (!shouldMove || Vector3.Distance(at, state.CheckFrom) > BlockedMetres)
        {
            state.CheckFrom = at;
            state.SinceCheck = 0f;
            return false;
        }
        state.SinceCheck += senses.DeltaTime;
        return state.SinceCheck > BlockedSeconds;
    }

    public static string BlockedText() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"blocked: it has not moved {BlockedMetres:0} m in {BlockedSeconds:0} s");

    /// <summary>Game seconds a line may take: its length at half the speed, and time to start and stop.</summary>
    public static float TimeFor(IReadOnlyList<Vector3> points, float speed)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return 40f + length / MathF.Max(1f, speed * 0.5f);
    }

    /// <summary>Signed degrees from a heading to a direction, positive to the right (seen from above, −Z ahead).</summary>
    public static float Angle(Vector3 heading, Vector3 towards)
    {
        var cross = heading.X * towards.Z - heading.Z * towards.X;
        return MathF.Atan2(cross, Vector3.Dot(heading, towards)) * 180f / MathF.PI;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static string Show(Vector3 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0}, {p.Z:0})");
}
