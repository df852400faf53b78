/*
 * Plays the level of Level6Scene in a GameRun and checks the countdown's text, how it ends the
 * level and what a gate adds to it. Most tests run the shared Start script to dismiss the opening
 * panel, then write the static TimeTrialScript.currenttime to jump close to the moment they want.
 * From there they step a counted number of frames, so the expected time is the written value less
 * whole frames. Gates are passed by putting the bus down in them, not by driving.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Guides;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Tests.Support;
using static Terminus.Tests.Game.Guides.GuideFixture;

namespace Terminus.Tests.Game.Guides;

public sealed class TimeTrialTests
{
    /// <summary>
    /// Seconds in one stepped frame. Expected times are built from it: 1.5 frames is 0.025 s, which
    /// outlasts one frame but not two.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// 75.9 is cut to 75 and gives 1 minute 15, where rounding would show 16. The row at -0.4
    /// guards the last frame, which usually overshoots zero: cutting towards zero shows 0 : 00,
    /// while rounding down would give minus one second.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "1 : 15")]
    [InlineData(65f, "1 : 05")]
    [InlineData(600f, "10 : 00")]
    [InlineData(9.5f, "0 : 09")]
    [InlineData(59.99f, "0 : 59")]
    [InlineData(60f, "1 : 00")]
    [InlineData(0.4f, "0 : 00")]
    [InlineData(-0.4f, "0 : 00")]
    public void Minutes_and_seconds_are_truncated_and_only_the_seconds_padded(float time, string shown) =>
        Assert.Equal(shown, TimeTrialScript.ToMinuteSeconds(time));

    [Fact]
    public void The_countdown_stands_at_its_length_while_frozen_and_drops_a_second_on_the_first_running_frame()
    {
        // The three seconds waited behind the opening panel must not count, as the time scale is
        // 0. After OK a single frame leaves about 49.98, which is cut to 49. The pause then holds
        // that text for another five seconds.
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect("frames 1\nexpect text Countdown \"0 : 50\"\nwait 3\nexpect timescale 0\nexpect text Countdown \"0 : 50\"" +
                    "\nclick OkButtonClicked\nframes 1\nexpect text Countdown \"0 : 49\"\nclick PauseButtonClicked\nwait 5\nexpect text Countdown \"0 : 49\"");
        // The text alone can't tell 49.98 from 49.1. This range lets through half a frame to three
        // frames of running time, so seconds leaking in during either freeze would fail it.
        Assert.InRange(TimeTrialScript.currenttime, Level6Scene.CountdownSeconds - 3f * Frame, Level6Scene.CountdownSeconds - 0.5f * Frame);
    }

    [Fact]
    public void Running_out_fails_the_level_on_that_frame_and_only_once()
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect(Start);
        // 0.025 s left: the first frame leaves about 0.008, so the level still runs, and the
        // second takes it below zero and must fail the level.
        TimeTrialScript.currenttime = 1.5f * Frame;
        game.Expect("frames 1\nexpect text LevelEnd \"\"");
        Assert.False(GameplayScript.isGameComplete);
        game.Expect("frames 1\nexpect text LevelEnd \"Level Failed . . .\"\nexpect hidden Pedals\nexpect text Countdown \"0 : 00\"");
        Assert.True(GameplayScript.isGameComplete);
        // Read on the failing frame and compared four seconds later, to show that the countdown
        // stops for good once the level has ended.
        var left = TimeTrialScript.currenttime;
        game.Expect("wait 4\nexpect shown GameFailPanel\nexpect timescale 0\nexpect text LevelEnd \"Level Failed . . .\"");
        Assert.Equal(left, TimeTrialScript.currenttime);
        // A second ShowGameOver would log that it was ignored, so no such line means the failure
        // was reported once.
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("ignored"));
    }

    [Fact]
    public void A_gate_passed_with_two_and_a_half_seconds_left_gives_seven_and_a_half_and_raises_the_next_gate()
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect(Start);
        // 2.5 plus the gate's bonus of 5 is 7.5. Two frames take off about 0.033, which leaves
        // 7.467 and the text 0 : 07.
        TimeTrialScript.currenttime = 2.5f;
        var gates = Named(game, CheckPointScript.CheckpointsName).Transform;
        var first = Named(game, "Gate1");
        // PutBus leaves the bus without speed, so the gate has to notice it from where it stands.
        PutBus(game, Level6Scene.Gates[0].At + new Vector3(3f, 0f, 5f), 0f);
        // A frame of 1/60 s may hold no physics step (they are 0.02 s each); two hold one.
        game.Expect("frames 2\nexpect text Countdown \"0 : 07\"\nexpect hidden Gate1\nexpect shown Gate2\nexpect hidden Gate3");
        Assert.Equal(7.5f - 2f * Frame, TimeTrialScript.currenttime, 3);
        // A passed gate leaves the parent, which makes the next one child 0. That is why
        // checkpointcount stays at 0. The child count still equals the number of gates because
        // FinalStop is a child too and makes up for the gate that left.
        Assert.Null(first.Parent);
        Assert.Equal(Level6Scene.Gates.Length, gates.ChildCount);
        Assert.Same(Named(game, "Gate2").Transform, gates.GetChild(0));
        Assert.Equal(0, Bus(game).GameObject.GetBehaviour<CheckPointScript>()!.checkpointcount);
    }

    /// <summary>Every gate in turn, with the final stop after the last gate and without it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_gate_raises_the_next_and_the_last_one_passes_like_the_others(bool finalStopAfterIt)
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect(Start);
        var gates = Named(game, CheckPointScript.CheckpointsName).Transform;
        var final = Named(game, "FinalStop");
        // Taking FinalStop out leaves the last gate with no sibling to raise, the case where
        // reaching for a next child could go wrong.
        if (!finalStopAfterIt) final.Transform.SetParent(null);
        for (var g = 0; g < Level6Scene.Gates.Length; g++)
        {
            var (at, yaw) = Level6Scene.Gates[g];
            // Read afresh for each gate, since the two frames spent moving the bus out also run
            // the clock.
            var before = TimeTrialScript.currenttime;
            // The sideways offset is turned by the gate's yaw, so the bus stands 3 units to the
            // gate's own side whichever way it faces.
            PutBus(game, at + Vector3.Transform(new Vector3(3f, 0f, 0f), EulerAngles.Yaw(yaw)), yaw);
            game.Expect("frames 2");
            Assert.False(Named(game, $"Gate{g + 1}").ActiveSelf);
            Assert.Equal(before + CheckPointScript.BonusSeconds - 2f * Frame, TimeTrialScript.currenttime, 3);
            var last = g == Level6Scene.Gates.Length - 1;
            Assert.Equal(Level6Scene.Gates.Length - (g + 1) + (finalStopAfterIt ? 1 : 0), gates.ChildCount);
            if (!last) Assert.True(Named(game, $"Gate{g + 2}").ActiveSelf);
            Assert.Equal(0, Bus(game).GameObject.GetBehaviour<CheckPointScript>()!.checkpointcount);
            // Out again, so that the next gate is met afresh.
            PutBus(game, at + new Vector3(0f, 0f, 40f), yaw);
            game.Expect("frames 2");
        }
        // The final stop is raised by the last gate just as a gate would be, but only if it was
        // still in the list.
        Assert.Equal(finalStopAfterIt, final.ActiveSelf);
        Assert.Equal(0, game.Runtime.ErrorCount);
    }

    /// <summary>
    /// A countdown of 1000 s can't end within the 151 s waited, so only the level's clock can fail
    /// that run. In the other row the countdown ends after one second, long before the level's.
    /// </summary>
    public static TheoryData<string, float, float> Endings => new()
    {
        // Which clock runs out first: the level's own (150 s) or the countdown.
        { "the level clock", 1000f, 151f },
        { "the countdown", 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Whichever_clock_runs_out_first_fails_the_level_once(string first, float countdown, float wait)
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect(Start);
        TimeTrialScript.currenttime = countdown;
        game.Seconds(wait);
        game.Expect("expect text LevelEnd \"Level Failed . . .\"");
        game.Seconds(4f);
        game.Expect("expect shown GameFailPanel\nexpect hidden GameCompletePanel");
        // The case's name is passed as the message, so a failure says which clock was meant to run
        // out first.
        Assert.True(game.LogCount("ShowGameOver ignored: the level has already ended.") == 0, first);
    }

    [Fact]
    public void A_countdown_that_runs_out_after_the_level_is_won_leaves_the_win_alone()
    {
        using var game = new GameRun(scene: Level6Scene.Name);
        game.Expect("set int CurrentLevel 6\n" + Start);
        TimeTrialScript.currenttime = 1f;
        // The win is declared with one second left, and the two seconds waited next are longer
        // than that. The countdown must neither replace the win's text and panel nor even try to
        // end the level again.
        game.Any<GameplayScript>().ShowGameComplete();
        game.Expect("wait 2\nexpect text LevelEnd \"Level Complete . . .\"\nwait 1.5\nexpect shown GameCompletePanel\nexpect hidden GameFailPanel\nexpect int UserCash 3000");
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("ignored"));
    }
}
