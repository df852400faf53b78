/*
 * Plays bus lines in the Level16 scene, with the built-in driver at the wheel and F8 handing the
 * bus over and back. Each test first dismisses the opening panel through a script given to
 * game.Expect, then starts a line with LineService.Drive, and waits on LineService.Run.Next to
 * know how far the bus has come. The first test follows a line to its pay and result panel, the
 * second checks where the guiding arrow points.
 */
using Terminus.Game.Core;
using Terminus.Game.Lines;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class BusLinePlaythroughTests
{
    [Fact]
    public void F8_hands_a_line_to_the_built_in_driver_and_back_mid_way_and_the_end_of_the_line_pays_fares_and_the_bonus()
    {
        using var game = new GameRun(Level16Scene.Name);
        game.Expect("frames 2\nclick OkButtonClicked\nframes 2");
        var service = game.Any<LineService>();
        Assert.True(service.Drive(new BusLine(5, "Harbour Hopper", LineColours.All[1].Colour, ["Depot Road", "Market Square", "Harbour"])));
        var driver = game.Driver();

        game.Expect("key F8");
        Assert.True(driver.IsDriving);
        game.Expect("until LineService.Run.Next = 1 240");
        // Handed back at the first stop, it stands; taken over again, it goes on from where the bus is.
        game.Expect("key F8\nwait 3");
        Assert.False(driver.IsDriving);
        // Run.Next is unchanged after three seconds without the driver: handing the bus back keeps
        // the line's progress.
        Assert.Equal(1, service.Run!.Next);
        game.Expect("key F8");
        Assert.True(driver.IsDriving);
        var report = game.RunUntilTheDriverEnds();

        Assert.True(report.Finished, report.Line);
        var result = service.LastResult!;
        Assert.Equal($"autopilot: line 5 finished in {result.Seconds:0.0} s (3 stops, {result.OnTime} on time)", report.Line);
        Assert.True(result.Passengers > 0);
        // Pay is a fare for each passenger plus a bonus for each stop reached on time, and the
        // next check finds the same sum in the stored cash.
        Assert.Equal(result.Passengers * LineService.Fare + result.OnTime * LineService.OnTimeBonus, result.Cash);
        Assert.Equal(result.Cash, StoredKeys.UserCash.Read(game.Runtime.Settings));
        // Rows count from zero, so the three stops fill rows 0 to 2: Harbour, the last, stands in
        // row 2, and row 3 must stay hidden. Time stands still until OK is clicked.
        game.Expect("expect shown LineResultPanel\nexpect timescale 0\nexpect text LineResultCell2x0 \"Harbour\"\nexpect hidden LineResultRow3");
        game.Expect("click ResultOkClicked\nframes 1\nexpect hidden LineResultPanel\nexpect timescale 1\nexpect shown Stop1");
        Assert.Null(service.Run);
    }

    [Fact]
    public void The_arrow_leads_along_the_lines_route_round_the_block_to_a_stop_that_lies_behind_the_bus()
    {
        using var game = new GameRun(Level16Scene.Name);
        game.Expect("frames 2\nclick OkButtonClicked\nframes 2");
        var service = game.Any<LineService>();
        // From Depot Road (northbound) to Depot Street (behind, to the east) the way goes on north and round the block.
        Assert.True(service.Drive(new BusLine(6, "Round the Block", LineColours.All[2].Colour, ["Depot Road", "Depot Street", "University"])));
        // The driver brings the bus to the first stop and is then switched off, which leaves the
        // bus standing there with the next stop behind it.
        game.Expect("key F8\nuntil LineService.Run.Next = 1 240\nkey F8\nwait 1");
        Assert.True(service.TryGetObjective(out var objective));
        var bus = game.Any<Terminus.Game.Vehicle.VehicleStandardInput>().target!.Transform;
        var forward = bus.Forward;
        // Projects the way to a point onto the bus's heading, ignoring height: positive metres lie
        // ahead, negative ones behind.
        float Ahead(System.Numerics.Vector3 point) => (point.X - bus.Position.X) * forward.X + (point.Z - bus.Position.Z) * forward.Z;
        Assert.True(Ahead(objective.Target!.Value) < 0f, "the next stop lies behind the bus");
        // The stop itself is behind, so the arrow needs a separate point on the route, and that
        // must lie more than 5 m ahead.
        Assert.True(objective.Toward is { } toward && Ahead(toward) > 5f, $"the arrow leads to {objective.Toward}, not on along the route ahead of the bus at {bus.Position}");
    }
}
