/*
 * Lets the traffic of both lanes run for 40 seconds round a bus that stands still, sampling the
 * gaps between cars, then drives the bus off and checks that the car held behind it follows.
 * Positions are distances along a closed lane, so each gap is taken modulo the lane's length.
 */
using Terminus.Game.Traffic;
using Terminus.Platform.Paths;

namespace Terminus.Tests.Game.Traffic;

/// <summary>The traffic of Level3 round the standing bus: nobody drives into it or into each other.</summary>
public sealed class Level3TrafficTests
{
    private const float BusHalfLength = 6f;

    [Fact]
    public void Traffic_holds_behind_the_standing_bus_never_touches_and_drives_on_when_it_moves()
    {
        using var level = new Level3Run();
        var game = level.Game;
        var lanes = new[] { "InnerLane", "OuterLane" }.Select(n => level.Find(n).GetBehaviour<WaypointPath>()!).ToArray();
        var cars = new List<TrafficSpacing>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(cars);
        var inner = cars.Where(c => c.mover!.path == lanes[0]).ToList();
        // Read once, which holds for the whole sampling loop because the bus is not driven until
        // the end.
        var busAt = lanes[0].DistanceNearest(level.Bus.Transform.Position);

        var smallest = float.MaxValue;
        // 480 steps of 5 frames make 2400 frames, or 40 seconds at 60 a second.
        for (var step = 0; step < 60 * 40 / 5; step++)
        {
            game.Expect("frames 5");
            foreach (var lane in lanes)
            {
                var ordered = cars.Where(c => c.mover!.path == lane).OrderBy(c => c.mover!.Distance).ToList();
                for (var i = 0; i < ordered.Count; i++)
                {
                    var back = ordered[i];
                    var front = ordered[(i + 1) % ordered.Count];
                    // Adding the length before the modulo handles the pair that straddles the
                    // lane's start: on a 300 m lane, 290 behind and 5 in front give 15 m, less
                    // both half lengths.
                    var gap = (front.mover!.Distance - back.mover!.Distance + lane.Length) % lane.Length - back.halfLength - front.halfLength;
                    smallest = MathF.Min(smallest, gap);
                }
            }
        }
        Assert.True(smallest > 0.5f, $"two cars came within {smallest:0.00} m");
        // The car nearest behind the bus in its lane.
        float Behind(TrafficSpacing c) => (busAt - c.mover!.Distance + lanes[0].Length) % lanes[0].Length - c.halfLength - BusHalfLength;
        var follower = inner.OrderBy(Behind).First();
        var toBus = Behind(follower);
        Assert.InRange(toBus, 0.5f, 8f);
        Assert.True(follower.Speed < 0.05f && follower.IsBlocked, $"{follower.Name} at {follower.Speed:0.0} m/s behind the bus");

        game.Expect("keydown W\nwait 6\nkeyup W\nwait 2");
        Assert.True(follower.Speed > 3f, $"{follower.Name} stayed behind a bus that drove off");
    }
}
