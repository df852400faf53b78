/*
 * Runs the real course scenes through GameRun and checks the wiring they share: the opening
 * fly-over, the objects that must refer to the selected bus, the deck lamps and the ball drop
 * zones. Most steps are short scripts given to Expect, which press keys, advance frames and check
 * what is shown; the tests then inspect the live scene for what those scripts do not cover. Setup
 * order matters, since the bus and the environment are chosen before the first frame is run. Each
 * course or case gets its own GameRun, so nothing done in one scene carries into the next.
 */
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Stunts;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Stunts;

/// <summary>What every stunt course shares: the fly-over at the start, and the course pointed at the bus in play.</summary>
public sealed class CourseTests
{
    public static TheoryData<string> Courses => [Level7Scene.Name, Level8Scene.Name, Level9Scene.Name, Level10Scene.Name];

    // Skip ends the fly-over at once; left alone, its last frame does the same.
    [Theory]
    [MemberData(nameof(Courses))]
    public void The_fly_over_hands_the_camera_to_the_bus_when_skipped_or_when_it_ends(string course)
    {
        foreach (var skip in new[] { true, false })
        {
            using var game = new GameRun(scene: course);
            // Skip stays hidden until Space starts the fly-over, and the driving controls stay
            // hidden while it runs.
            game.Expect("frames 1\nexpect hidden Skip\nkey Space\nframes 1\nexpect shown Skip\nexpect hidden Pedals\nexpect hidden NitroButton");
            var camera = game.Any<VehicleCamera>();
            var intro = camera.GameObject.GetBehaviour<AnimationController>()!;
            Assert.False(camera.Enabled);
            // The unskipped run looks half a second before the end, when Skip must still be shown,
            // then waits 0.6 s to land just past it.
            game.Expect(skip ? "key Tab\nframes 1" : $"wait {StuntLevelBuilder.IntroSeconds - 0.5f}\nexpect shown Skip\nwait 0.6");
            game.Expect("expect hidden Skip\nexpect shown Pedals\nexpect shown NitroButton");
            Assert.True(camera.Enabled, $"{course}: the follow camera did not take over ({(skip ? "skipped" : "at the end")})");
            Assert.False(intro.Enabled);
        }
    }

    /// <summary>
    /// Each course appears at least once, and the keys cover throttle, reverse, steering and
    /// LeftShift without running every combination.
    /// </summary>
    public static TheoryData<string, string> DrivingKeys => new()
    {
        { Level7Scene.Name, "W" }, { Level7Scene.Name, "Up" }, { Level8Scene.Name, "Down" }, { Level9Scene.Name, "A" },
        { Level10Scene.Name, "Right" }, { Level10Scene.Name, "LeftShift" },
    };

    // A player who starts to drive is driving: any driving key ends the fly-over, and the key held on works the bus.
    [Theory]
    [MemberData(nameof(DrivingKeys))]
    public void Any_driving_key_skips_the_fly_over_and_the_panel_says_so(string course, string key)
    {
        using var game = new GameRun(scene: course);
        game.Expect("frames 1\nkey Space\nframes 1\nexpect shown Skip");
        Assert.Contains("Tab, or any driving key, skips it", game.Runtime.ActiveScene.FindIncludingHidden("ObjectiveText")!.GetBehaviour<Label>()!.Text);
        // The key is pressed and not released, so the same press both ends the fly-over and is
        // still down for the throttle check below.
        game.Expect($"keydown {key}\nframes 2\nexpect hidden Skip\nexpect shown Pedals");
        Assert.True(game.Any<VehicleCamera>().Enabled);
        // Only the throttle keys are expected to give a positive Race value; the others are
        // checked just for ending the fly-over.
        if (key is "W" or "Up")
        {
            game.Expect("wait 1");
            Assert.True(game.Any<Terminus.Game.Vehicle.VehicleStandardInput>().Inputs.Race > 0f, "the throttle key held through the skip does not drive");
        }
    }

    [Fact]
    public void The_cannon_pads_and_ramp_button_work_on_the_bus_chosen_in_the_garage()
    {
        // Level 8 is left out because its push is aimed at the ball and not at the bus; it is
        // checked separately at the end.
        foreach (var course in new[] { Level7Scene.Name, Level9Scene.Name, Level10Scene.Name })
        {
            using var game = new GameRun(scene: course);
            game.Expect("set int SelectedBus 5\nframes 2");
            var bus = game.Runtime.ActiveScene.FindShown("Bus5")!;
            var scene = game.Runtime.ActiveScene;
            var cannons = new List<CanonHitScript>();
            scene.FindAllOfTypeIncludingHidden(cannons);
            // The search includes hidden objects, so a cannon that is not yet active must refer to
            // the chosen bus as well.
            Assert.All(cannons, c => Assert.Same(bus.GetBehaviour<RigidBody>(), c.car));
            var pads = new List<PushZone>();
            scene.FindAllOfTypeIncludingHidden(pads);
            Assert.All(pads, p => Assert.Same(bus, p.targert));
            var ramps = new List<rampspawn>();
            scene.FindAllOfTypeIncludingHidden(ramps);
            Assert.All(ramps, r => Assert.Same(bus, r.mycar));
            // Assert.All passes on an empty list, so this makes sure the course had at least one
            // cannon, pad or ramp button to check.
            Assert.NotEmpty(cannons.Cast<object>().Concat(pads).Concat(ramps));
        }
        // The basket course's kick pad shoves the ball, whichever bus is in play.
        using var basket = new GameRun(scene: Level8Scene.Name);
        basket.Expect("set int SelectedBus 5\nframes 2");
        Assert.Equal("GiantBall", basket.Any<forcescript2>().targert!.Name);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void The_lamps_along_the_decks_are_lit_in_the_evening_and_at_night_only(int environment, bool lit)
    {
        using var game = new GameRun(scene: Level7Scene.Name);
        // The environment number is static and is set before the first frame, so that the scene
        // starts with it.
        GameConstants.enviormentNo = environment;
        game.Expect("frames 1");
        var flares = new List<LightFlare>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(flares);
        var lamps = flares.Where(f => f.Name == LevelEnvironment.NightLightPrefix).ToList();
        // Without this, a renamed lamp would leave the list empty and the check below would pass
        // with nothing to test.
        Assert.NotEmpty(lamps);
        Assert.All(lamps, l => Assert.Equal(lit, l.Enabled));
    }

    // Anything rolling into a drop zone lets its whole group go; a ball already loose changes nothing by coming again.
    [Fact]
    public void A_drop_zone_lets_its_whole_group_go_when_anything_enters_it()
    {
        using var game = new GameRun(scene: Level8Scene.Name);
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nframes 2");
        var scene = game.Runtime.ActiveScene;
        var groups = new[] { StuntTags.FootballGroup1, StuntTags.FootballGroup2, StuntTags.FootballGroup3 };
        var zone = scene.FindShown("DropZone2")!.Transform.Position;
        var probe = scene.CreateObject("Crate");
        probe.Transform.Position = zone;
        // The crate is given no tag, which shows that the zone does not ask for the bus. Being
        // kinematic, it stays where it was put.
        probe.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        probe.AddBehaviour<BoxCollider>(c => c.Size = System.Numerics.Vector3.One);
        game.Expect("frames 3");
        foreach (var tag in groups)
        {
            var balls = new List<GameObject>();
            scene.FindAllWithTag(tag, balls);
            Assert.NotEmpty(balls);
            // Only the second group may come loose; the first and third must still be held, which
            // shows that a zone frees its own group alone.
            var loose = tag == StuntTags.FootballGroup2;
            Assert.All(balls, b => Assert.Equal(!loose, b.GetBehaviour<RigidBody>()!.IsKinematic));
        }
    }
}
