using Terminus.Game.Levels;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// Every level fits every bus: the built-in driver finishes each level (free roam's loop too) in the smallest, the
/// longest and the tallest bus of the garage, as in the campaign within three quarters of the level's time.
/// </summary>
public sealed class EveryBusTests
{
    private const float MostOfTheClock = 0.75f;

    public static TheoryData<string, int> Buses => new()
    {
        { "smallest", Pick(d => -d.Length * d.Height) },
        { "longest", Pick(d => d.Length) },
        { "tallest", Pick(d => d.Height) },
    };

    private static int Pick(Func<BusDesign, float> most)
    {
        var best = 1;
        for (var bus = 2; bus <= BusCatalogue.Count; bus++)
            if (most(BusCatalogue.Design(bus)) > most(BusCatalogue.Design(best))) best = bus;
        return best;
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_built_in_driver_finishes_every_level_in_time(string which, int bus)
    {
        var failures = new List<string>();
        foreach (var level in GameLevels.Built.Where(l => l.Walkthrough is { Count: > 0 }))
        {
            using var game = GameRun.StartLevel(level.Number, $"set int SelectedBus {bus}");
            var report = game.PlayToTheEnd();
            if (!report.Finished) failures.Add(report.Line);
            else if (report.Seconds > level.LevelTime * MostOfTheClock) failures.Add($"{report.Line}: more than three quarters of the level's time");
        }
        Assert.True(failures.Count == 0, $"the {which} bus ({BusCatalogue.Design(bus).Name}): " + string.Join(Environment.NewLine, failures));
    }
}
