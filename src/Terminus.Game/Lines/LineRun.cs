using Terminus.Game.Streets;

namespace Terminus.Game.Lines;

/// <summary>
/// One drive of a line: its plan and timetable, the line's clock, where the bus has got to, when it
/// reached each stop, and its passengers — who waits at each stop and where each one on board gets off.
/// </summary>
public sealed class LineRun
{
    private readonly List<int> _onBoard = new();

    public LineRun(LinePlan plan, Timetable timetable, IReadOnlyList<int> waiting, Random random)
    {
        Plan = plan;
        Timetable = timetable;
        Waiting = waiting;
        Random = random;
        Arrived = new float[plan.Stops.Count];
        Array.Fill(Arrived, float.NaN);
        Boarded = new int[plan.Stops.Count];
        Alighted = new int[plan.Stops.Count];
    }

    public LinePlan Plan { get; }

    public BusLine Line => Plan.Line;

    public Timetable Timetable { get; }

    /// <summary>People waiting at each stop when the line started (none at the last).</summary>
    public IReadOnlyList<int> Waiting { get; }

    private Random Random { get; }

    /// <summary>Game seconds since the line started.</summary>
    public float Clock { get; set; }

    /// <summary>The stop the bus is making for, counted from 0; the number of stops once the line is done.</summary>
    public int Next { get; private set; }

    public bool Done => Next >= Plan.Stops.Count;

    public BusStopPlace? NextStop => Done ? null : Plan.Stops[Next];

    public bool IsLastStop => Next == Plan.Stops.Count - 1;

    /// <summary>The line's clock when the bus was taken into each stop's bay; NaN for stops not reached yet.</summary>
    public float[] Arrived { get; }

    public int[] Boarded { get; }

    public int[] Alighted { get; }

    public int OnBoard => _onBoard.Count;

    /// <summary>How many on board get off at the next stop.</summary>
    public int AlightingNext
    {
        get
        {
            var count = 0;
            foreach (var stop in _onBoard)
                if (stop == Next) count++;
            return count;
        }
    }

    public Punctuality PunctualityAt(int stop) => Timetable.Judge(Timetable.Due[stop], Arrived[stop]);

    public int OnTime
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Arrived.Length; i++)
                if (!float.IsNaN(Arrived[i]) && PunctualityAt(i) == Punctuality.OnTime) count++;
            return count;
        }
    }

    public int Passengers => Boarded.Sum();

    /// <summary>The bus is in the next stop's bay now.</summary>
    public void Arrive() => Arrived[Next] = Clock;

    /// <summary>The people of the next stop are through the door: those for it got off, the waiting ones got on (each for a later stop), and the bus goes on.</summary>
    public void Serve(int boarded)
    {
        Alighted[Next] = _onBoard.RemoveAll(s => s == Next);
        Boarded[Next] = boarded;
        for (var i = 0; i < boarded; i++) _onBoard.Add(Random.Next(Next + 1, Plan.Stops.Count));
        Next++;
    }
}
