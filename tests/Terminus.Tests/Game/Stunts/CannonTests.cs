/*
 * Sends a real rigid body through a trigger zone that carries CanonHitScript and compares the
 * vertical speed it gains with the number of physics steps spent inside. StepRecorder rides on the
 * car and samples the cannon's iscanon flag each step, so the expected speed follows the
 * simulation's own count. The fixture's build callback assigns both the car and the recorder, so
 * they can be used only once the fixture has been constructed.
 */
using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Tests.Game.Stunts;

public sealed class CannonTests
{
    private sealed class StepRecorder : Behaviour
    {
        public CanonHitScript? Cannon;
        public int StepsInside;

        protected override void OnPhysicsStep()
        {
            if (Cannon!.iscanon) StepsInside++;
        }
    }

    // A car of a million kilograms, without gravity, slides sideways through a cannon that throws upwards:
    // every physics step it spends inside adds exactly one step of the million-newton push, and none after.
    [Fact]
    public void The_cannon_pushes_every_step_the_bus_is_inside_stops_on_the_first_outside_and_pushes_again_on_a_return()
    {
        StepRecorder? recorder = null;
        RigidBody? car = null;
        using var fixture = new StuntFixture((scene, f) =>
        {
            var cannon = StuntFixture.Zone(scene, "Cannon", 0, Tags.Untagged);
            cannon.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ); // facing down: it throws up
            var hit = cannon.AddBehaviour<CanonHitScript>();
            var body = scene.CreateObject("Car");
            body.Transform.Position = new Vector3(-8f, 1f, 0f);
            car = body.AddBehaviour<RigidBody>(b =>
            {
                b.Mass = 1_000_000f;
                b.UseGravity = false;
            });
            scene.CreateObject("CarBody", body.Transform).AddBehaviour<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 2f));
            body.Transform.GetChild(0).GameObject.Tag = StuntTags.Player;
            hit.car = car;
            recorder = body.AddBehaviour<StepRecorder>(r => r.Cannon = hit);
        });
        // Strength is negated because the zone's forward points down; a million newtons on a
        // million kilograms for 0.02 s gives 0.02 m/s per step.
        var perStep = -CanonHitScript.Strength * 0.02f / car!.Mass;

        car.Velocity = new Vector3(10f, 0f, 0f);
        fixture.Game.Seconds(1.6f);
        var first = recorder!.StepsInside;
        // The zone is 4 m wide and the car 2 m, so at 10 m/s they overlap for 6 m, or 0.6 s: about
        // 30 steps.
        Assert.InRange(first, 25, 40);
        Assert.Equal(first * perStep, car.Velocity.Y, 3);

        // The vertical speed is kept, so the final check can use the total steps of both passes.
        car.Velocity = new Vector3(-10f, car.Velocity.Y, 0f);
        car.Transform.Position = new Vector3(8f, 1f, 0f);
        fixture.Game.Seconds(1.6f);
        Assert.True(recorder.StepsInside > first, "the return through the cannon was not pushed");
        Assert.Equal(recorder.StepsInside * perStep, car.Velocity.Y, 3);
        Assert.Equal(2, fixture.Game.Log.Lines.Count(l => l == "canon hit"));
    }
}
