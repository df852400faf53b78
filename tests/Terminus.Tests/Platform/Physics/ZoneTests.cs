/*
 * Checks when trigger colliders report enter, stay and leave, and to whom. The tests build a small
 * scene, run it a known number of physics steps and compare the text gathered by recorders on the
 * zones and on what enters them. Since a pair that overlaps reports once per step, an expected
 * count such as "stay x24" is worked out from speed, sizes and step count, so changing any of
 * these in a scene means reworking the string. Later tests cover sleeping bodies, zones that stand
 * still and colliders that change body, where an event could be lost or repeated.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;

namespace Terminus.Tests.Platform.Physics;

public class ZoneTests
{
    // A kinematic ball carried through a static 2 m zone along X at 5 m/s (0.1 m per step).
    private static (PhysicsScene Scene, ZoneRecorder Zone, ZoneRecorder Ball, GameObject BallObject) BallThroughZone()
    {
        // Assigned inside the build action, which has run once the PhysicsScene constructor
        // returns; the null! values are not what callers receive.
        ZoneRecorder zone = null!, ball = null!;
        GameObject ballObject = null!;
        var scene = new PhysicsScene(s =>
        {
            var z = s.CreateObject("Zone");
            z.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
            zone = z.AddBehaviour<ZoneRecorder>();
            ballObject = s.CreateObject("Ball");
            ballObject.Tag = "football";
            ballObject.Transform.Position = new Vector3(-2f, 0, 0);
            ballObject.AddBehaviour<RigidBody>(b => { b.IsKinematic = true; b.Velocity = new Vector3(5, 0, 0); });
            // The 0.25 m radius adds to the zone's 1 m half-size, so the overlap ends at |x| =
            // 1.25 rather than at 1.
            ballObject.AddBehaviour<SphereCollider>(c => c.Radius = 0.25f);
            ball = ballObject.AddBehaviour<ZoneRecorder>();
        });
        return (scene, zone, ball, ballObject);
    }

    [Fact]
    public void A_body_passing_through_reports_enter_then_stay_every_step_then_one_leave_to_both_sides()
    {
        var (scene, zone, ball, _) = BallThroughZone();
        using (scene)
        {
            // Sixty steps of 0.1 m take the ball from x = -2 to x = 4, well past the far edge, so
            // the leave has time to arrive.
            scene.Steps(60);
            // Inside while |x| < 1.25: from x = -1.2 to 1.2 is 25 positions, the first of them the enter.
            Assert.Equal("enter Ball, stay Ball x24, leave Ball", zone.Summary());
            Assert.Equal("enter Zone, stay Zone x24, leave Zone", ball.Summary());
        }
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object hidden")]
    [InlineData("object destroyed")]
    [InlineData("body off")]
    public void Taking_a_collider_out_of_physics_inside_a_zone_sends_no_leave(string how)
    {
        var (scene, zone, _, ballObject) = BallThroughZone();
        using (scene)
        {
            // After 20 steps the ball is at x = 0, the middle of the zone. It has been inside
            // since step 8, so the enter is already recorded and no leave is due yet.
            scene.Steps(20);
            Assert.Equal("enter Ball", zone.Events[0]);
            switch (how)
            {
                case "collider off": ballObject.GetBehaviour<SphereCollider>()!.Enabled = false; break;
                case "object hidden": ballObject.SetActive(false); break;
                case "object destroyed": scene.Scene.Destroy(ballObject); break;
                // Without its body the ball is static scenery: a static zone no longer sees it.
                default: ballObject.GetBehaviour<RigidBody>()!.Enabled = false; break;
            }
            // Counts the events after the switch but before the next step, so even one late stay
            // or leave would change the total. Forty steps are enough for a ball still moving at
            // 0.1 m per step to cross the 1.25 m edge.
            var before = zone.Events.Count;
            scene.Steps(40);
            Assert.Equal(before, zone.Events.Count);
            Assert.DoesNotContain(zone.Events, e => e.StartsWith("leave", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_collider_switched_back_on_inside_enters_again()
    {
        var (scene, zone, _, ballObject) = BallThroughZone();
        using (scene)
        {
            // Step 18 puts the ball at x = -0.2. Two steps with the collider off and one with it
            // on again bring it to about x = 0.1, still inside, so the second enter can come only
            // from switching the collider back on and not from crossing the edge.
            scene.Steps(18);
            var collider = ballObject.GetBehaviour<SphereCollider>()!;
            collider.Enabled = false;
            scene.Steps(2);
            collider.Enabled = true;
            scene.Steps(1);
            Assert.Equal(2, zone.Events.Count(e => e == "enter Ball"));
        }
    }

    [Fact]
    public void A_sleeping_body_inside_a_zone_keeps_staying()
    {
        ZoneRecorder zone = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            var z = s.CreateObject("Zone");
            z.Transform.Position = new Vector3(0, 0.5f, 0);
            // The zone spans y = -0.5 to 1.5 and so also overlaps the ground slab. The unfiltered
            // summary below would show "Ground" if static scenery were reported to it.
            z.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 2, 4); });
            zone = z.AddBehaviour<ZoneRecorder>();
            PhysicsScene.Box(s, "Crate", new Vector3(0, 0.5f, 0));
        });
        scene.Seconds(5);
        // The crate carries the only rigid body in this scene, which is why index 0 is enough.
        Assert.True(scene.World.Bodies[0].IsSleeping);
        // The first event is the enter, and the remaining Count - 1 must all be stays. The number
        // is taken from the recording because the point is an unbroken run, with no leave or
        // second enter when the body falls asleep.
        Assert.Equal($"enter Crate, stay Crate x{zone.Events.Count - 1}", zone.Summary());
    }

    [Fact]
    public void Events_go_to_the_collider_object_and_to_the_object_carrying_its_body()
    {
        ZoneRecorder busRoot = null!, busSensor = null!;
        using var scene = new PhysicsScene(s =>
        {
            var gate = s.CreateObject("Gate");
            gate.Tag = "checkpoint";
            gate.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 1); });
            var bus = s.CreateObject("Bus");
            bus.Transform.Position = new Vector3(0, 0, 3);
            bus.AddBehaviour<RigidBody>(b => { b.IsKinematic = true; b.Velocity = new Vector3(0, 0, -5); });
            busRoot = bus.AddBehaviour<ZoneRecorder>();
            // The sensor has the collider and the parent bus has the body, so the two recorders
            // stand for the two receivers named in the test.
            var sensor = s.CreateObject("Sensor", bus.Transform);
            sensor.Tag = "sitcar";
            sensor.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(2, 2, 2));
            busSensor = sensor.AddBehaviour<ZoneRecorder>();
        });
        // Bus and gate overlap once the bus centre is nearer than 1 + 0.5 = 1.5 m. Starting at z =
        // 3 and moving 0.1 m per step, it passes that just after step 15 and is at z = 1 after 20.
        scene.Steps(20);
        Assert.Equal("enter Gate", busRoot.Events[0]);
        Assert.Equal("enter Gate", busSensor.Events[0]);
    }

    [Fact]
    public void Static_scenery_never_meets_a_static_zone_but_two_zones_on_bodies_do()
    {
        ZoneRecorder zone = null!;
        using var scene = new PhysicsScene(s =>
        {
            var z = s.CreateObject("Zone");
            z.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
            zone = z.AddBehaviour<ZoneRecorder>();
            s.CreateObject("Wall").AddBehaviour<BoxCollider>();
            var carried = s.CreateObject("CarriedZone");
            carried.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            carried.AddBehaviour<SphereCollider>(c => c.IsTrigger = true);
        });
        scene.Steps(3);
        // Three steps give one enter and two stays. The summary is not filtered by name, so an
        // event from the wall, which has no body, would break the match as well.
        Assert.Equal("enter CarriedZone, stay CarriedZone x2", zone.Summary());
    }

    [Fact]
    public void A_handler_that_hides_the_entering_object_stops_its_events_at_once()
    {
        var (scene, zone, _, ballObject) = BallThroughZone();
        using (scene)
        {
            // The recorder writes its line before calling OnEnter, so the enter is kept although
            // the handler hides the ball in the middle of the event. The sixty steps that follow
            // must add neither a stay nor a leave.
            zone.OnEnter = other => other.GameObject.SetActive(false);
            scene.Steps(60);
            Assert.Equal("enter Ball", zone.Summary());
            Assert.False(ballObject.ActiveInHierarchy);
        }
    }

    // Zones are looked at again only when something moves: these are the cases where one side stands still.
    // Each expectation is "Observer/About: events" for one pair.
    [Theory]
    [InlineData("zone inside a zone",
        "Outer/Carried: enter Carried, stay Carried x9 | Inner/Carried: enter Carried, stay Carried x4, leave Carried | " +
        "Carried/Inner: enter Inner, stay Inner x4, leave Inner | Carried/Crate: ")]
    [InlineData("zone switched on over a sleeping body",
        "Outer/Crate: enter Crate, stay Crate x9 | Crate/Outer: enter Outer, stay Outer x9 | Inner/Crate: ")]
    [InlineData("sleeping body entered by a moving zone",
        "Carried/Crate: enter Crate, stay Crate x4 | Crate/Carried: enter Carried, stay Carried x4 | Outer/Crate: ")]
    public void Zones_see_what_stands_still(string situation, string expected)
    {
        var recorders = new Dictionary<string, ZoneRecorder>();
        GameObject crate = null!, carried = null!;
        BoxCollider outer = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0, 0.5f, 0));
            recorders["Crate"] = crate.AddBehaviour<ZoneRecorder>();
            var o = s.CreateObject("Outer");
            o.Transform.Position = new Vector3(8, 1, 0);
            outer = o.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6, 2, 6); });
            recorders["Outer"] = o.AddBehaviour<ZoneRecorder>();
            var inner = s.CreateObject("Inner");
            inner.Transform.Position = new Vector3(8, 1, 0);
            inner.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1, 1, 1); });
            recorders["Inner"] = inner.AddBehaviour<ZoneRecorder>();
            carried = s.CreateObject("Carried");
            // Parked 12 m away along z, so the carried zone touches nothing until a case moves it.
            carried.Transform.Position = new Vector3(0, 1, 12);
            carried.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            carried.AddBehaviour<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.5f; });
            recorders["Carried"] = carried.AddBehaviour<ZoneRecorder>();
            // The outer zone waits to be switched on; every case starts with the crate asleep.
            outer.Enabled = false;
        });
        // Five seconds let the crate settle and fall asleep, which the next assertion confirms
        // before any case relies on it.
        scene.Seconds(5);
        Assert.True(crate.GetBehaviour<RigidBody>()!.IsSleeping);
        // Drops whatever was recorded while settling, so the counts in the expected strings start
        // from the steps run below.
        foreach (var r in recorders.Values) r.Events.Clear();
        switch (situation)
        {
            case "zone inside a zone":
                outer.Enabled = true;
                carried.Transform.Position = new Vector3(8, 1, 0);
                scene.Steps(5);
                // At x = 10 the 0.5 m sphere is still within the outer zone, which ends at x = 11,
                // but clear of the inner one, which ends at 8.5. The inner pair therefore gets
                // enter, four stays and a leave, while the outer pair runs on through all ten
                // steps as enter and nine stays.
                carried.Transform.Position = new Vector3(10, 1, 0);
                scene.Steps(5);
                break;
            case "zone switched on over a sleeping body":
                outer.Transform.Position = new Vector3(0, 1, 0);
                outer.Enabled = true;
                scene.Steps(10);
                break;
            default:
                // The sphere's centre is level with the crate's top face and above it, so the two
                // overlap without the crate being touched or moved.
                carried.Transform.Position = new Vector3(0, 1, 0.4f);
                scene.Steps(5);
                break;
        }
        // The crate must still be asleep, otherwise the events could be explained by a moving body
        // instead of by the zone noticing one that stands still.
        Assert.True(crate.GetBehaviour<RigidBody>()!.IsSleeping);
        // Rebuilds the expected text from its own pair names: "Outer/Crate: ..." asks the Outer
        // recorder for its events about Crate. A pair with nothing after the colon expects an
        // empty summary, and the space after the colon must stay for the strings to match.
        var seen = expected.Split(" | ").Select(pair =>
        {
            var names = pair[..pair.IndexOf(':')].Split('/');
            return $"{names[0]}/{names[1]}: {recorders[names[0]].Summary(names[1])}";
        });
        Assert.Equal(expected, string.Join(" | ", seen));
    }

    [Fact]
    public void Replacing_the_scene_empties_the_world()
    {
        var (scene, _, _, _) = BallThroughZone();
        using (scene)
        {
            scene.Steps(2);
            scene.Runtime.Scenes.Load("Other");
            scene.Steps(2);
            // Both counts must reach zero, since a body or collider left behind would go on taking
            // part in the new scene's steps.
            Assert.Empty(scene.World.Bodies);
            Assert.Equal(0, scene.World.ColliderCount);
            Assert.Equal(0, scene.Runtime.ErrorCount);
        }
    }

    [Fact]
    public void A_collider_moved_to_another_body_inside_a_zone_stays_inside_without_a_leave_or_a_second_enter()
    {
        ZoneRecorder zone = null!;
        GameObject plate = null!, trailer = null!;
        using var scene = new PhysicsScene(s =>
        {
            var gate = s.CreateObject("Gate");
            gate.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            gate.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6, 6, 6); });
            zone = gate.AddBehaviour<ZoneRecorder>();
            var cart = s.CreateObject("Cart");
            cart.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            plate = s.CreateObject("Plate", cart.Transform);
            plate.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(0.5f, 0.5f, 0.5f));
            trailer = s.CreateObject("Trailer");
            // With the trailer 1 m from the cart, the plate lies inside the gate's 3 m half-size
            // under either parent, so the change of body is the only thing that could cause a
            // leave.
            trailer.Transform.Position = new Vector3(1f, 0f, 0f);
            trailer.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        });
        scene.Steps(3);
        plate.Transform.SetParent(trailer.Transform);
        scene.Steps(3);
        // Six steps in total give one enter and five stays. Neither the cart nor the trailer has a
        // collider, so the plate is the only thing the gate can report.
        Assert.Equal("enter Plate, stay Plate x5", zone.Summary());
    }

    // Something resting about as long as the sleep delay (one second), then moved out of one zone into the
    // next. Moves in the step the body's island falls asleep were lost, so every rest from 0.8 s to 1.4 s is tried.
    // The zones stand still, or ride kinematic bodies that rest like everything else and, last, are moved instead.
    [Theory]
    [InlineData("kinematic placed by its transform", "static")]
    [InlineData("kinematic nudged by its transform", "static")]
    [InlineData("kinematic given a velocity", "static")]
    [InlineData("dynamic pushed awake", "static")]
    [InlineData("kinematic placed by its transform", "on bodies")]
    [InlineData("kinematic nudged by its transform", "on bodies")]
    [InlineData("kinematic given a velocity", "on bodies")]
    [InlineData("dynamic pushed awake", "on bodies")]
    [InlineData("zones placed by their transform", "on bodies")]
    public void A_body_moved_after_resting_leaves_its_zone_and_enters_the_next(string how, string zones)
    {
        // Record whether the rests tried fell on both sides of the moment of falling asleep; the
        // last assertion fails if the range no longer covers it.
        var seenAsleep = false;
        var seenAwake = false;
        for (var rest = 40; rest <= 70; rest++)
        {
            ZoneRecorder first = null!, second = null!;
            GameObject mover = null!, firstZone = null!, secondZone = null!;
            // A new scene for each length of rest, disposed at the end of the pass, so the sleep
            // timing starts afresh and no events carry over.
            using var scene = new PhysicsScene(s =>
            {
                PhysicsScene.Ground(s);
                (firstZone, first) = Zone(s, "First", new Vector3(0, 0.5f, 0), zones == "on bodies");
                (secondZone, second) = Zone(s, "Second", new Vector3(3, 0.5f, 0), zones == "on bodies");
                // The zones cover x = -1 to 1 and 2 to 4, and the mover is 1 m wide. It overlaps
                // the first below x = 1.5 and the second above it, so it is never properly inside
                // both.
                mover = PhysicsScene.Box(s, "Mover", new Vector3(0, 0.5f, 0));
                if (how != "dynamic pushed awake") mover.GetBehaviour<RigidBody>()!.IsKinematic = true;
            });
            var body = mover.GetBehaviour<RigidBody>()!;
            scene.Steps(rest);
            if (body.IsSleeping) seenAsleep = true;
            else seenAwake = true;
            Assert.Equal("", second.Summary("Mover"));
            switch (how)
            {
                case "kinematic placed by its transform":
                    mover.Transform.Position = new Vector3(3, 0.5f, 0);
                    scene.Steps(5);
                    break;
                case "kinematic nudged by its transform":
                    // Thirty moves of 0.1 m end at x = 3, the centre of the second zone, with one
                    // step after each so that every position on the way is seen.
                    for (var i = 1; i <= 30; i++)
                    {
                        mover.Transform.Position = new Vector3(0.1f * i, 0.5f, 0);
                        scene.Steps(1);
                    }
                    scene.Steps(5);
                    break;
                case "kinematic given a velocity":
                    body.Velocity = new Vector3(5, 0, 0);
                    // Thirty steps at 5 m/s cover 3 m. The velocity is then cleared so that the
                    // mover stays in the second zone for the remaining steps.
                    scene.Steps(30);
                    body.Velocity = Vector3.Zero;
                    scene.Steps(5);
                    break;
                case "zones placed by their transform":
                    // The zones move and the mover does not: the second zone ends at x = 0, around
                    // the mover, and the first at x = -3.
                    firstZone.Transform.Position -= new Vector3(3, 0, 0);
                    secondZone.Transform.Position -= new Vector3(3, 0, 0);
                    scene.Steps(5);
                    break;
                default:
                    // The only case with a dynamic body: it slides until it slows down by itself,
                    // so its end point is not exact and the check below allows for that.
                    body.AddForce(new Vector3(6, 0, 0), ForceMode.VelocityChange);
                    scene.Seconds(3);
                    break;
            }
            // Measured from the second zone and not from x = 3, so it also holds when the zones
            // were moved. Staying within 0.8 m keeps the mover well inside the 1.5 m overlap
            // range, and a wrong distance is reported as such before the event checks.
            var where = body.Position - secondZone.Transform.Position;
            Assert.True(MathF.Abs(where.X) < 0.8f, $"after {rest} steps at rest the mover stopped {where.X} m from the second zone");
            // Ending with the leave rules out both a lost leave and a later return to the first
            // zone.
            Assert.True(first.Summary("Mover").EndsWith("leave Mover", StringComparison.Ordinal), $"after {rest} steps at rest: {first.Summary("Mover")}");
            Assert.True(second.Summary("Mover").StartsWith("enter Mover, stay Mover", StringComparison.Ordinal), $"after {rest} steps at rest: {second.Summary("Mover")}");
            Assert.DoesNotContain("leave", second.Summary("Mover"));
        }
        Assert.True(seenAsleep && seenAwake, "the rests tried do not reach across the sleep delay");
    }

    // A 2 m zone; on a body, it rides a kinematic one of its own.
    private static (GameObject, ZoneRecorder) Zone(Scene scene, string name, Vector3 position, bool onBody)
    {
        var zone = scene.CreateObject(name);
        zone.Transform.Position = position;
        // Without this body the zone is static and sees only colliders that have a body of their
        // own.
        if (onBody) zone.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        zone.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
        return (zone, zone.AddBehaviour<ZoneRecorder>());
    }
}
