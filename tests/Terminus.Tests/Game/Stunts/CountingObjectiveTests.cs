/*
 * Moves the fixture's probe through rows of trigger zones and checks what the four counting
 * objectives do to their label, the banner and the objects passed. Build sets up the zones and the
 * script for one Kind and returns that script as a StuntObjective, which lets the same test body
 * serve all four. Tests then call Pass, which enters a slot and leaves it again, so that each call
 * is a separate entry. The barrier test moves the probe itself, because it has to read the
 * velocities of the halves soon after they are released.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Game.Stunts;

/// <summary>The four counters: walls, barriers, rings and baskets, each passed one object after another.</summary>
public sealed class CountingObjectiveTests
{
    public enum Kind { Walls, Barriers, Rings, Baskets }

    // Whatever the scene's total, each completes on the entry after its fixed threshold.
    [Theory]
    [InlineData(Kind.Walls, 2, 1)]
    [InlineData(Kind.Walls, 7, 1)]
    [InlineData(Kind.Barriers, 10, 9)]
    [InlineData(Kind.Barriers, 4, 9)]
    [InlineData(Kind.Rings, 3, 2)]
    [InlineData(Kind.Rings, 5, 2)]
    [InlineData(Kind.Baskets, 3, 2)]
    [InlineData(Kind.Baskets, 1, 2)]
    public void The_entry_after_the_threshold_completes_and_later_ones_count_on(Kind kind, int total, int threshold)
    {
        Label? counter = null;
        StuntObjective? objective = null;
        using var fixture = new StuntFixture((scene, f) =>
        {
            counter = scene.CreateObject("Counter").AddBehaviour<Label>();
            // The loop makes threshold + 2 entries, each into its own slot except for walls, so
            // threshold + 3 objects leave one unused.
            objective = Build(kind, scene, f, total, threshold + 3, counter);
        });

        for (var entry = 1; entry <= threshold + 2; entry++)
        {
            // The wall objective has a single zone at slot 0 that is entered again and again; the
            // other kinds need a fresh object for each count.
            fixture.Pass(kind == Kind.Walls ? 0 : entry - 1);
            var completing = entry == threshold + 1;
            // The completing entry leaves the counter as it was. With a threshold of 2, entries 1
            // to 4 show 1, 2, 2, 3.
            var shown = entry <= threshold ? entry : entry - 1;
            Assert.Equal(StuntObjective.CounterText(shown, total), counter!.Text);
            // The banner is already set on the completing entry, while ShowGameComplete is still
            // pending, and it stays set afterwards.
            Assert.Equal(entry > threshold ? GameplayScript.CompleteBanner : "", fixture.Banner);
            if (completing)
            {
                Assert.True(objective!.IsInvoking(nameof(StuntObjective.ShowGameComplete)), $"entry {entry} did not announce");
                // Waiting out the delay lets the pending call run; otherwise the check on the next
                // entry would find the first announcement and take it for a second.
                fixture.Game.Seconds(StuntObjective.CompleteDelay);
            }
            if (entry == threshold + 2) Assert.False(objective!.IsInvoking(nameof(StuntObjective.ShowGameComplete)), "a second completion was announced");
        }
    }

    // A ring, basket or barrier counts once: it is no longer tagged for the counter after its first pass.
    [Theory]
    [InlineData(Kind.Barriers)]
    [InlineData(Kind.Rings)]
    [InlineData(Kind.Baskets)]
    public void An_object_passed_again_does_not_count_again(Kind kind)
    {
        Label? counter = null;
        using var fixture = new StuntFixture((scene, f) =>
        {
            counter = scene.CreateObject("Counter").AddBehaviour<Label>();
            Build(kind, scene, f, 5, 2, counter);
        });
        fixture.Pass(0);
        fixture.Pass(0);
        fixture.Pass(0);
        fixture.Pass(1);
        // Three passes of slot 0 count as one and slot 1 adds another. Two is within the threshold
        // of every kind tested here, so completion does not disturb the text.
        Assert.Equal("2 /5", counter!.Text);
    }

    [Fact]
    public void Every_barrier_broken_has_both_halves_released_turned_and_pushed_the_way_the_bus_goes()
    {
        using var fixture = new StuntFixture((scene, f) =>
        {
            var counter = scene.CreateObject("Counter").AddBehaviour<Label>();
            // Twelve barriers go past the completing tenth entry, so the test also covers barriers
            // broken after the objective is complete.
            Build(Kind.Barriers, scene, f, 10, 12, counter);
        });
        // The probe is turned away from its default facing, so a push along a fixed axis would not
        // pass for one along the probe's forward.
        fixture.Probe.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // facing −X
        for (var i = 0; i < 12; i++)
        {
            var barrier = fixture.Scene.FindIncludingHidden("Barrier" + i)!.Transform;
            fixture.Probe.Transform.Position = StuntFixture.Slot(i);
            // Stops at the first frame on which half 0 is free, so the velocity is read close to
            // the push; the assertions below then check both halves.
            RunUntil(fixture, () => !Body(barrier, 0).IsKinematic);
            for (var half = 0; half < 2; half++)
            {
                var body = Body(barrier, half);
                Assert.False(body.IsKinematic, $"barrier {i + 1}, half {half} is still held");
                var angles = barrier.GetChild(half).LocalEulerAngles;
                Assert.True(Vector3.Distance(Normalised(angles), BreakBarriersScript.BrokenHalfAngles) < 0.5f, $"barrier {i + 1}, half {half} turned to {angles}");
                // The expected push is the probe's forward turned by the half's own rotation. Only
                // the horizontal direction is compared, so neither vertical motion nor the exact
                // speed affects the result.
                var push = Vector3.Transform(fixture.Probe.Transform.Forward * BreakBarriersScript.PushStrength, barrier.GetChild(half).Rotation);
                var sideways = new Vector3(body.Velocity.X, 0f, body.Velocity.Z);
                Assert.True(Vector3.Dot(sideways, new Vector3(push.X, 0f, push.Z)) > 0f, $"barrier {i + 1}, half {half} was not pushed: {body.Velocity}");
            }
            Assert.Equal(Tags.Untagged, barrier.GameObject.Tag);
            // The probe leaves before the next slot is tried, so each barrier is met by a separate
            // entry.
            fixture.Probe.Transform.Position = StuntFixture.Away;
            fixture.Game.Frames(4);
        }
    }

    /// <summary>
    /// Tests the condition before each frame and gives up quietly after ten, leaving it to the
    /// caller's assertions to report a condition that was never met.
    /// </summary>
    private static void RunUntil(StuntFixture fixture, Func<bool> condition)
    {
        for (var i = 0; i < 10 && !condition(); i++) fixture.Game.Frames(1);
    }

    private static Vector3 Normalised(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>
    /// Brings an angle into the range 0 to 360, so equal turns compare equal: -90 becomes 270 and
    /// 450 becomes 90. The second remainder is needed for inputs that are already positive.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static RigidBody Body(Transform barrier, int half) => barrier.GetChild(half).GameObject.GetBehaviour<RigidBody>()!;

    /// <summary>
    /// Builds the scene for one kind and returns the script under test. For walls the script sits
    /// on the zone, the probe needs the Player tag, and the objects argument is not used; for the
    /// other kinds the script sits on the probe and finds tagged zones.
    /// </summary>
    private static StuntObjective Build(Kind kind, Terminus.Platform.Scenes.Scene scene, StuntFixture fixture, int total, int objects, Label counter)
    {
        var passed = new Material(new Color(0, 255, 0));
        switch (kind)
        {
            case Kind.Walls:
                fixture.Probe.Tag = StuntTags.Player;
                return StuntFixture.Zone(scene, "Walls", 0, Tags.Untagged).AddBehaviour<JumpThroughWallScript>(w =>
                {
                    w.totalwallcount = total;
                    w.totalwallstext = counter;
                });
            case Kind.Barriers:
                for (var i = 0; i < objects; i++)
                {
                    var barrier = StuntFixture.Zone(scene, "Barrier" + i, i, StuntTags.Barrier);
                    for (var half = 0; half < 2; half++)
                    {
                        var piece = scene.CreateObject("Half" + half, barrier.Transform);
                        // The halves stand 3 m to the side along z, beyond the probe's 1 m
                        // half-depth, so it enters the trigger without knocking them and their
                        // motion comes from the script.
                        piece.Transform.LocalPosition = new Vector3(half == 0 ? -1f : 1f, 0f, -3f);
                        piece.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
                        piece.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(1.8f, 1f, 0.3f));
                    }
                }
                return fixture.Probe.AddBehaviour<BreakBarriersScript>(b =>
                {
                    b.totalbarrierscount = total;
                    b.barriersCount = counter;
                });
            case Kind.Rings:
                // Ring zones carry the Basket tag too, and each has its own renderer, which starts
                // hidden.
                for (var i = 0; i < objects; i++)
                    StuntFixture.Zone(scene, "Ring" + i, i, StuntTags.Basket).AddBehaviour<MeshRenderer>(m => m.Visible = false);
                return fixture.Probe.AddBehaviour<RingsScript>(r =>
                {
                    r.totalringcount = total;
                    r.ringCount = counter;
                    r.basketcheck = passed;
                });
            // Here the trigger is a child of the basket, beside the hoop that holds the renderer,
            // whereas a ring has both on one object.
            default:
                for (var i = 0; i < objects; i++)
                {
                    var basket = scene.CreateObject("Basket" + i);
                    basket.Transform.Position = StuntFixture.Slot(i);
                    scene.CreateObject("Hoop", basket.Transform).AddBehaviour<MeshRenderer>();
                    StuntFixture.Zone(scene, "BasketTrigger", i, StuntTags.Basket, basket);
                }
                return fixture.Probe.AddBehaviour<BasketScript>(b =>
                {
                    b.totalbasketcount = total;
                    b.basketCount = counter;
                    b.basketcheck = passed;
                });
        }
    }
}
