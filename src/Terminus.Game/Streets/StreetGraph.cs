using System.Numerics;

namespace Terminus.Game.Streets;

/// <summary>
/// The streets as a bus drives them: nodes where streets meet and one-way lanes between them. A street
/// driven both ways is two lanes, one each side of its centre line. At a node a bus may go on into any
/// lane that leaves it except back the way it came and the turns the graph bans; turning costs time.
/// </summary>
public sealed class StreetGraph
{
    /// <summary>Seconds a turn adds to a route: a bus slows for a corner, and waits for a gap to turn across the other lane.</summary>
    public const float RightTurnSeconds = 4f, LeftTurnSeconds = 7f;

    /// <summary>Degrees within which going on into the next lane is straight on; past <see cref="UTurnDegrees"/> it is turning back.</summary>
    public const float StraightDegrees = 30f, UTurnDegrees = 150f;

    private readonly List<StreetNode> _nodes = new();
    private readonly List<Lane> _lanes = new();
    private readonly HashSet<(int From, int To)> _banned = new();

    public IReadOnlyList<StreetNode> Nodes => _nodes;

    public IReadOnlyList<Lane> Lanes => _lanes;

    public StreetNode AddNode(string name, Vector3 position)
    {
        var node = new StreetNode(_nodes.Count, name, new Vector3(position.X, 0f, position.Z));
        _nodes.Add(node);
        return node;
    }

    /// <summary>A lane driven only from <paramref name="from"/> to <paramref name="to"/>, <paramref name="offset"/> metres right of the line between them.</summary>
    public Lane AddLane(StreetNode from, StreetNode to, string street, float offset, float speed, float extraSeconds = 0f)
    {
        if (from == to) throw new ArgumentException($"A lane needs two nodes, not {from.Name} twice.");
        if (speed <= 0f) throw new ArgumentOutOfRangeException(nameof(speed), "A lane's speed must be above zero.");
        var lane = new Lane(_lanes.Count, from, to, offset, speed, extraSeconds, street);
        _lanes.Add(lane);
        from.Out.Add(lane);
        to.In.Add(lane);
        return lane;
    }

    /// <summary>A street driven both ways: a lane each side of the centre line.</summary>
    public (Lane There, Lane Back) AddStreet(StreetNode a, StreetNode b, string street, float laneOffset, float speed, float extraSeconds = 0f) =>
        (AddLane(a, b, street, laneOffset, speed, extraSeconds), AddLane(b, a, street, laneOffset, speed, extraSeconds));

    /// <summary>Forbids going from one lane into another (a corner too tight for a bus).</summary>
    public void Ban(Lane from, Lane to) => _banned.Add((from.Id, to.Id));

    public IReadOnlyList<Lane> LanesOutOf(StreetNode node) => node.Out;

    public IReadOnlyList<Lane> LanesInto(StreetNode node) => node.In;

    public StreetNode? FindNode(string name) => _nodes.Find(n => n.Name == name);

    /// <summary>How going from <paramref name="from"/> into <paramref name="to"/> turns.</summary>
    public static TurnKind Turn(Lane from, Lane to)
    {
        var degrees = SignedDegrees(from.Direction, to.Direction);
        var size = MathF.Abs(degrees);
        if (size <= StraightDegrees) return TurnKind.Straight;
        if (size >= UTurnDegrees) return TurnKind.UTurn;
        return degrees > 0f ? TurnKind.Right : TurnKind.Left;
    }

    /// <summary>Whether a bus may go from one lane into the next: they meet at a node, it is no U-turn and not banned.</summary>
    public bool MayTurn(Lane from, Lane to) => from.To == to.From && Turn(from, to) != TurnKind.UTurn && !_banned.Contains((from.Id, to.Id));

    public static float TurnSeconds(TurnKind turn) => turn switch
    {
        TurnKind.Right => RightTurnSeconds,
        TurnKind.Left => LeftTurnSeconds,
        _ => 0f,
    };

    /// <summary>
    /// The place on the lanes that a bus at <paramref name="position"/> facing <paramref name="heading"/>
    /// is driving along: the nearest lane within <paramref name="reach"/> metres whose direction is within
    /// <paramref name="degrees"/> of the heading; none when no lane fits.
    /// </summary>
    public LanePlace? PlaceOf(Vector3 position, Vector3 heading, float reach = 8f, float degrees = 60f)
    {
        var flat = new Vector3(heading.X, 0f, heading.Z);
        if (flat.LengthSquared() < 1e-6f) return null;
        flat = Vector3.Normalize(flat);
        var cos = MathF.Cos(degrees * MathF.PI / 180f);
        LanePlace? best = null;
        var bestDistance = reach;
        foreach (var lane in _lanes)
        {
            if (Vector3.Dot(lane.Direction, flat) < cos) continue;
            var (along, aside) = lane.Locate(position);
            var outside = along < 0f ? -along : along > lane.Length ? along - lane.Length : 0f;
            var distance = MathF.Sqrt(aside * aside + outside * outside);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = new LanePlace(lane, Math.Clamp(along, 0f, lane.Length));
        }
        return best;
    }

    /// <summary>Signed degrees from one direction to another on the ground, positive to the right (clockwise seen from above).</summary>
    public static float SignedDegrees(Vector3 from, Vector3 to)
    {
        var cross = from.X * to.Z - from.Z * to.X;
        return MathF.Atan2(cross, from.X * to.X + from.Z * to.Z) * 180f / MathF.PI;
    }
}
