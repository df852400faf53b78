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

    /// <summary>
    /// A player who has begun a level and hands it over with F8 sees the driver finish it from where they are: the objective
    /// closed, the fly-over skipped (by Skip, by a driving key, or let run to its end), a little walked or driven.
    /// </summary>
    [Theory]
    [InlineData(1, "keydown W\nwait 1\nkeyup W")]
    [InlineData(2, "keydown D\nwait 1\nkeyup D")]
    [InlineData(3, "keydown W\nwait 2\nkeyup W")]
    [InlineData(4, "keydown W\nwait 2\nkeyup W")]
    [InlineData(5, "keydown W\nwait 2\nkeyup W")]
    [InlineData(6, "keydown W\nwait 2\nkeyup W")]
    [InlineData(7, "key Tab\nkeydown W\nwait 1.5\nkeyup W")]
    [InlineData(8, "keydown W\nwait 1\nkeyup W")]
    [InlineData(9, "key Tab\nkeydown W\nwait 1\nkeyup W")]
    [InlineData(9, "wait 7")]
    [InlineData(10, "key Tab\nkeydown W\nwait 2\nkeyup W")]
    [InlineData(10, "key Tab\nkey T\nkeydown W\nwait 2\nkeyup W")]
    [InlineData(16, "keydown W\nwait 1\nkeyup W")]
    public void F8_after_the_player_has_begun_a_level_finishes_it_from_where_they_are(int number, string prelude)
    {
        using var game = GameRun.StartLevel(number);
        game.Expect("frames 1\nkey Space\nframes 1\n" + prelude + "\nwait 0.5\nkey F8\nframes 1\nexpect shown DemoBadge");
        var report = game.RunUntilTheDriverEnds();
        Assert.True(report.Finished, report.Line);
    }

    /// <summary>
    /// The player finishes a stage by hand (the driver brings them to it, then hands back) and hands over again with F8:
    /// the driver goes on from the stage after, pressing nothing twice.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "click DoorOpenButtonClicked\nuntil shown Stop2 15")]
    [InlineData(3, 1, "click StopCarClicked\nkeydown W\nwait 1\nkeyup W")]
    public void F8_after_the_player_finished_a_stage_goes_on_from_the_next(int number, int driverSteps, string stage)
    {
        using var game = GameRun.StartLevel(number);
        var driver = game.Driver();
        game.Expect("frames 1\nkey Space\nframes 1");
        Assert.True(driver.TakeOver());
        for (var frame = 0; driver.IsDriving && driver.StepIndex < driverSteps && frame < 60 * 120; frame++) game.Runtime.RunFrame(1f / 60f);
        driver.HandBack();
        game.Expect(stage + "\nwait 0.5\nkey F8\nframes 1\nexpect shown DemoBadge");
        var report = game.RunUntilTheDriverEnds();
        Assert.True(report.Finished, report.Line);
    }
}
