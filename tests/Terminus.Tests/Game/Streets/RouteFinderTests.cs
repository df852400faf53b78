using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Streets;

namespace Terminus.Tests.Game.Streets;

public sealed class RouteFinderTests
{
    // A ring of four streets 100 m apart with a short cut across the middle:
    //   nw ──── ne
    //   │        │
    //   w ─cut── e      (the cut is one-way, west to east)
    //   │        │
    //   sw ──── se
    private sealed class Town
    {
        public readonly StreetGraph Graph = new();
        public readonly StreetNode Nw, Ne, W, E, Sw, Se;
        public readonly Lane NwNe, NeNw, NeE, ENe, ESe, SeE, SeSw, SwSe, SwW, WSw, WNw, NwW, Cut;

        public Town(bool cutBothWays = false)
        {
            Nw = Graph.AddNode("nw", new Vector3(0f, 0f, 0f));
            Ne = Graph.AddNode("ne", new Vector3(100f, 0f, 0f));
            W = Graph.AddNode("w", new Vector3(0f, 0f, 100f));
            E = Graph.AddNode("e", new Vector3(100f, 0f, 100f));
            Sw = Graph.AddNode("sw", new Vector3(0f, 0f, 200f));
            Se = Graph.AddNode("se", new Vector3(100f, 0f, 200f));
            (NwNe, NeNw) = Graph.AddStreet(Nw, Ne, "North", 3f, 10f);
            (NeE, ENe) = Graph.AddStreet(Ne, E, "East", 3f, 10f);
            (ESe, SeE) = Graph.AddStreet(E, Se, "East", 3f, 10f);
            (SeSw, SwSe) = Graph.AddStreet(Se, Sw, "South", 3f, 10f);
            (SwW, WSw) = Graph.AddStreet(Sw, W, "West", 3f, 10f);
            (WNw, NwW) = Graph.AddStreet(W, Nw, "West", 3f, 10f);
            Cut = Graph.AddLane(W, E, "Cut", cutBothWays ? 3f : 0f, 10f);
            if (cutBothWays) Graph.AddLane(E, W, "Cut", 3f, 10f);
        }
    }

    private static string Names(Route route) => string.Join(" > ", route.Lanes.Select(l => $"{l.From.Name}-{l.To.Name}"));

    [Fact]
    public void The_quickest_way_takes_the_short_cut_and_counts_its_turns()
    {
        var town = new Town();
        // From halfway down the west street (going south) to halfway down the east street (going south).
        var route = RouteFinder.Find(town.Graph, new LanePlace(town.NwW, 50f), new LanePlace(town.ESe, 50f))!;
        Assert.Equal("nw-w > w-e > e-se", Names(route));
        // 50 m + 100 m + 50 m at 10 m/s, a left turn into the cut and a right turn out of it.
        Assert.Equal(20f + StreetGraph.LeftTurnSeconds + StreetGraph.RightTurnSeconds, route.Seconds, 3);
        Assert.Equal(2, route.Turns);
        Assert.InRange(route.Metres, 180f, 210f);
        Assert.Equal(route.From.Point, route.Points[0]);
        Assert.Equal(route.To.Point, route.Points[^1]);
    }

    [Fact]
    public void A_one_way_lane_is_never_driven_against_its_way()
    {
        var town = new Town();
        // East to west the cut is closed: round by the north street instead.
        var route = RouteFinder.Find(town.Graph, new LanePlace(town.SeE, 50f), new LanePlace(town.WSw, 50f))!;
        Assert.DoesNotContain(route.Lanes, l => l.Street == "Cut");
        Assert.Equal("se-e > e-ne > ne-nw > nw-w > w-sw", Names(route));
        // Both ways open, the cut is quicker.
        var open = new Town(cutBothWays: true);
        var through = RouteFinder.Find(open.Graph, new LanePlace(open.SeE, 50f), new LanePlace(open.WSw, 50f))!;
        Assert.Contains(through.Lanes, l => l.Street == "Cut");
        Assert.True(through.Seconds < route.Seconds);
    }

    [Fact]
    public void A_place_behind_the_bus_on_its_own_lane_is_reached_by_going_round_not_by_turning_back()
    {
        var town = new Town();
        var route = RouteFinder.Find(town.Graph, new LanePlace(town.NwNe, 60f), new LanePlace(town.NwNe, 20f))!;
        Assert.Equal(town.NwNe, route.Lanes[0]);
        Assert.Equal(town.NwNe, route.Lanes[^1]);
        Assert.True(route.Lanes.Count > 3);
        for (var i = 1; i < route.Lanes.Count; i++) Assert.NotEqual(TurnKind.UTurn, StreetGraph.Turn(route.Lanes[i - 1], route.Lanes[i]));
        // Straight on along the same lane is the lane alone.
        Assert.Single(RouteFinder.Find(town.Graph, new LanePlace(town.NwNe, 20f), new LanePlace(town.NwNe, 60f))!.Lanes);
    }

    [Fact]
    public void A_place_no_lane_leads_to_cannot_be_reached_and_a_banned_turn_is_not_taken()
    {
        var town = new Town();
        var island = town.Graph.AddNode("island", new Vector3(500f, 0f, 500f));
        var pier = town.Graph.AddNode("pier", new Vector3(600f, 0f, 500f));
        var (islandLane, _) = town.Graph.AddStreet(island, pier, "Island", 3f, 10f);
        Assert.Null(RouteFinder.Find(town.Graph, new LanePlace(town.NwNe, 10f), new LanePlace(islandLane, 10f)));

        // A dead end: a one-way lane into a node with nothing out of it.
        var yard = town.Graph.AddNode("yard", new Vector3(100f, 0f, -100f));
        var intoYard = town.Graph.AddLane(town.Ne, yard, "Yard", 0f, 4f);
        Assert.Null(RouteFinder.Find(town.Graph, new LanePlace(intoYard, 10f), new LanePlace(town.NwNe, 10f)));

        // With the left turn into the cut banned, the bus goes on round the south of the town.
        var open = new Town(cutBothWays: true);
        var cut = RouteFinder.Find(open.Graph, new LanePlace(open.NwW, 50f), new LanePlace(open.ESe, 50f))!;
        open.Graph.Ban(open.NwW, open.Cut);
        var round = RouteFinder.Find(open.Graph, new LanePlace(open.NwW, 50f), new LanePlace(open.ESe, 50f))!;
        Assert.Equal("nw-w > w-sw", Names(round)[..11]);
        Assert.True(round.Seconds > cut.Seconds);
    }

    [Fact]
    public void Every_stop_of_the_city_can_be_reached_from_every_other_and_from_the_depot()
    {
        var map = Level16Scene.Map;
        Assert.True(map.Stops.Count >= 12, $"only {map.Stops.Count} stops");
        var depot = map.Graph.PlaceOf(Level16Scene.BusStart, BusStopPlace.HeadingOf(Level16Scene.BusYaw))!.Value;
        Assert.Equal("Depot Yard", depot.Lane.Street);
        foreach (var from in map.Stops)
        {
            Assert.NotNull(RouteFinder.Find(map.Graph, depot, from.Place));
            foreach (var to in map.Stops)
            {
                if (from == to) continue;
                var route = map.RouteBetween(from, to);
                Assert.True(route != null, $"{from} to {to}");
                Assert.InRange(route!.Seconds, 1f, 400f);
            }
        }
        Assert.Equal("Grand Hotel", map.Stop("grand hotel ")!.Name);
        Assert.Null(map.Stop("Nowhere"));
    }
}
