/*
 * Checks how loose props come free and how dropped ramps are placed. A prop counts as held while
 * its rigid body is kinematic, so most assertions go through Held. The football test uses the bare
 * fixture with a floor and a probe for the bus, while the card and ramp tests drive the real level
 * 10 bus with keys. The card test runs as one sequence, in which each stage relies on the state
 * left by the one before.
 */
using System.Numerics;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Stunts;

public sealed class PropTests
{
    private const string Started = "frames 1\nkey Space\nframes 1\nkey Tab\nframes 2";

    // Three footballs in a row, apart: the bus touches the first only; the first, rolling, sets the second going, and that the third.
    [Fact]
    public void A_football_the_bus_touches_is_freed_and_each_moving_ball_frees_the_next_it_touches()
    {
        var balls = new List<GameObject>();
        using var fixture = new StuntFixture((scene, f) =>
        {
            Floor(scene);
            for (var i = 0; i < 3; i++) balls.Add(BallPrefab.CreateFootball(scene, scene.CreateObject("Row").Transform, new Vector3(i * 3f, 0.6f, 0f), StuntTags.Football));
            f.Probe.Tag = StuntTags.Player;
            f.Probe.AddBehaviour<items>();
        });
        fixture.Game.Frames(10);
        Assert.All(balls, b => Assert.True(Held(b), "a football standing next to others came free by itself"));

        // The probe reaches 1 m from its centre, so its face is at x = -1.1, near the first ball
        // at 0 and more than 4 m from the second at 3.
        fixture.Probe.Transform.Position = new Vector3(-2.1f, 0.6f, 0f);
        fixture.Game.Frames(3);
        Assert.False(Held(balls[0]), "the bus did not free the ball it touched");
        Assert.True(Held(balls[1]) && Held(balls[2]));
        // With the probe gone, only a moving ball is left to free the second and third.
        fixture.Probe.Transform.Position = StuntFixture.Away;
        balls[0].GetBehaviour<RigidBody>()!.Velocity = new Vector3(6f, 0f, 0f);
        fixture.Game.Seconds(2f);
        Assert.False(Held(balls[1]), "the rolling ball did not free the one it ran into");
        Assert.False(Held(balls[2]), "the chain stopped at the second ball");
    }

    [Fact]
    public void The_card_houses_come_down_once_and_a_prop_falls_free_when_the_bus_runs_into_it()
    {
        using var game = new GameRun(scene: Level10Scene.Name);
        game.Expect(Started + "\nkeydown W");
        var scene = game.Runtime.ActiveScene;
        var cards = new List<GameObject>();
        scene.FindAllWithTag(StuntTags.Cards, cards);
        var allCards = new List<GameObject>();
        scene.FindAllWithTag(StuntTags.AllCards, allCards);
        Assert.NotEmpty(cards);
        Assert.NotEmpty(allCards);
        var bus = game.Any<triangles>();
        // The bus drives towards lower Z, so the loop runs until it is 8 m past the second house,
        // or until the frame limit is reached.
        for (var i = 0; i < 60 * 20 && bus.Transform.Position.Z > Level10Scene.House2.Z - 8f; i++) game.Expect("frames 1");
        game.Expect("keyup W");
        Assert.All(cards.Concat(allCards), c => Assert.False(Held(c), "a card of a house the bus reached is still standing"));
        Assert.Equal(Tags.Untagged, scene.FindShown("CardZone1")!.Tag);
        Assert.Equal(Tags.Untagged, scene.FindShown("CardZone2")!.Tag);

        // The first house's zone, spent, brought round the bus again: cards held again stay held.
        foreach (var card in cards) card.GetBehaviour<RigidBody>()!.IsKinematic = true;
        var zone = scene.FindShown("CardZone1")!;
        zone.Transform.Position = bus.Transform.Position;
        game.Expect("frames 4");
        Assert.All(cards, c => Assert.True(Held(c), "the spent zone brought a card down again"));
        zone.Tag = StuntTags.CardsZone;
        // The zone is lifted clear and brought back so that the bus makes a new entry with the tag
        // restored. This proves that the missing tag, not the way the zone was moved, kept the
        // cards up before.
        zone.Transform.Position += new Vector3(0f, 50f, 0f);
        game.Expect("frames 4");
        zone.Transform.Position = bus.Transform.Position;
        game.Expect("frames 4");
        Assert.All(cards, c => Assert.False(Held(c), "the zone, tagged again, did not bring the cards down"));

        var cone = scene.FindShown("Cone")!;
        Assert.True(Held(cone));
        cone.Transform.Position = bus.Transform.Position + bus.Transform.Forward * 6.5f + new Vector3(0f, -0.3f, 0f);
        game.Expect("frames 4");
        Assert.False(Held(cone), "the prop the bus ran into stayed put");
    }

    [Fact]
    public void Three_presses_of_the_ramp_button_leave_three_ramps_ten_metres_ahead_of_each_press_all_turned_alike()
    {
        using var game = new GameRun(scene: Level10Scene.Name);
        game.Expect(Started);
        var bus = game.Any<BreakBarriersScript>().Transform;
        var expected = new List<Vector3>();
        for (var press = 0; press < 3; press++)
        {
            // The button clicks as R is let go, before that frame's physics: where the frame before left the bus.
            game.Expect("keydown R");
            expected.Add(bus.Position + bus.Forward * rampspawn.Ahead);
            game.Expect("keyup R");
            // Driving for 1.5 s between presses separates the expected places, so a ramp that was
            // moved instead of added would be noticed.
            game.Expect("frames 1\nkeydown W\nwait 1.5\nkeyup W\nframes 1");
        }
        // Hidden and destroyed objects are left out, so the count covers only the ramps that
        // remain in play.
        var ramps = game.Runtime.ActiveScene.Objects.Where(o => o.Name == "DroppedRamp" && o.ActiveInHierarchy && !o.IsDestroyed).ToList();
        Assert.Equal(3, ramps.Count);
        var turned = EulerAngles.ToQuaternion(rampspawn.RampAngles);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Vector3.Distance(expected[i], ramps[i].Transform.Position) < 0.05f, $"ramp {i + 1} at {ramps[i].Transform.Position}, not {expected[i]}");
            // A quaternion and its negative are the same rotation, hence the absolute value;
            // 0.9999 allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(turned, ramps[i].Transform.Rotation)) > 0.9999f, $"ramp {i + 1} is turned differently");
        }
    }

    private static bool Held(GameObject prop) => prop.GetBehaviour<RigidBody>()!.IsKinematic;

    /// <summary>
    /// The slab is 1 m thick and centred at y = -0.5, which puts its top at y = 0, just below the
    /// balls placed at 0.6.
    /// </summary>
    private static void Floor(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(60f, 1f, 20f));
    }
}
