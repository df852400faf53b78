using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Autopilot;

public sealed class BuiltInDriverTests
{
    /// <summary>The driver works the controls and nothing else: with every control hidden it gets nowhere, and says what was in the way.</summary>
    [Theory]
    [InlineData(false, false, 1, "the joystick cannot be worked: the control bound to Joystick is not shown: 'Joystick' is hidden (under 'LevelCanvas', which is hidden)")]
    [InlineData(true, false, 1, "could not reach the bus's door: blocked")]
    [InlineData(false, true, 2, "the throttle cannot be worked: the control bound to SetRaceInput(1) is not shown: 'ThrottlePedal' is hidden (under 'LevelCanvas', which is hidden)")]
    [InlineData(true, true, 2, "blocked: it has not moved")]
    public void With_every_control_hidden_the_level_cannot_be_finished(bool keys, bool once, int step, string trouble)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        game.Expect("frames 1\nclick OkButtonClicked\nframes 1");
        var driver = game.Driver();
        driver.Hands.UseKeys = keys;
        var canvas = game.Runtime.ActiveScene.FindShown("LevelCanvas")!;
        if (!once) canvas.SetActive(false);
        Assert.True(driver.TakeOver());
        // "once": hidden the moment the driver is at the wheel.
        for (var frame = 0; once && driver.StepIndex == 0 && frame < 60 * 30; frame++) game.Runtime.RunFrame(1f / 60f);
        canvas.SetActive(false);
        var bus = game.Any<VehicleStandardInput>().target!.Transform.Position;

        var report = game.RunUntilTheDriverEnds();

        Assert.False(report.Finished);
        Assert.Equal(step, report.Step);
        Assert.Contains(trouble, report.Line);
        Assert.True(Vector3.Distance(bus, game.Any<VehicleStandardInput>().target!.Transform.Position) < 1f, "the bus moved with no control to move it");
        game.Expect("expect int UserCash 0\nexpect hidden GameCompletePanel");
    }

    /// <summary>A button let go sets the steering straight even while the other is held, so a swing from one side to the other must still end up steering.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steering_from_one_side_straight_to_the_other_steers_the_other_way(bool keys)
    {
        using var game = new GameRun(scene: Level4Scene.Name);
        game.Expect("frames 1\nclick OkButtonClicked\nframes 1");
        var hands = game.Driver().Hands;
        hands.UseKeys = keys;
        var input = game.Any<VehicleStandardInput>();
        foreach (var (amount, steers) in new[] { (1f, 1f), (-1f, -1f), (1f, 1f), (-0.5f, -1f), (0.5f, 1f), (0f, 0f) })
        {
            for (var frame = 0; frame < 3; frame++)
            {
                hands.Steer(amount);
                game.Runtime.RunFrame(1f / 60f);
            }
            Assert.True(steers == input.Inputs.Steer, $"asked for {amount}, the bus steers {input.Inputs.Steer} ({hands.Trouble})");
        }
    }

    [Fact]
    public void F8_hands_the_controls_over_in_the_middle_of_a_level_and_back_and_over_again()
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        var driver = game.Driver();
        game.Expect("frames 1\nexpect hidden DemoBadge\nkey F8\nframes 2\nexpect shown DemoBadge\nexpect hidden ObjectivePanel");
        Assert.True(driver.IsDriving);

        for (var frame = 0; game.Runtime.ActiveScene.FindShown("Stop2") == null && frame < 60 * 120; frame++) game.Runtime.RunFrame(1f / 60f);
        game.Expect("key F8\nframes 2\nexpect hidden DemoBadge");
        Assert.False(driver.IsDriving);
        // Handed back with nothing held: the controls rest, and the player has them (off the bus with E).
        game.Expect("wait 3");
        Assert.Equal((0f, 0f), game.Any<VehicleStandardInput>().Inputs);
        game.Expect("key E\nframes 2\nexpect shown Player\nexpect shown Joystick");

        // Again: it picks up at the second stop, gets back on the bus first, and finishes the level.
        game.Expect("key F8\nframes 1\nexpect shown DemoBadge\nexpect log \"Autopilot takes over Level1 at step 5 of 8.\"");
        // The level's end is announced where the badge stands: the badge gives way to it.
        game.Expect("until text LevelEnd \"Level Complete . . .\" 120\nframes 1\nexpect hidden DemoBadge\nexpect LevelEnd.Label.Color.A = 255");
        var report = game.RunUntilTheDriverEnds();
        Assert.True(report.Finished, report.Line);
        // The banner gives way to the panel that follows it (its words stay for whoever reads them).
        game.Expect("expect shown GameCompletePanel\nexpect int UserCash 500\nexpect hidden DemoBadge\nexpect LevelEnd.Label.Color.A = 0\nexpect text LevelEnd \"Level Complete . . .\"");
    }
}
