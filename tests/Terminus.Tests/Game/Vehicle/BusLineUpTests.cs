/*
 * Checks that a chosen bus has the size, weight and performance in a level that the garage
 * promises. DriveInALevel selects a bus, measures its collider, then times it up to 50 km/h and
 * brakes it to a stop; GarageOutline measures the drawn model in a scene of its own. The first
 * test compares those figures with each other and with the catalogue for three buses, and the
 * second compares the rating bars of neighbouring buses without driving.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Tests.Support;
using Xunit.Abstractions;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>The bus bought in the garage is the bus driven: each level bus is the garage's model of the chosen bus and drives as its card says.</summary>
public sealed class BusLineUpTests(ITestOutputHelper output)
{
    /// <summary>
    /// 50 km/h in metres per second, about 13.89, the unit ForwardSpeed is compared in.
    /// </summary>
    private const float Fifty = 50f / 3.6f;

    /// <summary>
    /// Height, length and braking distance are in metres, mass in kilograms and ZeroToFifty in
    /// seconds.
    /// </summary>
    private sealed record Driven(float Height, float Length, float Mass, float ZeroToFifty, float Braking);

    // On the long first street of Beat the Clock, as a player does: the throttle key held from rest to 50 km/h, then the brake key to a stop.
    private static Driven DriveInALevel(int bus)
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        // The choice is stored before the first frame, so the level starts with it, and the
        // one-second wait lets the bus settle before its height is read.
        game.Expect($"set int SelectedBus {bus}\nframes 2\nclick OkButtonClicked\nwait 1");
        var manager = game.Any<VehicleManager>();
        Assert.Equal(bus, manager.BusInPlay);
        var vehicle = manager.Selected!;
        Assert.Equal(bus, vehicle.GameObject.GetBehaviour<BusIdentity>()!.number);
        var chassis = vehicle.Transform.Find(BusPrefab.ChassisName)!.GameObject.GetBehaviour<BoxCollider>()!;
        // Half the collider's height above its centre, raised by the vehicle's own height above
        // the road: the top as the bus stands on its wheels.
        var top = vehicle.Transform.Position.Y + chassis.Center.Y + chassis.Size.Y / 2f;

        game.Expect("keydown W");
        var frames = 0;
        // The limit of 1800 frames, 30 s, keeps a bus that cannot reach the speed from hanging the
        // test.
        while (vehicle.ForwardSpeed < Fifty && frames < 60 * 30)
        {
            game.Expect("frames 1");
            frames++;
        }
        game.Expect("keyup W\nkeydown S");
        var from = vehicle.Transform.Position;
        for (var i = 0; i < 60 * 10 && vehicle.ForwardSpeed > 0.05f; i++) game.Expect("frames 1");
        // The straight line from where the brake key went down to where the bus has all but
        // stopped, so a swerve would shorten the figure.
        var braking = Vector3.Distance(from, vehicle.Transform.Position);
        return new Driven(top, chassis.Size.Z, vehicle.Body!.Mass, frames / 60f, braking);
    }

    /// <summary>The garage model's outline: how high and how long its shell is drawn (mirrors, bumpers and roof gear left out).</summary>
    private static (float Height, float Length) GarageOutline(int bus)
    {
        using var game = new TestGame(("Garage", s => BusModels.Create(s, bus, "Model")));
        var parts = new List<MeshRenderer>();
        game.Scene.FindAllOfTypeIncludingHidden(parts);
        // The extremes start beyond any real value so that the first matching part replaces them.
        // The top starts at 0, the floor the model stands on.
        float top = 0f, front = float.MaxValue, back = float.MinValue;
        foreach (var part in parts)
        {
            if (part.GameObject.Name is not ("Skirt" or "LowerBody" or "Bonnet" or "RoofBand" or "Roof" or "DeckBand" or "UpperWall")) continue;
            var p = part.Transform.Position;
            top = MathF.Max(top, p.Y + part.Size.Y / 2f);
            front = MathF.Min(front, p.Z - part.Size.Z / 2f);
            back = MathF.Max(back, p.Z + part.Size.Z / 2f);
        }
        return (top, back - front);
    }

    [Fact]
    public void Buses_1_3_and_12_differ_in_the_level_as_they_do_in_the_garage()
    {
        var driven = new Dictionary<int, Driven>();
        foreach (var bus in (int[])[1, 3, 12])
        {
            var d = DriveInALevel(bus);
            driven[bus] = d;
            var design = BusCatalogue.Design(bus);
            var card = BusCatalogue.Performance(bus);
            var (height, length) = GarageOutline(bus);
            output.WriteLine($"bus {bus}: {d.Height:F2} m tall (garage {height:F2}), {d.Length:F1} m long (garage {length:F1}), {d.Mass:F0} kg, " +
                             $"0–50 {d.ZeroToFifty:F1} s (card {card.ZeroToFifty:F1}), braking {d.Braking:F1} m (card {card.BrakingDistance:F1})");
            // The whole number 1 asks for equality after rounding to one decimal, while the float
            // arguments below are tolerances, 0.25 m and 1 kg.
            Assert.Equal(height, d.Height, 1);
            Assert.Equal(length, d.Length, 0.25f);
            Assert.Equal(design.Handling.Mass, d.Mass, 1f);
            // The ranges allow more on the slow side: a card of 10 s accepts 9 to 11.5 s, and a
            // card of 20 m accepts 18 to 24 m.
            Assert.InRange(d.ZeroToFifty, card.ZeroToFifty * 0.9f, card.ZeroToFifty * 1.15f);
            Assert.InRange(d.Braking, card.BrakingDistance * 0.9f, card.BrakingDistance * 1.2f);
        }
        // The double-decker towers over the others, the coach is the longest, heaviest and quickest of the three, and stops shortest.
        Assert.True(driven[3].Height > driven[1].Height + 1f && driven[3].Height > driven[12].Height + 0.5f);
        Assert.True(driven[12].Length > driven[1].Length + 1f && driven[12].Mass > driven[3].Mass && driven[3].Mass > driven[1].Mass);
        Assert.True(driven[12].ZeroToFifty < driven[3].ZeroToFifty - 0.5f && driven[3].ZeroToFifty < driven[1].ZeroToFifty - 0.5f);
        // Braking is compared with bus 1 alone, with a metre to spare.
        Assert.True(driven[12].Braking < driven[1].Braking - 1f);
    }

    [Fact]
    public void Every_dearer_bus_buys_something_the_bars_show_and_the_card_says_what_it_gives_up()
    {
        var first = BusRatings.Of(1);
        // Starts at 2 because each bus is held against the one before it; for bus 2 that is also
        // the first bus.
        for (var bus = 2; bus <= BusCatalogue.Count; bus++)
        {
            var now = BusRatings.Of(bus);
            var before = BusRatings.Of(bus - 1);
            // A bar counts as better only when it gains more than 0.02: from 0.50, a rise to 0.51
            // does not count and one to 0.53 does.
            var better = Enumerable.Range(0, BusNameplate.Bars).Count(b => now[b] > before[b] + 0.02f);
            var betterThanFirst = Enumerable.Range(0, BusNameplate.Bars).Count(b => now[b] > first[b] + 0.02f);
            Assert.True(better > 0 && betterThanFirst > 0, $"bus {bus} ({BusCatalogue.Design(bus).Name}) is no better than bus {bus - 1} or bus 1 at anything");
            var d = BusCatalogue.Design(bus);
            Assert.False(string.IsNullOrWhiteSpace(d.Kind) || string.IsNullOrWhiteSpace(d.Trait), $"bus {bus} has no kind or trait");
        }
    }
}
