/*
 * Plays the city level as free roam and checks how it is entered, won, failed and left for the
 * numbered levels. A separate long run samples the city's traffic while the bus is left standing,
 * and counts faults instead of stopping at the first, so that a failure reports how many there
 * were of each kind.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Traffic;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class FreeRoamTests
{
    [Fact]
    public void Free_mode_goes_from_the_main_menu_through_the_garage_to_the_city_and_on_to_the_next_numbered_level()
    {
        using var game = GameRun.ThroughMenusTo(GameLevels.FreeRoam.Number);
        var report = game.PlayToTheEnd();
        Assert.True(report.Finished, report.ToString());
        Assert.True(report.Seconds < Level16Scene.Definition.LevelTime * 0.75f, report.ToString());
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500\nwait 3.2\nclick NextButtonClicked\nframes 2\nexpect int CurrentLevel 2");
        game.Expect("expect scene " + (GameLevels.Find(2)!.IsBuilt ? "Level2" : "MainMenu"));
    }

    [Fact]
    public void The_city_traffic_runs_ten_minutes_without_a_car_in_another_through_the_bus_off_its_lane_or_stuck()
    {
        using var game = new GameRun(scene: Level16Scene.Name);
        game.Expect("frames 1\nclick OkButtonClicked\nframes 1");
        var cars = new List<TrafficSpacing>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(cars);
        // Guards against an empty pass: with no cars found, the counts below would all stay at
        // zero.
        Assert.True(cars.Count >= 20, $"only {cars.Count} cars in the city");
        var bus = game.Any<VehicleStandardInput>().target!;

        int overlaps = 0, offLane = 0, throughBus = 0, stuck = 0;
        var lastMoved = cars.Select(c => c.Transform.Position).ToArray();
        // Seconds since each car last got clear of its entry in lastMoved. Both arrays share the
        // index of the cars list.
        var stillFor = new float[cars.Count];
        const float sample = 0.5f, minutes = 10f;
        // Ten minutes in steps of half a second make 1200 samples. Anything that begins and ends
        // between two samples goes unseen.
        for (var t = 0f; t < minutes * 60f; t += sample)
        {
            game.Seconds(sample);
            var busAt = Flat(bus.Transform.Position);
            for (var i = 0; i < cars.Count; i++)
            {
                var at = Flat(cars[i].Transform.Position);
                var mover = cars[i].mover!;
                // The mover's distance along its path gives the point where the car ought to be,
                // and the car may stray at most 0.5 from it.
                mover.path!.Evaluate(mover.Distance, out var onLane, out _);
                if (Vector3.Distance(at, Flat(onLane)) > 0.5f) offLane++;
                if (Vector3.Distance(at, busAt) < 4f) throughBus++;
                // Starting at i + 1 compares each pair once and never a car with itself.
                for (var j = i + 1; j < cars.Count; j++)
                    if (Vector3.Distance(at, Flat(cars[j].Transform.Position)) < 3.5f) overlaps++;
                // The reference point moves only after more than one unit of travel, so a slowly
                // creeping car still counts as moving once its small steps add up.
                if (Vector3.Distance(at, Flat(lastMoved[i])) > 1f)
                {
                    lastMoved[i] = at;
                    stillFor[i] = 0f;
                }
                else if ((stillFor[i] += sample) > 60f)
                {
                    // The timer restarts after a count, so a car that stays put is counted about
                    // once a minute and not at every sample.
                    stuck++;
                    stillFor[i] = 0f;
                }
            }
        }
        Assert.True(overlaps == 0 && offLane == 0 && throughBus == 0 && stuck == 0,
            $"in {minutes} minutes: {overlaps} times two cars in one another, {offLane} off their lane, {throughBus} in the bus, {stuck} stuck for a minute");
    }

    /// <summary>
    /// With no stored level, free roam leads to level 2, just as it does with level 1 stored.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    public void Next_from_free_roam_leads_to_the_numbered_level_after_the_stored_one(int? stored, int next)
    {
        using var game = new GameRun(scene: Level16Scene.Name);
        game.Expect((stored == null ? "" : $"set int CurrentLevel {stored}\n") + "frames 1\nclick OkButtonClicked\nframes 1");
        game.Any<GameplayScript>().ShowGameComplete();
        game.Expect("wait 3.2\nclick NextButtonClicked\nframes 2\nexpect int CurrentLevel " + next);
        var level = GameLevels.Find(next)!;
        game.Expect("expect scene " + (level.IsBuilt ? level.SceneName : "MainMenu"));
    }

    [Fact]
    public void Restart_after_a_failure_in_free_roam_plays_free_roam_again()
    {
        using var game = new GameRun(scene: Level16Scene.Name);
        game.Play("frames 0");
        // With no time left, the level fails soon after it starts, which brings up the Restart
        // button without playing.
        game.Any<GameplayScript>().LevelTime = 0f;
        game.Expect("frames 1\nclick OkButtonClicked\nwait 3.2\nclick RestartButtonClicked\nframes 2\nexpect scene Level16\nexpect shown ObjectivePanel\nexpect hidden GameFailPanel");
    }

    /// <summary>
    /// Drops the height, so distances are measured on the ground plane only.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
