/*
 * Has the driver pass the gates of level 6 in order and reach the final stop before the countdown
 * ends, with and without the keyboard.
 */
using Terminus.Game.Guides;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level6PlaythroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_gate_in_turn_then_the_final_stop_beats_the_clock(bool keyboard)
    {
        using var game = GameRun.StartLevel(6);
        // Only the first gate is shown at the start, and the final stop is hidden as well.
        game.Step("the clock waits at 50 s, the first gate shows", "expect text Countdown \"0 : 50\"\nexpect shown Gate1\nexpect hidden Gate2\nexpect hidden FinalStop");

        var report = game.PlayToTheEnd(keys: keyboard);

        Assert.True(report.Finished, $"{report.Line}; {TimeTrialScript.currenttime:0.0} s left on the countdown");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 3000\nexpect int totalLevels 7");
        // Every gate was passed and taken out; only the final stop is left under "checkpoints".
        var checkpoints = game.Runtime.ActiveScene.FindShown(CheckPointScript.CheckpointsName)!.Transform;
        // Passed gates are removed from the parent object, not just hidden, so exactly one child
        // may remain.
        Assert.Equal("FinalStop", Assert.Single(Enumerable.Range(0, checkpoints.ChildCount).Select(i => checkpoints.GetChild(i).GameObject.Name)));
        // More than 5 seconds must be left, so a narrow win fails too.
        Assert.True(TimeTrialScript.currenttime > 5f, $"the run finished with {TimeTrialScript.currenttime:0.0} s to spare");
    }
}
