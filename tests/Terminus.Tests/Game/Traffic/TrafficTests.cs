/*
 * Builds small scenes with one closed lane, a signalled crossing and cars at chosen distances, and
 * checks stopping, queueing, collider start-up and people crossing. Build makes the scene and
 * hands back a Fixture with the game, lane, signal and cars, and each test then runs frames and
 * reads the cars directly. The signal's times are set so that a test sees at most one red, from
 * the first frame, followed by a green that outlasts it.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Traffic;
using Terminus.Game.Traffic;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Traffic;

/// <summary>The traffic prefab on its own: one lane round a block with a signalled crossing, as free roam would build it.</summary>
public sealed class TrafficTests
{
    private const float Speed = 8f;
    /// <summary>
    /// Corners of a 120 by 40 rectangle at ground level; Crossing lies halfway along its first long
    /// side.
    /// </summary>
    private static readonly Vector3[] Block = [new(0f, 0f, 0f), new(120f, 0f, 0f), new(120f, 0f, 40f), new(0f, 0f, 40f)];
    private static readonly Vector3 Crossing = new(60f, 0f, 0f);

    private sealed record Fixture(TestGame Game, TrafficLane Lane, TrafficSignal Signal, List<LaneCar> Cars);

    /// <param name="onRed">Seconds the signal shows red from the start (then a long green).</param>
    /// <param name="alreadyOn">The car whose collider the scene has on from the start, if any.</param>
    /// <param name="walkers">Whether people cross on red (they hold the cars short of the stop zone while they walk).</param>
    private static Fixture Build(float[] stoppableAt, float[] plainAt, float onRed = 0f, int alreadyOn = -1, bool walkers = false)
    {
        // BuildScene fills these captured locals when TestGame builds the scene, so they may be
        // read only after the constructor has returned.
        TrafficLane? lane = null;
        TrafficSignal? signal = null;
        var cars = new List<LaneCar>();
        void BuildScene(Scene scene)
        {
            scene.CreateObject("Ground").AddBehaviour<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f)).Transform.Position = new Vector3(60f, -0.5f, 20f);
            var button = scene.CreateObject("StopCarButton");
            var image = button.AddBehaviour<Image>();
            lane = TrafficLane.Loop(scene, null, "Lane", Block, 8f);
            var wiring = new LaneCarPrefab.StopWiring(button, image, new Vector3(100f, 0f, 6f));
            // Stoppable cars are added first, so they take the lowest indices, and alreadyOn
            // counts through both groups. With one stoppable car, index 1 is the first plain one,
            // named "Car1".
            foreach (var at in stoppableAt) cars.Add(LaneCarPrefab.Create(scene, lane, "Stoppable" + cars.Count, TrafficCarModel.Police, Color.White, at, Speed, wiring));
            foreach (var at in plainAt) cars.Add(LaneCarPrefab.Create(scene, lane, "Car" + cars.Count, TrafficCarModel.Hatchback, Color.White, at, Speed));
            signal = SignalledCrossingPrefab.Create(scene, null, "Crossing", Crossing, Vector3.UnitX, 6f, [lane], walkers: walkers);
            signal.goSeconds = 1000f;
            signal.amberSeconds = 0.01f;
            signal.stopSeconds = MathF.Max(0.01f, onRed);
            // Starting at the sum of green and amber puts the signal at the beginning of its red:
            // 1000.01 s into the cycle, with onRed seconds of red to come. Without a red it starts
            // at 0, on the long green.
            signal.startAt = onRed > 0f ? signal.goSeconds + signal.amberSeconds : 0f;
            TrafficPrefab.Finish(scene, [lane]);
            // Comes after Finish, so that nothing done there can undo the collider switched on
            // here.
            if (alreadyOn >= 0) cars[alreadyOn].Body.Enabled = true;
        }
        var game = new TestGame(("Traffic", BuildScene));
        return new Fixture(game, lane!, signal!, cars);
    }

    /// <summary>
    /// A mover has no Tween until it has started, and until then its place on the lane is its
    /// startDistance.
    /// </summary>
    private static float Along(Fixture f, LaneCar car) => car.Mover.Tween == null ? car.Mover.startDistance : car.Mover.Distance;

    [Fact]
    public void One_car_in_a_stop_zone_stops_every_stoppable_cars_wheels_and_its_leaving_restarts_them()
    {
        // The first car reaches the red signal; the second, far behind, keeps driving meanwhile.
        var f = Build(stoppableAt: [40f, 150f], plainAt: [], onRed: 6f);
        using var game = f.Game;
        var first = f.Cars.Single(c => c.Mover.startDistance == 40f);
        var second = f.Cars.Single(c => c.Mover.startDistance == 150f);
        var until = 0f;
        // The limit equals the length of the red, since a car that has not stopped by then has no
        // red left to stop at.
        while (!first.Mover.waiting && until < 6f)
        {
            game.Frames(1);
            until += TestGame.Frame;
        }
        Assert.True(first.Mover.waiting, "the first car never stopped at the red signal");
        Assert.Contains("cars stop", game.Log.Lines);
        var behind = Along(f, second);
        game.Frames(10);
        Assert.True(Along(f, second) > behind + 0.5f, "the second car stopped too");
        Assert.False(first.Wheels.Enabled);
        // The second car is still driving, as just shown, yet its wheels are off: one stop acts on
        // the wheels of the stoppable cars together.
        Assert.False(second.Wheels.Enabled);

        // The red lasts 6 s from the start, so another 6 s is sure to end in the green, however
        // early the first car stopped.
        game.Seconds(6f);
        Assert.Equal(SignalState.Go, f.Signal.State);
        Assert.False(first.Mover.waiting);
        Assert.True(first.Wheels.Enabled);
        Assert.True(second.Wheels.Enabled);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_cars_colliders_come_on_one_second_into_the_level_and_one_already_on_stays_on(int alreadyOn)
    {
        var f = Build(stoppableAt: [10f], plainAt: [60f, 200f], alreadyOn: alreadyOn);
        using var game = f.Game;
        game.Seconds(EnableTrafficColliders.Delay - 0.05f);
        // With alreadyOn at -1 no index matches, so all colliders are expected off; with 1, just
        // that car's is on.
        for (var i = 0; i < f.Cars.Count; i++) Assert.Equal(i == alreadyOn, f.Cars[i].Body.Enabled);
        game.Seconds(0.1f);
        Assert.All(f.Cars, c => Assert.True(c.Body.Enabled));
    }

    [Fact]
    public void Cars_queue_at_the_red_signal_without_touching_and_all_go_on_green()
    {
        var f = Build(stoppableAt: [], plainAt: [5f, 20f, 32f, 44f], onRed: 14f);
        using var game = f.Game;
        var length = f.Lane.Length;
        var smallest = float.MaxValue;
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            game.Frames(1);
            var ordered = f.Cars.OrderBy(c => Along(f, c)).ToList();
            for (var i = 0; i < ordered.Count; i++)
            {
                var back = ordered[i];
                var front = ordered[(i + 1) % ordered.Count];
                // The last car is paired with the first across the lane's start, and adding the
                // length keeps that difference positive. A car overlapping the one ahead gives a
                // gap below zero, or one near a full lap if it has passed it.
                var gap = (Along(f, front) - Along(f, back) + length) % length - back.HalfLength - front.HalfLength;
                smallest = MathF.Min(smallest, gap);
            }
            // Frame 720 is 12 s in at 60 frames a second, 2 s before the red ends, so the queue
            // has had time to settle. The loop then goes on for some 16 s of green.
            if (frame == 60 * 12)
                Assert.All(f.Cars, c => Assert.True(c.Spacing.Speed < 0.05f, $"{c.Root.Name} still moving at {c.Spacing.Speed:0.0} m/s on red"));
        }
        Assert.True(smallest > 0.5f, $"two cars came within {smallest:0.00} m");
        // Moving again, at lane speed or the bend's.
        Assert.All(f.Cars, c => Assert.True(c.Spacing.Speed > 4f, $"{c.Root.Name} at {c.Spacing.Speed:0.0} m/s after the green"));
        Assert.All(f.Cars, c => Assert.True(c.Wheels.Enabled));
    }

    [Fact]
    public void On_each_red_the_people_at_the_crossing_walk_over_to_the_far_pavement_while_the_cars_wait()
    {
        var f = Build(stoppableAt: [], plainAt: [20f], onRed: 12f, walkers: true);
        using var game = f.Game;
        var walkers = f.Signal.walkers;
        var starts = walkers.Select(w => w.Transform.Position).ToList();
        game.Frames(2);
        Assert.All(walkers, w => Assert.True(w.IsWalking));
        // With the two frames above this is just over 11 s, still inside the 12 s red, so the cars
        // must still be held when the walkers have arrived.
        game.Seconds(11f);
        for (var i = 0; i < walkers.Count; i++)
        {
            var crossed = walkers[i].Transform.Position - starts[i];
            Assert.False(walkers[i].IsWalking);
            // Height is dropped, so only the distance over the ground counts towards the 14 to 16
            // units of a full crossing.
            Assert.InRange(new Vector3(crossed.X, 0f, crossed.Z).Length(), 14f, 16f);
        }
        Assert.True(f.Cars[0].Mover.waiting || f.Cars[0].Spacing.Speed < 0.05f, "the car did not wait at the red signal");
    }
}
