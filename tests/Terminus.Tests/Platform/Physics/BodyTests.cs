/*
 * Checks rigid bodies in small simulated scenes: forces, kinematic switching, collisions, hiding,
 * copying and changes of parent. Each test builds its objects in the PhysicsScene callback, keeps
 * references to them, then advances time by steps or seconds and reads back poses, velocities or
 * recorded events. Poses that must not change are mostly compared exactly, while resting heights
 * get a rounding allowance. A box or ball at rest on the ground has its centre at 0.5.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Tests.Platform.Physics;

public class BodyTests
{
    [Theory]
    // mode, vector, mass, expected velocity change after one step (no gravity)
    [InlineData(ForceMode.Force, 100f, 2f, 1f)]            // 100 N · 0.02 s / 2 kg
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)]    // 10 m/s² · 0.02 s, whatever the mass
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]           // 10 N·s / 2 kg
    [InlineData(ForceMode.VelocityChange, 3f, 50f, 3f)]
    public void Force_modes_change_the_velocity_as_their_units_say(ForceMode mode, float amount, float mass, float expected)
    {
        RigidBody body = null!;
        using var scene = new PhysicsScene(s =>
        {
            body = PhysicsScene.Box(s, "Box", Vector3.Zero, mass).GetBehaviour<RigidBody>()!;
            // With gravity off and the body starting at rest, the velocity after one step is the
            // change made by the force alone.
            body.UseGravity = false;
        });
        body.AddForce(new Vector3(amount, 0, 0), mode);
        scene.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 3);
    }

    [Fact]
    public void Relative_forces_act_along_the_body_own_axes()
    {
        RigidBody body = null!;
        using var scene = new PhysicsScene(s =>
        {
            var box = PhysicsScene.Box(s, "Box", Vector3.Zero);
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // forward (−Z) now points to −X
            body = box.GetBehaviour<RigidBody>()!;
            body.UseGravity = false;
        });
        // The push is along the body's own forward. After the quarter turn it has to come out on
        // world −X, with nothing left on Z.
        body.AddRelativeForce(new Vector3(0, 0, -1), ForceMode.VelocityChange);
        scene.Steps(1);
        Assert.Equal(-1f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_gravity()
    {
        RigidBody body = null!;
        using var scene = new PhysicsScene(s => body = PhysicsScene.Box(s, "Box", new Vector3(0, 5, 0)).GetBehaviour<RigidBody>()!);
        // The body is made kinematic before the push, so neither the velocity change of 100 nor a
        // second of gravity may move it.
        body.IsKinematic = true;
        body.AddForce(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        scene.Seconds(1);
        Assert.Equal(new Vector3(0, 5, 0), body.Transform.Position);
    }

    [Fact]
    public void Switching_kinematic_and_back_keeps_the_pose_without_a_jump()
    {
        RigidBody body = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            body = PhysicsScene.Box(s, "Crate", new Vector3(0, 3, 0), 10f).GetBehaviour<RigidBody>()!;
        });
        scene.Seconds(0.4f); // falling
        var falling = body.Transform.Position;
        body.IsKinematic = true;
        scene.Seconds(1);
        Assert.Equal(falling, body.Transform.Position);
        // Going kinematic also drops the speed of the fall, which is what makes the release below
        // start from rest.
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        // A fall of 0.4 s gives nearly 4 m/s, taking gravity as about 9.8 m/s². Had that speed
        // been kept, this step would drop the crate by about 0.08 m; from rest it drops by roughly
        // 0.004 m.
        scene.Steps(1);
        // Released from rest: one step of gravity, not the speed it had when frozen.
        Assert.InRange(falling.Y - body.Transform.Position.Y, 0f, 0.01f);
        // The crate then falls and settles as usual, which shows that it is fully dynamic again.
        scene.Seconds(3);
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_what_it_meets()
    {
        GameObject pusher = null!;
        RigidBody crate = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            pusher = PhysicsScene.Box(s, "Pusher", new Vector3(-3, 0.5f, 0), 1f);
            pusher.GetBehaviour<RigidBody>()!.IsKinematic = true;
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0, 0.5f, 0)).GetBehaviour<RigidBody>()!;
        });
        // 100 moves of 0.05 m take the pusher from −3 to 2, through the place where the crate
        // stood at 0. One step follows each move, so the pusher travels at 2.5 m/s and does not
        // leap past the crate.
        for (var i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            scene.Steps(1);
        }
        Assert.Equal(2f, pusher.Transform.Position.X, 2);
        // A crate that had been passed through would still be near 0; one that was pushed stays
        // ahead of the pusher.
        Assert.True(crate.Transform.Position.X > 2.5f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Moving_a_dynamic_body_by_its_transform_places_it_there()
    {
        RigidBody body = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            body = PhysicsScene.Box(s, "Crate", new Vector3(0, 0.5f, 0)).GetBehaviour<RigidBody>()!;
        });
        // The crate first stands on the ground for two seconds, so the move is made on a settled
        // body.
        scene.Seconds(2);
        body.Transform.Position = new Vector3(30, 0.5f, 4);
        scene.Steps(1);
        Assert.Equal(30f, body.Transform.Position.X, 2);
        Assert.Equal(4f, body.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_static_collider_of_its_object()
    {
        GameObject ball = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            ball = s.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0, 4, 0);
            ball.AddBehaviour<SphereCollider>(c => c.Radius = 0.5f);
        });
        scene.Seconds(1);
        // Without a body the collider is fixed scenery, so the ball hangs in the air at exactly
        // its starting height.
        Assert.Equal(4f, ball.Transform.Position.Y);
        var body = ball.AddBehaviour<RigidBody>(b => b.Mass = 0.4f);
        // The collider belongs to the new body as soon as AddBehaviour returns, before another
        // step is run.
        Assert.Same(body, ball.GetBehaviour<SphereCollider>()!.AttachedBody);
        scene.Seconds(3);
        // The ball now falls and comes to rest one radius, 0.5, above the ground.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Collisions_report_the_other_collider_its_object_and_tag_to_both_sides()
    {
        ZoneRecorder crate = null!, floor = null!;
        using var scene = new PhysicsScene(s =>
        {
            var ground = PhysicsScene.Ground(s);
            ground.Tag = "ground";
            floor = ground.AddBehaviour<ZoneRecorder>();
            var box = PhysicsScene.Box(s, "Crate", new Vector3(0, 2, 0));
            box.Tag = "box";
            crate = box.AddBehaviour<ZoneRecorder>();
        });
        scene.Seconds(2);
        // Each side names the other: the crate hears of the ground and the ground of the crate.
        // The exact text also rules out a second report while the two stay in contact.
        Assert.Equal("hit Ground ground", crate.Summary());
        Assert.Equal("hit Crate box", floor.Summary());
    }

    [Fact]
    public void Two_bodies_meeting_hear_of_it_once_each()
    {
        ZoneRecorder lower = null!, upper = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            lower = PhysicsScene.Box(s, "Lower", new Vector3(0, 0.5f, 0), 50f).AddBehaviour<ZoneRecorder>();
            upper = PhysicsScene.Box(s, "Upper", new Vector3(0, 3f, 0)).AddBehaviour<ZoneRecorder>();
        });
        scene.Seconds(3);
        // The events are sorted, so the check does not depend on which contact came first.
        Assert.Equal("hit Ground Untagged, hit Upper Untagged", string.Join(", ", lower.Events.Order()));
        Assert.Equal("hit Lower Untagged", string.Join(", ", upper.Events.Order())); // it lands on the lower box
    }

    [Fact]
    public void Hidden_bodies_leave_the_simulation_and_come_back_where_they_were()
    {
        GameObject crate = null!;
        using var scene = new PhysicsScene(s => crate = PhysicsScene.Box(s, "Crate", new Vector3(0, 10, 0)));
        crate.SetActive(false);
        scene.Seconds(1);
        // The body has left the world, so the second that passed could not make it fall.
        Assert.Empty(scene.World.Bodies);
        crate.SetActive(true);
        // Showing the crate puts its body back at once, with no step needed in between.
        Assert.Single(scene.World.Bodies);
        Assert.Equal(10f, crate.Transform.Position.Y);
    }

    [Fact]
    public void A_copy_of_a_body_template_is_simulated_on_its_own()
    {
        GameObject template = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            template = PhysicsScene.Box(s, "Ramp", new Vector3(0, 0.5f, 0));
            template.GetBehaviour<RigidBody>()!.IsKinematic = true;
        });
        scene.Steps(2);
        var copy = scene.Scene.Instantiate(template);
        // The copy is lifted clear of the template before any step runs, then released to fall by
        // itself.
        copy.Transform.Position = new Vector3(5, 6, 0);
        var body = copy.GetBehaviour<RigidBody>()!;
        body.IsKinematic = false;
        scene.Seconds(3);
        // The two are the template's body and the copy's; the ground is scenery and is not
        // counted.
        Assert.Equal(2, scene.World.Bodies.Count);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        // The template is still kinematic and has not moved, so releasing the copy did not change
        // it.
        Assert.Equal(new Vector3(0, 0.5f, 0), template.Transform.Position);
        Assert.Same(body, copy.GetBehaviour<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void A_copy_made_at_a_pose_starts_there_and_sweeps_nothing_aside_on_the_way()
    {
        GameObject template = null!, crate = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            template = PhysicsScene.Box(s, "Plate", new Vector3(-0.5f, 0.5f, 0), size: new Vector3(0.1f, 1f, 2f));
            template.GetBehaviour<RigidBody>()!.IsKinematic = true;
            // Between the template and the copy: a move from the template's pose would strike it at speed.
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0, 0.15f, 0), size: new Vector3(0.3f, 0.3f, 0.3f));
        });
        scene.Steps(10);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        // The pose is handed to Instantiate and not set afterwards. The plates are 0.95 m apart,
        // so a kinematic move between them within one step of 0.02 s would be at 47.5 m/s,
        // straight through the crate at 0.
        var copy = scene.Scene.Instantiate(template, new Vector3(0.45f, 0.5f, 0), turned);
        var body = copy.GetBehaviour<RigidBody>()!;
        scene.Steps(1);
        // A velocity of zero after the first step shows that the body was placed at its pose and
        // not moved to it.
        Assert.Equal(Vector3.Zero, body.Velocity);
        scene.Seconds(1);
        Assert.Equal(new Vector3(0.45f, 0.5f, 0), copy.Transform.Position);
        // The dot product of two unit quaternions is near 1 when the rotations agree, so this
        // allows for rounding.
        Assert.True(Quaternion.Dot(turned, copy.Transform.Rotation) > 0.99999f);
        // The crate reaches 0.15 to each side and the copy stands beyond that, so it should stay
        // where it was.
        Assert.Equal(0f, crate.Transform.Position.X, 2);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0), template.Transform.Position);
    }

    [Theory]
    [InlineData("off the body")]
    [InlineData("onto another body")]
    [InlineData("from scenery onto a body")]
    public void Moving_an_object_to_a_new_parent_moves_its_colliders_to_the_body_above_it(string move)
    {
        GameObject cart = null!, trailer = null!, plate = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            cart = PhysicsScene.Box(s, "Cart", new Vector3(0, 0.5f, 0), size: new Vector3(2, 1, 2));
            trailer = PhysicsScene.Box(s, "Trailer", new Vector3(10, 0.5f, 0), size: new Vector3(2, 1, 2));
            plate = s.CreateObject("Plate", move == "from scenery onto a body" ? null : cart.Transform);
            // The cart's top is at 1 and the plate is 0.5 thick, so at 1.25 it lies flat on the
            // cart.
            plate.Transform.Position = new Vector3(0, 1.25f, 0);
            plate.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(1, 0.5f, 1));
        });
        scene.Steps(5);
        var collider = plate.GetBehaviour<BoxCollider>()!;
        var newParent = move == "off the body" ? null : move == "onto another body" ? trailer : cart;
        // A null parent makes the plate a root object. The plate keeps its place in the world, so
        // under the trailer, which stands at x = 10, it still hangs above x = 0.
        plate.Transform.SetParent(newParent?.Transform);
        // The collider must have changed its body when SetParent returns; with no parent that body
        // is null.
        Assert.Same(newParent?.GetBehaviour<RigidBody>(), collider.AttachedBody);

        // The old carrier drives away: the plate goes with whatever now carries it, or stays as scenery.
        cart.GetBehaviour<RigidBody>()!.Velocity = new Vector3(0, 0, 4);
        scene.Seconds(1);
        // The plate travels along Z if the cart is its new parent. In the other two cases it has
        // to stay at 0.
        var expectedZ = newParent == cart ? cart.Transform.Position.Z : 0f;
        // The ray comes straight down from a height of 5 and meets the plate, whose top is at 1.5,
        // before the cart below it. It asks the physics world where the collider is, not the
        // transform.
        Assert.True(scene.World.Raycast(new Vector3(0, 5, expectedZ), -Vector3.UnitY, 10, out var hit));
        Assert.Same(collider, hit.Collider);
    }
}
