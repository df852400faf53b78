/*
 * Takes the bus and the walking driver to the limits of the level and past them, and checks where
 * they end up. Each test starts its own GameRun, steers it with script lines through Expect, and
 * sets transforms directly to put things out of place. Aboard must come first in the bus tests,
 * since it gets the driver into the bus; the walking test runs only the opening clicks, so the
 * driver stays on foot.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>"Level1" has no edge to fall off, and reset brings the bus back onto the road from anywhere.</summary>
public sealed class WorldEdgeTests
{
    private const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";

    private static GameObject Named(GameRun game, string name) => game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    /// <summary>The driver at the wheel of bus 1, the bus on its start.</summary>
    private static GameObject Aboard(GameRun game)
    {
        game.Expect(Start);
        var bus = Named(game, "Bus1");
        var driver = game.Any<ExitCarScript>().player!;
        // Half a unit beside the door marker, so the driver stands at the door before the enter
        // button is clicked. The hidden Player afterwards shows that he got in.
        driver.Transform.Position = bus.Transform.Find("DoorMarker")!.Position + new Vector3(0.5f, 0f, 0f);
        game.Expect("frames 2\nclick EnterButtonClicked\nexpect hidden Player");
        return bus;
    }

    /// <summary>
    /// The street runs along Z, so this looks at X alone and leaves Z to the caller.
    /// </summary>
    private static bool OnStreetA(Vector3 p) => MathF.Abs(p.X - Level1Scene.StreetAX) <= Level1Scene.StreetHalf;

    [Fact]
    public void Reversing_off_the_north_end_of_the_town_stops_at_its_edge()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        var bus = Aboard(game);
        game.Expect("keydown S\nwait 30\nkeyup S\nwait 2");
        // A bus that dropped off the edge would be below 0.5 here; the Z limit catches one that
        // stays level but drives on.
        Assert.InRange(bus.Transform.Position.Y, 0.5f, 3f);
        Assert.True(bus.Transform.Position.Z < 110f, $"the bus left the town at z = {bus.Transform.Position.Z}");
    }

    [Theory]
    [InlineData("on its roof on the grass")]
    [InlineData("below the world")]
    [InlineData("reset below the world")]
    public void The_bus_comes_back_upright_to_the_last_place_it_stood_on_the_road(string where)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        var bus = Aboard(game);
        // The last two seconds run with no key held, so the bus can come to a stop before its
        // place is noted.
        game.Expect("keydown W\nwait 3\nkeyup W\nkeydown S\nwait 2\nkeyup S\nwait 2");
        var lastOnRoad = bus.Transform.Position;
        Assert.True(OnStreetA(lastOnRoad));

        var upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // The bus on the grass lies there for two seconds and is then reset by key. Below the
        // world one case presses the key at once and the other presses nothing, so there the
        // return has to happen by itself.
        if (where == "on its roof on the grass")
        {
            bus.Transform.SetPositionAndRotation(new Vector3(-60f, 3f, 0f), upsideDown);
            game.Expect("wait 2\nkey Return\nwait 1");
        }
        else
        {
            bus.Transform.SetPositionAndRotation(new Vector3(-60f, -40f, 0f), upsideDown);
            game.Expect(where == "reset below the world" ? "key Return\nwait 1" : "wait 1");
        }

        var p = bus.Transform.Position;
        Assert.True(OnStreetA(p), $"the bus is at {p}");
        // Being on the street is not enough: the bus must be within a metre, along the street, of
        // where it last stood.
        Assert.InRange(p.Z, lastOnRoad.Z - 1f, lastOnRoad.Z + 1f);
        Assert.InRange(p.Y, 0.5f, 2f);
        Assert.True(bus.Transform.Up.Y > 0.99f, "upright");
        // A bus that kept the speed of its fall would fail here even in the right place.
        Assert.InRange(bus.GetBehaviour<RigidBody>()!.Velocity.Length(), 0f, 0.5f);
    }

    [Fact]
    public void The_walking_driver_fallen_below_the_world_is_back_where_he_started()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect(Start);
        var driver = game.Any<ExitCarScript>().player!;
        var start = driver.Transform.Position;
        driver.Transform.Position = new Vector3(-60f, -40f, 0f);
        game.Expect("wait 1\nexpect shown Player");
        Assert.True(Vector3.Distance(start, driver.Transform.Position) < 0.5f, $"the driver is at {driver.Transform.Position}");
    }

    [Fact]
    public void Reset_in_a_bay_leaves_the_held_bus_on_the_ground()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        var bus = Aboard(game);
        bus.Transform.SetPositionAndRotation(Level1Scene.Stop1 + new Vector3(0f, 1.1f, 0f), Quaternion.Identity);
        game.Expect("wait 1.3\nexpect shown Stop1OpenDoor");
        // Noted only after the bus has dropped from 1.1 above the stop and the open-door button
        // has appeared.
        var parked = bus.Transform.Position;
        game.Expect("key Return\nwait 0.5");
        // Compared without tolerance, so even a small hop caused by the reset fails.
        Assert.Equal(parked, bus.Transform.Position);
    }
}
