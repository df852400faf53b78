using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>A place where lanes meet on the street graph: a crossing, a corner, or where a yard joins a street.</summary>
public sealed class StreetNode
{
    internal StreetNode(int id, string name, Vector3 position)
    {
        Id = id;
        Name = name;
        Position = position;
    }

    public int Id { get; }

    public string Name { get; }

    /// <summary>Where the streets' centre lines meet, on the ground.</summary>
    public Vector3 Position { get; }

    internal List<Lane> Out { get; } = new(4);

    internal List<Lane> In { get; } = new(4);

    public override string ToString() => Name;
}
