using Terminus.Game.Streets;

namespace Terminus.Game.Lines;

/// <summary>A line as the city can drive it: its stops found on the map and the route of each leg from one stop to the next.</summary>
public sealed class LinePlan
{
    internal LinePlan(BusLine line, IReadOnlyList<BusStopPlace> stops, IReadOnlyList<Route> legs)
    {
        Line = line;
        Stops = stops;
        Legs = legs;
    }

    public BusLine Line { get; }

    public IReadOnlyList<BusStopPlace> Stops { get; }

    /// <summary>Leg k goes from stop k to stop k + 1.</summary>
    public IReadOnlyList<Route> Legs { get; }

    public float Metres => Legs.Sum(l => l.Metres);

    /// <summary>Plans a line on the map: the problem instead when a stop is unknown or cannot be reached from the one before.</summary>
    public static (LinePlan? Plan, string? Problem) Make(StreetMap map, BusLine line)
    {
        if (line.Problem() is { } problem) return (null, problem);
        var stops = new List<BusStopPlace>(line.Stops.Count);
        foreach (var name in line.Stops)
        {
            if (map.Stop(name) is not { } stop) return (null, $"there is no stop called '{name}'");
            stops.Add(stop);
        }
        var legs = new List<Route>(stops.Count - 1);
        for (var i = 1; i < stops.Count; i++)
        {
            if (map.RouteBetween(stops[i - 1], stops[i]) is not { } leg) return (null, $"'{stops[i].Name}' cannot be reached from '{stops[i - 1].Name}'");
            legs.Add(leg);
        }
        return (new LinePlan(line, stops, legs), null);
    }
}
