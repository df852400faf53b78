using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// Everything the city's map and its lines know of the city: the street graph the buses drive, its named
/// stops, and what the map draws (streets, blocks and landmarks, the signalled crossings, the edge of
/// the drivable city).
/// </summary>
public sealed class StreetMap
{
    private readonly Dictionary<string, BusStopPlace> _byName;

    public StreetMap(StreetGraph graph, IReadOnlyList<BusStopPlace> stops, IReadOnlyList<MapStreet> streets, IReadOnlyList<MapArea> areas,
        IReadOnlyList<Vector3> signals, float halfSize)
    {
        Graph = graph;
        Stops = stops;
        Streets = streets;
        Areas = areas;
        Signals = signals;
        HalfSize = halfSize;
        _byName = new Dictionary<string, BusStopPlace>(StringComparer.OrdinalIgnoreCase);
        foreach (var stop in stops)
            if (!_byName.TryAdd(stop.Name, stop)) throw new ArgumentException($"Two stops are called '{stop.Name}'.");
    }

    public StreetGraph Graph { get; }

    public IReadOnlyList<BusStopPlace> Stops { get; }

    public IReadOnlyList<MapStreet> Streets { get; }

    public IReadOnlyList<MapArea> Areas { get; }

    /// <summary>Where the signalled crossings stand.</summary>
    public IReadOnlyList<Vector3> Signals { get; }

    /// <summary>Half the side of the square the map shows, centred on the origin.</summary>
    public float HalfSize { get; }

    /// <summary>The stop of that name (any letter case), or none.</summary>
    public BusStopPlace? Stop(string name) => _byName.GetValueOrDefault(name.Trim());

    /// <summary>The quickest route from a stop's bay to another's; none when the second cannot be reached.</summary>
    public Route? RouteBetween(BusStopPlace from, BusStopPlace to) => RouteFinder.Find(Graph, from.Place, to.Place);
}
