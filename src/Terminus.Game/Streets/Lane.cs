using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// One lane of a street between two nodes of the street graph, driven one way only: its line runs from
/// <see cref="Start"/> to <see cref="End"/>, <see cref="Offset"/> metres to the right of the line between
/// the two nodes (right-hand traffic keeps to the right half of the street).
/// </summary>
public sealed class Lane
{
    internal Lane(int id, StreetNode from, StreetNode to, float offset, float speed, float extraSeconds, string street)
    {
        Id = id;
        From = from;
        To = to;
        Offset = offset;
        Speed = speed;
        ExtraSeconds = extraSeconds;
        Street = street;
        var along = To.Position - From.Position;
        along.Y = 0f;
        Length = along.Length();
        Direction = Length > 0f ? along / Length : -Vector3.UnitZ;
        Right = new Vector3(-Direction.Z, 0f, Direction.X);
        Start = From.Position + Right * offset;
        End = To.Position + Right * offset;
    }

    public int Id { get; }

    public StreetNode From { get; }

    public StreetNode To { get; }

    /// <summary>Metres from the street's centre line to the lane's, to the right of its direction.</summary>
    public float Offset { get; }

    /// <summary>The speed a bus keeps along it, m/s.</summary>
    public float Speed { get; }

    /// <summary>Seconds a bus loses along it on top of driving it (a signalled crossing on the way).</summary>
    public float ExtraSeconds { get; }

    /// <summary>The street it belongs to, as a map or a report names it.</summary>
    public string Street { get; }

    public float Length { get; }

    /// <summary>Which way it is driven, a unit vector on the ground.</summary>
    public Vector3 Direction { get; }

    /// <summary>To the right of <see cref="Direction"/>, on the ground.</summary>
    public Vector3 Right { get; }

    public Vector3 Start { get; }

    public Vector3 End { get; }

    /// <summary>Seconds a bus takes along the whole lane.</summary>
    public float Seconds => Length / Speed + ExtraSeconds;

    /// <summary>The point of the lane's line <paramref name="along"/> metres from its start.</summary>
    public Vector3 PointAt(float along) => Start + Direction * along;

    /// <summary>How far along the lane a point lies (its foot on the lane's line, which may fall outside it), and how far to the side (positive to the right).</summary>
    public (float Along, float Aside) Locate(Vector3 point)
    {
        var d = point - Start;
        return (d.X * Direction.X + d.Z * Direction.Z, d.X * Right.X + d.Z * Right.Z);
    }

    public override string ToString() => $"{Street} from {From.Name} to {To.Name}";
}
