/*
 * Drives the bus into a jump zone with the throttle held and checks the timed sequence that
 * follows: the reset button, the camera's followVelocity flag and the time scale. Both tests
 * detect the take-off by the reset button becoming hidden, and the first measures everything after
 * it on the game clock. The sequence must therefore stand still during a pause and take longer in
 * real time when a fall slows the game.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Stunts;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Stunts;

/// <summary>The jump zones of the ring course, driven into with the keys.</summary>
public sealed class JumpZoneTests
{
    private const string Started = "frames 1\nkey Space\nframes 1\nkey Tab\nframes 2";

    // 0 s: reset hidden; 0.4 s: the camera keeps behind the bus's facing; 1.9 s: all back. A pause stops the clock of it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_hides_the_reset_hands_the_camera_off_at_0_4_s_and_restores_both_at_1_9_s_of_game_time(bool pausedOnTheWay)
    {
        using var game = new GameRun(scene: Level7Scene.Name);
        game.Expect(Started + "\nkeydown W");
        var reset = game.Runtime.ActiveScene.FindIncludingHidden("ResetButton")!;
        var follow = game.Any<VehicleCamera>().smoothFollow;
        var zone = game.Runtime.ActiveScene.FindShown("JumpZone1")!.GetBehaviour<BoxCollider>()!;
        // The frame limit ends the search if the bus never arrives, and the assertion after it
        // then names the cause.
        for (var i = 0; i < 60 * 30 && reset.ActiveSelf; i++) game.Expect("frames 1");
        Assert.False(reset.ActiveSelf, "the jump zone was never reached");
        Assert.False(zone.Enabled);
        var start = game.Runtime.Clock.Time;
        double Since() => game.Runtime.Clock.Time - start;

        if (pausedOnTheWay)
        {
            // The pause lasts 3 s, longer than the whole 1.9 s sequence, so a timer running on
            // real time would have finished it.
            game.Expect("frames 6\nkey Escape\nframes 1\nexpect timescale 0\nexpect shown PausePanel\nwait 3");
            Assert.True(follow.followVelocity, "the hand-off ran while paused");
            game.Expect("click ResumeButtonClicked\nframes 1\nexpect timescale 1\nexpect hidden ResetButton");
        }
        while (Since() < RigidbodyPause.CameraHandOff - 0.03) game.Expect("frames 1");
        Assert.True(follow.followVelocity);
        // The loop stops just short of the hand-off and these four frames carry the clock past it,
        // so the change is pinned between two close checks.
        game.Expect("frames 4");
        Assert.False(follow.followVelocity);
        while (Since() < 1.9 - 0.03) game.Expect("frames 1");
        Assert.False(reset.ActiveSelf);
        game.Expect("frames 4\nexpect shown ResetButton\nexpect timescale 1");
        Assert.True(follow.followVelocity);
        Assert.False(zone.Enabled, "the zone came back");
    }

    [Fact]
    public void A_fall_within_a_jump_slows_the_game_until_the_jump_ends_and_puts_the_time_scale_back_to_one()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        game.Expect(Started + "\nkeydown W");
        var reset = game.Runtime.ActiveScene.FindIncludingHidden("ResetButton")!;
        for (var i = 0; i < 60 * 30 && reset.ActiveSelf; i++) game.Expect("frames 1");
        Assert.False(reset.ActiveSelf, "the jump zone was never reached");

        // Something the fall zone takes for the bus drops into the pit just after the take-off.
        var probe = game.Runtime.ActiveScene.CreateObject("Probe");
        probe.Tag = StuntTags.Player;
        probe.Transform.Position = game.Runtime.ActiveScene.FindShown("PitFall")!.Transform.Position;
        probe.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        probe.AddBehaviour<BoxCollider>(c => c.Size = Vector3.One);
        // At half speed the 1.9 s jump lasts 3.8 s of real time: after 3 s only 1.5 s of game time
        // has passed, and after 3.9 s about 1.95 s has.
        game.Expect("frames 3\nexpect timescale 0.5\nexpect text LevelEnd \"Level Failed . . .\"\nwait 3\nexpect timescale 0.5\nwait 0.9\nexpect timescale 1");
        Assert.True(GameplayScript.isGameComplete, "the fall did not fail the level");
    }
}
