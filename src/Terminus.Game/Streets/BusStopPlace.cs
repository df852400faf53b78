using System.Globalization;
using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// A named stop of the city: its bay (the bus's centre when it stands in it), the way a bus faces in it,
/// and its place on the street graph's lanes.
/// </summary>
public sealed class BusStopPlace
{
    public BusStopPlace(string name, Vector3 bay, float yawDegrees, LanePlace place)
    {
        Name = name;
        Bay = bay;
        YawDegrees = yawDegrees;
        Place = place;
    }

    public string Name { get; }

    public Vector3 Bay { get; }

    /// <summary>The bus's turn about the vertical in the bay: 0 faces north (−Z), 90 west.</summary>
    public float YawDegrees { get; }

    public LanePlace Place { get; }

    public Vector3 Heading => HeadingOf(YawDegrees);

    /// <summary>"eastbound" and the like, from the way a bus faces in the bay.</summary>
    public string Bound => Compass(Heading) + "bound";

    /// <summary>The stop's line of <c>--stops</c>: its name, street and direction, and where its bay is.</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{Name} — {Place.Lane.Street}, {Bound} ({Bay.X:0.#}, {Bay.Z:0.#})");

    public static Vector3 HeadingOf(float yawDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
    }

    /// <summary>North, east, south or west: the nearest of the four to a direction on the ground (north is −Z).</summary>
    public static string Compass(Vector3 direction) =>
        MathF.Abs(direction.X) > MathF.Abs(direction.Z) ? direction.X > 0f ? "east" : "west" : direction.Z > 0f ? "south" : "north";

    public override string ToString() => Name;
}
