using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;

namespace Terminus.Game.Lines;

/// <summary>
/// A built-in driver's step on a line: into the next stop's bay by its route, watching the road (cars in
/// its lane, people, red signals), at a pace that brings the bus there at its due time — never above the
/// cruise, and no slower than round a corner.
/// </summary>
public sealed record LineLeg(int Stop, IReadOnlyList<Vector3> Points, string Parked) : StopInBay(Points, Parked)
{
    /// <summary>Seconds the bay takes to take the bus once it stands in it, and the share of the way driven slower (corners, pulling away).</summary>
    public const float IntoBaySeconds = 3f, SlowShare = 1.2f;

    /// <summary>Seconds ahead of its time at which a bus standing still waits before setting off for the first stop.</summary>
    public const float WaitWhenEarlyBy = 15f;

    public override string What => $"drive line stop {Stop + 1} at {Through}";

    private protected override float SpeedNow(DriverSenses senses, in StepState state)
    {
        if (senses.Scene.FindShownOfType<LineService>()?.Run is not { } run || run.Next != Stop) return Speed;
        var left = run.Timetable.Due[Stop] - run.Clock - IntoBaySeconds;
        if (left <= 1f) return Speed;
        var metres = Vector3.Distance(senses.BusPosition, Points[Math.Min(state.Point, Points.Count - 1)]);
        for (var i = state.Point + 1; i < Points.Count; i++) metres += Vector3.Distance(Points[i - 1], Points[i]);
        // Well ahead of time for the first stop, the bus waits where it stands (in the depot) until it is time to go.
        if (Stop == 0 && MathF.Abs(senses.BusSpeed) < 0.5f && left - metres * SlowShare / Speed > WaitWhenEarlyBy) return 0f;
        return Math.Clamp(metres * SlowShare / left, DriveSpeeds.Corner, Speed);
    }
}
