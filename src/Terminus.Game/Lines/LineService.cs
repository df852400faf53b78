using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Missions;
using Terminus.Game.Streets;
using Terminus.Game.Vehicle;
using Terminus.Platform.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Lines;

/// <summary>
/// The player's bus lines in free roam: the lines of the data folder (made, renamed and deleted from
/// the map), and the line being driven — its timetable and clock, the bay of its next stop, its
/// passengers, and at the end of the line the fares and the punctuality bonus paid as cash with a result
/// panel of each stop's due and actual time. While a line is driven the passenger loop's stops stand
/// aside and the level clock waits; the clock shows the line's.
/// </summary>
public sealed partial class LineService : Behaviour
{
    /// <summary>Cash for each passenger who got on, and for each stop reached on time.</summary>
    public const int Fare = 25, OnTimeBonus = 75;

    /// <summary>People waiting at a stop: a few by day, more in the evening rush, fewest at night; and a random few more.</summary>
    public static int WaitingBase(int environment) => environment switch { 2 => 3, 3 => 1, _ => 2 };

    public const int WaitingSpread = 3;

    /// <summary>Metres off its route before the route ahead is found again from where the bus is.</summary>
    public const float OffRoute = 15f;

    [SetInScene] public StreetMap? Map;
    [SetInScene] public LineStopBay? Bay;
    [SetInScene] public GameplayScript? Gameplay;

    private LineStore? _store;
    private readonly List<BusLine> _lines = new();
    private readonly List<string> _refused = new();
    private readonly List<BusBayStop> _loopStops = new(), _shelved = new();
    private LineRun? _run;
    private Route? _ahead;
    private int _shownSeconds = -1;
    private float _sinceRouteCheck;

    /// <summary>The lines in the data folder, by number.</summary>
    public IReadOnlyList<BusLine> Lines => _lines;

    /// <summary>A line for each line file that was refused, naming it and what is wrong.</summary>
    public IReadOnlyList<string> Refused => _refused;

    /// <summary>The line being driven now; none.</summary>
    public LineRun? Run => _run;

    /// <summary>The route from the bus to the next stop of the line being driven; none.</summary>
    public Route? RouteAhead => _ahead;

    /// <summary>Bumped whenever a line is made, changed, deleted, started or ended, so the map can redraw only then.</summary>
    public int Version { get; private set; }

    public LineStore Store => _store ??= new LineStore(Runtime.DataFolder, name => Map!.Stop(name)?.Name, line => LinePlan.Make(Map!, line).Problem);

    protected override void OnFirstFrame() => Reload();

    /// <summary>Reads the data folder's lines again; each refused file is logged once with what is wrong.</summary>
    public void Reload()
    {
        var (lines, refused) = Store.LoadAll();
        _lines.Clear();
        _lines.AddRange(lines);
        foreach (var problem in refused)
            if (!_refused.Contains(problem)) Log.Write("Line file refused: " + problem);
        _refused.Clear();
        _refused.AddRange(refused);
        Version++;
    }

    public BusLine? Find(int number) => _lines.Find(l => l.Number == number);

    /// <summary>Saves a line (new or changed); the problem when it cannot be.</summary>
    public string? Save(BusLine line)
    {
        if (Store.Save(line) is { } problem) return problem;
        Reload();
        return null;
    }

    public void Delete(int number)
    {
        if (_run?.Line.Number == number) GiveUp();
        Store.Delete(number);
        Reload();
    }

    /// <summary>Starts driving line <paramref name="number"/> from where the bus is (the map's "Drive line N").</summary>
    public void DriveLine(int number)
    {
        if (Find(number) is { } line) Drive(line);
        else Log.Write($"There is no line {number} to drive.");
    }

    /// <summary>Starts driving a line from where the bus is now; false (with a log line) when the line cannot be driven.</summary>
    public bool Drive(BusLine line)
    {
        var (plan, problem) = LinePlan.Make(Map!, line);
        if (plan == null)
        {
            Log.Write($"Line {line.Number} cannot be driven: {problem}");
            return false;
        }
        if (_run != null) EndRun();
        var first = FromBus(plan.Stops[0]);
        // Someone on foot has to walk to the bus first.
        var toBus = StopParts.Driver(GameObject.Scene)?.player is { ActiveInHierarchy: true } ? WalkToBusSeconds : 0f;
        var legs = new List<float>(plan.Stops.Count) { (first?.Seconds ?? FirstLegWithoutRoute) + toBus };
        foreach (var leg in plan.Legs) legs.Add(leg.Seconds);
        var waiting = new int[plan.Stops.Count];
        var environment = GameConstants.enviormentNo;
        for (var i = 0; i + 1 < waiting.Length; i++) waiting[i] = WaitingBase(environment) + Services.Random.Next(WaitingSpread);
        _run = new LineRun(plan, new Timetable(0f, legs), waiting, Services.Random);
        _ahead = first;
        ShelveLoop();
        ShowOnDisplays(line.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), plan.Stops[^1].Name);
        Gameplay!.ClockHeld = true;
        OpenNextBay();
        Version++;
        Log.Write($"Line {line.Number} ({line.Name}) starts: {plan.Stops.Count} stops, {plan.Metres:0} m.");
        return true;
    }

    /// <summary>Seconds given to reach the first stop when the bus stands on no street (off the lanes).</summary>
    public const float FirstLegWithoutRoute = 90f, WalkToBusSeconds = 20f;

    /// <summary>Stops driving the line without pay (from the map).</summary>
    public void GiveUp()
    {
        if (_run == null) return;
        Log.Write($"Line {_run.Line.Number} given up at stop {_run.Next + 1} of {_run.Plan.Stops.Count}.");
        EndRun();
    }

    protected override void OnFrame()
    {
        if (ProcessWide.Of(Runtime).RequestedLine is { } requested && GameplayScript.isGameStarted)
        {
            ProcessWide.Of(Runtime).RequestedLine = null;
            Drive(requested);
        }
        if (_run == null) return;
        _run.Clock += Time.DeltaTime;
        ShowClock();
        _sinceRouteCheck += Time.DeltaTime;
        if (_sinceRouteCheck >= 1f && !Bay!.HoldsBus)
        {
            _sinceRouteCheck = 0f;
            if (_ahead != null && _run.NextStop is { } next && DistanceFromRoute(_ahead) > OffRoute) _ahead = FromBus(next) ?? _ahead;
        }
    }

    /// <summary>The bay has taken the bus at the next stop.</summary>
    internal void BayTaken()
    {
        if (_run == null) return;
        _run.Arrive();
        var at = _run.Next;
        Log.Write($"Line {_run.Line.Number}: {_run.NextStop!.Name} at {Timetable.Clock(_run.Arrived[at])}, due {Timetable.Clock(_run.Timetable.Due[at])} ({Timetable.Say(_run.PunctualityAt(at))}).");
    }

    /// <summary>The next stop's people are through: on to the stop after, or the end of the line.</summary>
    internal void BayServed(int boarded)
    {
        if (_run == null) return;
        _run.Serve(boarded);
        if (_run.Done)
        {
            Finish();
            return;
        }
        _ahead = _run.Plan.Legs[_run.Next - 1];
        OpenNextBay();
        Version++;
    }

    /// <summary>What the badge says while the bay holds the bus.</summary>
    internal string HeldLine(BusStopPlace stop, int boarding, int alighting) =>
        alighting == 0 && boarding == 0 ? stop.Name : $"{stop.Name} · {alighting} off · {boarding} on";

    private void OpenNextBay()
    {
        var run = _run!;
        Bay!.Open(run.NextStop!, run.Waiting[run.Next], run.AlightingNext, run.IsLastStop);
    }

    private void EndRun()
    {
        Bay!.Close();
        _run = null;
        _ahead = null;
        _shownSeconds = -1;
        UnshelveLoop();
        ShowOnDisplays(DestinationDisplay.DefaultRoute, DestinationDisplay.DefaultDestination);
        Gameplay!.ClockHeld = false;
        // The level's own clock again, as it stood.
        Gameplay.TimeText!.Text = GameplayScript.ToMinuteSeconds(Gameplay.RemainingTime);
        Version++;
    }

    // The passenger loop's shown stop stands aside while a line is driven, and comes back after.
    private void ShelveLoop()
    {
        _loopStops.Clear();
        GameObject.Scene.FindObjectsOfType(_loopStops);
        foreach (var stop in _loopStops)
        {
            if (stop.HoldsBus) continue;
            stop.GameObject.SetActive(false);
            _shelved.Add(stop);
        }
    }

    private void UnshelveLoop()
    {
        foreach (var stop in _shelved)
            if (!stop.IsDestroyed) stop.GameObject.SetActive(true);
        _shelved.Clear();
    }

    private void ShowClock()
    {
        var seconds = (int)_run!.Clock;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        Gameplay!.TimeText!.Text = GameplayScript.ToMinuteSeconds(seconds);
    }

    /// <summary>The bus in play, as the player drives it.</summary>
    private Transform? Bus
    {
        get
        {
            if (GameObject.Scene.FindShownOfType<VehicleStandardInput>()?.target is { } bus) return bus.Transform;
            // Before the level's first frame no bus is chosen yet; every bus of the level starts where the chosen one will.
            _buses.Clear();
            GameObject.Scene.FindAllOfTypeIncludingHidden(_buses);
            return _buses.Count > 0 ? _buses[0].Transform : null;
        }
    }

    private readonly List<VehicleController> _buses = new(12);

    // Every bus of the level (whichever is driven) shows the line's number and where it ends.
    private void ShowOnDisplays(string route, string destination)
    {
        _buses.Clear();
        GameObject.Scene.FindAllOfTypeIncludingHidden(_buses);
        foreach (var bus in _buses) DestinationDisplay.Of(bus.GameObject)?.SetRoute(route, destination);
    }

    /// <summary>The route from where the bus stands (the lane it is driving along) to a stop; none when the bus is on no lane.</summary>
    private Route? FromBus(BusStopPlace stop)
    {
        if (Bus is not { } bus) return null;
        var heading = bus.Forward;
        var place = Map!.Graph.PlaceOf(bus.Position, heading) ?? Map.Graph.PlaceOf(bus.Position, heading, reach: 20f, degrees: 90f);
        return place is { } from ? RouteFinder.Find(Map.Graph, from, stop.Place) : null;
    }

    private float DistanceFromRoute(Route route)
    {
        if (Bus is not { } bus) return 0f;
        var at = bus.Position;
        var best = float.MaxValue;
        var points = route.Points;
        for (var i = 1; i < points.Count; i++) best = MathF.Min(best, DistanceToSegment(at, points[i - 1], points[i]));
        return best;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }
}
