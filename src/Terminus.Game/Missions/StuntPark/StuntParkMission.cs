using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.StuntPark;

/// <summary>
/// The jump park's counting, put together in one place: every bus breaking barriers (<see cref="BreakBarriersScript"/>)
/// and knocking over cards and props (<see cref="triangles"/>), the barrier counter with the objective line, and the
/// walls' own counter beside it (<see cref="JumpThroughWallScript"/>). The level lays out the park and its pieces.
/// </summary>
public sealed class StuntParkMission
{
    public const string BarrierCounterName = "BarrierCounter", WallCounterName = "WallCounter";

    private readonly int _barriers;
    private readonly int _walls;
    private readonly List<BreakBarriersScript> _breakers = new();

    public StuntParkMission(int barriers, int walls)
    {
        _barriers = barriers;
        _walls = walls;
    }

    /// <summary>For the stunt level's builder, bus by bus.</summary>
    public void OnBus(GameObject bus)
    {
        _breakers.Add(bus.AddBehaviour<BreakBarriersScript>(b => b.totalbarrierscount = _barriers));
        bus.AddBehaviour<triangles>();
    }

    /// <summary>The barrier counter, every bus counting on it, and the objective line, which keeps to the barriers (they run the length of the track).</summary>
    public void CountBarriers(StuntLevelParts parts)
    {
        var counter = CounterPrefab.CreateWithObjective(parts.Screen.Canvas, BarrierCounterName, IconNames.Flag, _barriers, "Barriers");
        foreach (var b in _breakers) b.barriersCount = counter;
    }

    /// <summary>The walls' counter, second on the screen; <see cref="CountWalls"/> wires it once the walls stand.</summary>
    public Label WallCounter(StuntLevelParts parts) => CounterPrefab.Create(parts.Screen.Canvas, WallCounterName, IconNames.Star, _walls, second: true);

    /// <summary>The zones through the walls' openings (on <paramref name="walls"/>) count on the walls' counter.</summary>
    public void CountWalls(GameObject walls, Label counter) =>
        walls.AddBehaviour<JumpThroughWallScript>(w =>
        {
            w.totalwallcount = _walls;
            w.totalwallstext = counter;
        });
}
