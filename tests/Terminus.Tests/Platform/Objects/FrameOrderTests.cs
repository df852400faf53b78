/*
 * Checks that a behaviour gets its first-frame call before zone, collision or click calls, whether
 * its object is there from the start or shown later. Probe writes the calls it receives into a
 * journal in order, and Revealer shows a hidden object from inside a physics step or a zone event.
 * The tests build a physics or UI scene, show the probe's object at the chosen moment, run some
 * steps and then read the journal.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Platform.Physics;
using Terminus.Tests.Platform.Ui;

namespace Terminus.Tests.Platform.Objects;

/// <summary>A behaviour's first frame comes before anything else reaches it, however and whenever it came alive.</summary>
public sealed class FrameOrderTests
{
    // A static zone with a kinematic ball resting inside it; the zone's object is the probe.
    private sealed class Probe : Behaviour
    {
        public List<string> Journal = new();

        protected override void OnFirstFrame() => Journal.Add("first");
        protected override void OnPhysicsStep() => Journal.Add("physics");
        protected override void OnZoneEnter(Collider other) => Journal.Add("enter " + other.GameObject.Name);
        protected override void OnCollisionEnter(Collision collision) => Journal.Add("hit " + collision.GameObject.Name);

        public void Pressed() => Journal.Add("click");
    }

    /// <summary>Shows an object at a chosen moment of the frame: in a physics step, or on a zone event it receives.</summary>
    private sealed class Revealer : Behaviour
    {
        public GameObject? Target;
        public bool OnStep;
        public bool OnZone;

        protected override void OnPhysicsStep()
        {
            // Acts only while the target is hidden, so the target is shown on the first step and
            // left alone on later ones.
            if (OnStep && Target is { ActiveSelf: false }) Target.SetActive(true);
        }

        protected override void OnZoneEnter(Collider other)
        {
            if (OnZone) Target?.SetActive(true);
        }
    }

    [Theory]
    [InlineData("scene start")]
    [InlineData("between frames")]
    [InlineData("in a physics step")]
    [InlineData("on another zone's event")]
    public void A_zone_entered_on_the_frame_its_object_is_shown_reports_after_its_first_frame(string shown)
    {
        // Filled in by the build callback below, which has to run before the test goes on to use
        // them.
        Probe probe = null!;
        GameObject zone = null!;
        using var scene = new PhysicsScene(s =>
        {
            zone = s.CreateObject("Zone");
            zone.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
            probe = zone.AddBehaviour<Probe>();
            // Hidden while the scene is being built, so that the chosen moment, and not the
            // scene's start, brings the probe to life.
            if (shown != "scene start") zone.SetActive(false);

            var ball = s.CreateObject("Ball");
            ball.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
            ball.AddBehaviour<SphereCollider>(c => c.Radius = 0.5f);
            // The revealer rides on the ball, so it is the ball's own zone events that can trigger
            // it.
            var revealer = ball.AddBehaviour<Revealer>(r =>
            {
                r.Target = zone;
                r.OnStep = shown == "in a physics step";
            });

            if (shown == "on another zone's event")
            {
                // Neither zone is given a position, so this one covers the same space as the
                // hidden one. The ball lies inside it, and its enter event makes the revealer show
                // the probe's zone in the middle of event delivery.
                var other = s.CreateObject("OtherZone");
                other.AddBehaviour<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 4, 4); });
                revealer.OnZone = true;
            }
        });

        if (shown == "between frames")
        {
            // The ball has already been simulated for three steps when the zone appears around it,
            // and the zone is shown outside any step.
            scene.Steps(3);
            zone.SetActive(true);
        }
        scene.Steps(3);

        // Only the order against the first entry matters; physics steps may be journalled between
        // it and the zone event.
        Assert.Equal("first", probe.Journal[0]);
        Assert.Contains("enter Ball", probe.Journal);
    }

    [Fact]
    public void A_body_shown_inside_a_physics_step_has_its_first_frame_before_its_first_collision()
    {
        Probe probe = null!;
        GameObject box = null!;
        using var scene = new PhysicsScene(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Box", new Vector3(0, 0.49f, 0));
            probe = box.AddBehaviour<Probe>();
            box.SetActive(false);
            // The revealer needs a visible object of its own, because the box it has to show
            // starts hidden.
            s.CreateObject("Revealer").AddBehaviour<Revealer>(r => { r.Target = box; r.OnStep = true; });
        });
        scene.Steps(5);
        Assert.Equal("first", probe.Journal[0]);
        // Guards against an empty success: without a collision, the order checked above would say
        // nothing about collisions.
        Assert.Contains("hit Ground", probe.Journal);
    }

    [Theory]
    [InlineData("scene start")]
    [InlineData("shown between frames")]
    public void A_button_pressed_on_the_first_frame_reaches_a_target_that_has_had_its_first_frame(string when)
    {
        Probe probe = null!;
        GameObject holder = null!;
        using var rig = UiRig.Start(s =>
        {
            holder = s.CreateObject("Holder");
            probe = holder.AddBehaviour<Probe>();
            var canvas = UiRig.Canvas(s);
            var button = UiRig.Box(canvas, "Button", 100, 100, 200, 80).AddBehaviour<Button>();
            // The click is bound by method name, so Pressed has to stay a method that can be found
            // on the probe.
            button.Bind(probe, nameof(Probe.Pressed));
            if (when != "scene start") holder.SetActive(false);
        });
        if (when != "scene start")
        {
            // Two frames pass with the target hidden; it is then shown with no frame run before
            // the tap, so the press arrives together with its first frame.
            rig.Frames(2);
            holder.SetActive(true);
        }
        // The middle of the button: 100 + 200 / 2 across and 100 + 80 / 2 down.
        rig.Tap(200, 140);
        // Physics entries are dropped because their number depends on how many steps the tap
        // takes; what is left must match exactly, so a second click would fail too.
        Assert.Equal(["first", "click"], probe.Journal.Where(e => e != "physics"));
    }
}
