using System.Globalization;
using System.Numerics;
using Terminus.Game.Guidance;
using Terminus.Game.Missions;

namespace Terminus.Game.Lines;

public sealed partial class LineService : ILevelObjective
{
    /// <summary>Above the stops', under getting on the bus.</summary>
    public const int ObjectiveRank = PlayerSitInCar.OnFootRank - 1;

    public const string OpenTheDoor = "Open the door", PeopleOnAndOff = "People getting off and on";

    // The line's texts for the next stop, one for each way the bus is keeping time, made when first needed.
    private readonly string?[] _texts = new string?[3];
    private int _textsFor = -1;

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = default;
        if (_run?.NextStop is not { } next) return false;
        if (Bay!.HoldsBus)
        {
            objective = new LevelObjective(Bay.DoorButton!.ActiveInHierarchy ? OpenTheDoor : PeopleOnAndOff, null, ObjectiveRank);
            return true;
        }
        // The arrow leads along the route, round its corners, not straight across the blocks to the stop.
        var toward = _ahead is { } route && Bus is { } bus ? WayAhead.Along(route.Points, next.Bay, bus.Position, GuideObjective.LookAhead) : (Vector3?)null;
        objective = new LevelObjective(Text(Expected()), next.Bay, ObjectiveRank, toward);
        return true;
    }

    /// <summary>How the bus is keeping time for the next stop: late once past its time, early if it would get there well before.</summary>
    public Punctuality Expected()
    {
        var run = _run!;
        var due = run.Timetable.Due[run.Next];
        var eta = run.Clock;
        if (Bus is { } bus && run.NextStop is { } next)
            eta += Vector3.Distance(bus.Position, next.Bay) * EstimateDetour / Map!.Graph.Lanes[next.Place.Lane.Id].Speed;
        return Timetable.Judge(due, eta);
    }

    /// <summary>Streets are longer than the straight line to a stop; roughly by this much on a grid.</summary>
    public const float EstimateDetour = 1.3f;

    private string Text(Punctuality punctuality)
    {
        var run = _run!;
        if (_textsFor != run.Next)
        {
            Array.Clear(_texts);
            _textsFor = run.Next;
        }
        return _texts[(int)punctuality] ??= string.Create(CultureInfo.InvariantCulture,
            $"Line {run.Line.Number} · {run.NextStop!.Name} · due {Timetable.Clock(run.Timetable.Due[run.Next])} · {Timetable.Say(punctuality)}");
    }
}
