using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.Rings;

/// <summary>
/// The rings mission, put together in one place: every bus counting the rings it flies through
/// (<see cref="RingsScript"/>), the counter on the level screen with its objective line, and the look of a ring
/// passed. The level places the rings along its course.
/// </summary>
public sealed class RingsMission
{
    public const string CounterName = "RingCounter";

    private readonly int _total;
    private readonly List<RingsScript> _buses = new();

    public RingsMission(int total) => _total = total;

    /// <summary>For the stunt level's builder, bus by bus: each counts its own rings.</summary>
    public void OnBus(GameObject bus) => _buses.Add(bus.AddBehaviour<RingsScript>(r => r.totalringcount = _total));

    /// <summary>The counter and its objective, and every bus wired to them.</summary>
    public void Wire(StuntLevelParts parts)
    {
        var counter = CounterPrefab.CreateWithObjective(parts.Screen.Canvas, CounterName, IconNames.Star, _total, "Rings");
        var passed = RingPrefab.PassedLook();
        foreach (var ring in _buses)
        {
            ring.ringCount = counter;
            ring.basketcheck = passed;
        }
    }
}
