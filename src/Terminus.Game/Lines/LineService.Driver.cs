using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Lines;

namespace Terminus.Game.Lines;

// The built-in driver drives the line being driven (or the one free roam is about to start) from wherever
// the bus is: to each stop by its route on the street graph, into its bay, the door, the people, and on.
public sealed partial class LineService : IDriverJob
{
    private LineResult? _resultBefore;

    public IReadOnlyList<WalkthroughStep>? StepsFromHere()
    {
        var plan = _run?.Plan ?? (ProcessWide.Of(Runtime).RequestedLine is { } requested ? LinePlan.Make(Map!, requested).Plan : null);
        if (plan == null) return null;
        _resultBefore = LastResult;
        var steps = new List<WalkthroughStep>();
        var first = _run?.Next ?? 0;
        var last = plan.Stops.Count - 1;
        for (var i = first; i <= last; i++)
        {
            var stop = plan.Stops[i];
            if (i > first || !Bay!.HoldsBus)
            {
                var points = i > first ? plan.Legs[i - 1].Points : FromBus(stop)?.Points ?? Straight(stop);
                steps.Add(new LineLeg(i, points, LineStopPrefab.Name + "Held") { Cautious = true });
                if (i < last) steps.Add(new Press(nameof(LineStopBay.DoorOpenButtonClicked)));
            }
            else if (i < last && Bay.DoorButton!.ActiveInHierarchy) steps.Add(new Press(nameof(LineStopBay.DoorOpenButtonClicked)));
            steps.Add(new ServeStop(i, stop.Name));
        }
        return steps;
    }

    public string? Finished => LastResult is { } result && result != _resultBefore && _run == null
        ? $"autopilot: line {result.Number} finished in {result.Seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} s ({result.Stops} stops, {result.OnTime} on time)"
        : null;

    /// <summary>Straight down the stop's lane into its bay, for a bus that stands on no street.</summary>
    private static IReadOnlyList<Vector3> Straight(Streets.BusStopPlace stop) =>
        [stop.Place.Lane.PointAt(MathF.Max(0f, stop.Place.Along - Streets.RouteShape.StraightIn)), stop.Bay];
}
