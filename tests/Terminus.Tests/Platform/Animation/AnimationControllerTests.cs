/*
 * Checks AnimationController with its keyframe, walk, dance and fly-over clips by running small
 * scenes for a set time and reading the transforms. Each scene is built in a callback given to
 * PhysicsScene, which also hands the created objects out to the test's local variables. Time
 * advances only through Seconds and Steps, so the expected poses can be worked out from the clip's
 * numbers. Intro builds the camera clip shared by the first three tests, and conditional clips are
 * switched with SetBool.
 */
using System.Numerics;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Tests.Platform.Physics;

namespace Terminus.Tests.Platform.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Notes the clock time of each call, so a test can check both how often the event fired and
    /// when.
    /// </summary>
    private sealed class IntroEnd : Behaviour
    {
        public readonly List<double> Calls = new();

        /// <summary>
        /// The binding receives this method's name as a string, so it has to stay callable by name
        /// without arguments.
        /// </summary>
        public void mycameraon() => Calls.Add(Runtime.Clock.Time);
    }

    // A camera intro: 4 s from (0, 20, 40) to (0, 5, 12) in world axes, ending with an event at 4 s.
    private static (PhysicsScene Scene, AnimationController Animator, IntroEnd End) Intro(bool loop = false)
    {
        // Both variables are filled by the build callback, which has run by the time the
        // PhysicsScene constructor returns.
        AnimationController animator = null!;
        IntroEnd end = null!;
        var scene = new PhysicsScene(s =>
        {
            var camera = s.CreateObject("Main Camera");
            end = camera.AddBehaviour<IntroEnd>();
            var clip = new KeyframeClip { Loop = loop }.WithTrack(new TransformTrack(camera.Transform,
                new TransformKey(0f, new Vector3(0, 20, 40), Quaternion.Identity),
                new TransformKey(4f, new Vector3(0, 5, 12), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f)))
            { World = true });
            clip.Events.Add(new AnimationEvent(4f, new OperationBinding(end, nameof(IntroEnd.mycameraon))));
            animator = camera.AddBehaviour<AnimationController>(a => a.clips.Add(clip));
        });
        return (scene, animator, end);
    }

    [Fact]
    public void A_keyframed_track_moves_between_its_keys_and_its_end_event_is_called_once()
    {
        var (scene, animator, end) = Intro();
        using (scene)
        {
            // Two of the four seconds put the camera halfway: Y = (20 + 5) / 2 = 12.5 and Z = (40
            // + 12) / 2 = 26. The ranges leave room for a frame more or less.
            scene.Seconds(2f);
            var camera = animator.Transform;
            Assert.InRange(camera.Position.Y, 12.2f, 12.8f);
            Assert.InRange(camera.Position.Z, 25.5f, 26.5f);
            Assert.Empty(end.Calls);
            // This makes 5 s in all, one more than the clip lasts, so the event has had time to
            // repeat if it could and the camera must rest exactly on the last key.
            scene.Seconds(3f);
            Assert.Single(end.Calls);
            // The event is called on a frame near 4 s and not at the exact moment, hence the small
            // range.
            Assert.InRange(end.Calls[0], 3.98, 4.04);
            Assert.Equal(new Vector3(0, 5, 12), camera.Position);
        }
    }

    [Fact]
    public void Playback_speed_scales_time_and_a_disabled_controller_stands_still()
    {
        var (scene, animator, end) = Intro();
        using (scene)
        {
            animator.speed = 0.5f;
            scene.Seconds(4f);
            // Four seconds at half speed are 2 s of clip time, still short of the event at 4 s.
            Assert.Equal(2f, animator.TimeOf(animator.clips[0]), 1);
            animator.Enabled = false;
            var held = animator.Transform.Position;
            // Ten more seconds at half speed would carry the clip from 2 s to 7 s, past its event.
            // The empty call list therefore shows that time stood still.
            scene.Seconds(10f);
            Assert.Equal(held, animator.Transform.Position);
            Assert.Empty(end.Calls);
        }
    }

    [Fact]
    public void A_looping_clip_calls_its_events_every_run()
    {
        var (scene, _, end) = Intro(loop: true);
        using (scene)
        {
            // Three runs of 4 s end at 12 s. The extra 0.1 s makes sure the third end is passed,
            // with the fourth still far off.
            scene.Seconds(12.1f);
            Assert.Equal(3, end.Calls.Count);
        }
    }

    [Fact]
    public void The_walk_cycle_swings_the_limbs_only_while_walk_is_true_and_rests_them_after()
    {
        AnimationController animator = null!;
        Transform leg = null!;
        using var scene = new PhysicsScene(s =>
        {
            var figure = s.CreateObject("Passenger");
            leg = s.CreateObject("LeftLeg", figure.Transform).Transform;
            animator = figure.AddBehaviour<AnimationController>(a => a.clips.Add(new WalkCycleClip { LeftLeg = leg }));
        });
        scene.Seconds(1f);
        // The scene has run for a second with walk unset, so the clip must leave the leg alone.
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        animator.SetBool("walk", true);
        var swing = 0f;
        for (var i = 0; i < 60; i++)
        {
            scene.Steps(1);
            // The W of a unit quaternion is the cosine of half the angle, so W = 0.976 gives about
            // 25 degrees. Rounding can push W just above 1, where Acos returns NaN, so it is
            // clamped first.
            swing = MathF.Max(swing, 2f * MathF.Acos(Math.Clamp(leg.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.InRange(swing, 20f, 30f);
        animator.SetBool("walk", false);
        // One step is enough: the leg goes back to its rest pose at once instead of fading out.
        scene.Steps(1);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
    }

    [Fact]
    public void The_dance_raises_the_arms_bounces_the_body_and_stops_where_it_stood()
    {
        AnimationController animator = null!;
        Transform arm = null!, body = null!;
        using var scene = new PhysicsScene(s =>
        {
            var dancer = s.CreateObject("FakePoliceMan");
            body = s.CreateObject("Torso", dancer.Transform).Transform;
            // The torso gets its height before the clip is added, and this is the pose the dance
            // must return to.
            body.LocalPosition = new Vector3(0, 1.2f, 0);
            arm = s.CreateObject("LeftArm", dancer.Transform).Transform;
            animator = dancer.AddBehaviour<AnimationController>(a => a.clips.Add(new DanceClip { Body = body, LeftArm = arm, Condition = "dance" }));
        });
        animator.SetBool("dance", true);
        float highest = 0f, raised = 0f;
        // The highest values over 100 steps are kept, because a single sample could catch the
        // bounce or the arms at a low point.
        for (var i = 0; i < 100; i++)
        {
            scene.Steps(1);
            highest = MathF.Max(highest, body.LocalPosition.Y);
            raised = MathF.Max(raised, Vector3.Transform(-Vector3.UnitY, arm.LocalRotation).Y); // where the hanging arm points
        }
        // The bounce adds between 0.05 and 0.1 to the resting height of 1.2.
        Assert.InRange(highest, 1.25f, 1.3f);
        // A hanging arm gives -1 and a level one 0, so 0.7 means about 45 degrees above level.
        Assert.True(raised > 0.7f, "arms should go up over the head");
        animator.SetBool("dance", false);
        scene.Steps(1);
        Assert.Equal(new Vector3(0, 1.2f, 0), body.LocalPosition);
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
    }

    [Fact]
    public void The_fly_over_circles_in_towards_its_focus_looking_at_it()
    {
        Transform camera = null!;
        using var scene = new PhysicsScene(s =>
        {
            camera = s.CreateObject("Main Camera").Transform;
            camera.GameObject.AddBehaviour<AnimationController>(a => a.clips.Add(new FlyOverClip
            {
                Camera = camera,
                FocusPoint = new Vector3(10, 0, 0),
                Duration = 5f,
                StartRadius = 50f,
                EndRadius = 10f,
                StartHeight = 30f,
                EndHeight = 4f,
            }));
        });
        // Near the start, a radius of 50 and a height of 30 give a distance of about 58.
        scene.Seconds(0.1f);
        var early = Vector3.Distance(camera.Position, new Vector3(10, 0, 0));
        // The run now exceeds the 5 s duration, so the end values hold: a radius of 10 and a
        // height of 4 give about 10.8, under the limit of 11.
        scene.Seconds(6f);
        var late = Vector3.Distance(camera.Position, new Vector3(10, 0, 0));
        Assert.True(early > 50f && late < 11f, $"distance {early} then {late}");
        Assert.Equal(4f, camera.Position.Y, 2);
        var look = Vector3.Normalize(new Vector3(10, 0, 0) - camera.Position);
        // A dot product of 0.999 allows less than 3 degrees between the view and the focus.
        Assert.True(Vector3.Dot(camera.Forward, look) > 0.999f);
    }

    [Fact]
    public void A_copied_figure_walks_on_its_own()
    {
        GameObject template = null!;
        using var scene = new PhysicsScene(s =>
        {
            template = s.CreateObject("Passenger");
            var leg = s.CreateObject("LeftLeg", template.Transform).Transform;
            template.AddBehaviour<AnimationController>(a => a.clips.Add(new WalkCycleClip { LeftLeg = leg }));
        });
        // The clip holds a reference to the template's leg, so the copy must end up with a clip
        // that points at its own leg. Otherwise the copy's walk would swing the template's.
        var copy = scene.Scene.Instantiate(template);
        copy.GetBehaviour<AnimationController>()!.SetBool("walk", true);
        scene.Seconds(0.3f);
        Assert.NotEqual(Quaternion.Identity, copy.Transform.Find("LeftLeg")!.LocalRotation);
        Assert.Equal(Quaternion.Identity, template.Transform.Find("LeftLeg")!.LocalRotation);
        Assert.False(template.GetBehaviour<AnimationController>()!.GetBool("walk"));
    }
}
