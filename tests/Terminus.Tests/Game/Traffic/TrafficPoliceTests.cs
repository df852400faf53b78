/*
 * Plays the police episode of Level3 through Level3Run: the driver is stood in the fine zone,
 * dialogs are answered by clicks, and the outcome is read from shown objects, the log, the music
 * count and the level clock. The fine leads to the dance question, whose answer sets both the
 * dance and the time of completion. The last test places the bus behind the police car instead,
 * and then takes it away.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Traffic;
using Terminus.Platform.Animation;
using Terminus.Platform.Paths;

namespace Terminus.Tests.Game.Traffic;

/// <summary>The traffic-police episode of Level3: the car stopping for the bus, the fine zone, and the dance or no dance.</summary>
public sealed class TrafficPoliceTests
{
    /// <summary>
    /// Added to the bus's place behind the police car, this takes it 40 units off along Z, far
    /// enough for the car to be released.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 0f, 40f);

    [Fact]
    public void A_fine_taken_again_shows_again_but_the_ending_runs_once_with_one_dance()
    {
        using var level = new Level3Run();
        var game = level.Game;
        level.GetOff();
        var outside = level.Driver.Transform.Position;
        // Walking in with the stick pushed: the fine stops him and the stick goes.
        game.Expect("keydown W\nframes 2");
        level.StandDriverAt(level.FineZone);
        // W is still held down while these run, so the zero stick values come from the fine and
        // not from a released key.
        game.Expect("expect shown ChallanDialog\nexpect hidden Joystick\nexpect float JoyStickValY 0 0.001\nexpect float JoyStickValX 0 0.001\nkeyup W");
        Assert.Equal(1, game.LogCount(ChallanPositionScript.JoystickLogLine));

        // In and out again while the fine is up: nothing more.
        level.StandDriverAt(outside);
        level.StandDriverAt(level.FineZone);
        // The log line serves as a counter of fines given, and a re-entry with the dialog still up
        // must leave it at 1.
        Assert.Equal(1, game.LogCount(ChallanPositionScript.JoystickLogLine));

        game.Expect("click OkButtonclicked\nframes 1\nexpect hidden ChallanDialog\nexpect shown WaitingPassenger\nexpect hidden ParkingPath\n" +
                    "wait 1.05\nexpect shown DanceDialog\nclick DanceDialogYesButtonClicked\nframes 1");
        Assert.True(level.Find("WaitingPassenger").GetBehaviour<AnimationController>()!.Enabled, "the passenger stands frozen");

        // Before the dance starts he is back in the zone: the fine again, and its OK only closes it.
        level.StandDriverAt(outside);
        level.StandDriverAt(level.FineZone);
        Assert.Equal(2, game.LogCount(ChallanPositionScript.JoystickLogLine));
        // Two seconds is longer than the 1.05 s after which the first OK had brought up the dance
        // question, so a second question would have shown by now. The dancer appears all the same,
        // from the answer already given.
        game.Expect("expect shown ChallanDialog\nclick OkButtonclicked\nwait 2\nexpect hidden ChallanDialog\nexpect hidden DanceDialog\nexpect shown FakePoliceMan");
        game.Expect("wait 17\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500\nexpect hidden DanceDialog\nexpect hidden ChallanDialog");
        Assert.Equal(1, level.DanceMusicPlays);
        // A second ending would leave this line in the log even though the screen looked the same.
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("ignored: the level has already ended"));
    }

    [Theory]
    [InlineData("DanceDialogYesButtonClicked", ExitCarScript.CompleteAfterDance, true)]
    [InlineData("DanceDialogNoButtonClicked", ExitCarScript.CompleteWithoutDance, false)]
    public void The_answer_to_the_dance_sets_when_the_level_completes_and_whether_anyone_dances(string answer, float completesAfter, bool dances)
    {
        using var level = new Level3Run();
        var game = level.Game;
        level.GetOff();
        level.StandDriverAt(level.FineZone);
        game.Expect("click OkButtonclicked\nwait 1.05\nclick " + answer + "\nframes 1\nexpect hidden DanceDialog");
        var clockAtAnswer = game.Any<Terminus.Game.Core.GameplayScript>().RemainingTime;
        var driverAt = level.Driver.Transform.Position;

        // The two looks fall about 0.05 s before and after DanceDelay, which pins the moment the
        // dancer appears to a tenth of a second.
        game.Seconds(ExitCarScript.DanceDelay - 0.05f);
        Assert.False(level.Find("FakePoliceMan").ActiveSelf);
        game.Seconds(0.1f);
        Assert.Equal(dances, level.Find("FakePoliceMan").ActiveSelf);
        // The dancer takes the driver's place, so just one of the two is active, and without a
        // dance the driver stays.
        Assert.Equal(!dances, level.Driver.ActiveSelf);
        if (dances)
        {
            Assert.Equal(driverAt, level.Find("FakePoliceMan").Transform.Position);
            var harry = level.Find(ExitCarScript.HarryName);
            // A child of the hidden driver would be inactive in the hierarchy too, so he must have
            // been detached to stay in view.
            Assert.True(harry.ActiveInHierarchy && harry.Parent == null, "Harry went with the hidden model");
        }

        // With the 0.05 s already run past DanceDelay, this stops about 0.05 s short of
        // completesAfter, and the 0.1 s below steps just over it.
        game.Seconds(completesAfter - ExitCarScript.DanceDelay - 0.1f);
        Assert.False(level.Complete, "complete too early");
        game.Seconds(0.1f);
        Assert.True(level.Complete, "not complete in time");
        Assert.Equal(dances ? 1 : 0, level.DanceMusicPlays);
        // The dialogs never stop the level clock.
        Assert.True(game.Any<Terminus.Game.Core.GameplayScript>().RemainingTime < clockAtAnswer - completesAfter + 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_stopped_for_the_bus_drives_on_when_the_bus_leaves_and_takes_a_held_car_with_it(bool held)
    {
        using var level = new Level3Run();
        var game = level.Game;
        var police = level.Find("PoliceCar");
        var mover = police.GetBehaviour<PathMover>()!;
        var forward = police.Transform.Forward;
        // The bus goes 12 units behind the police car, facing the same way. PlaceBus then runs
        // three frames, so the stop has happened by the next line.
        level.PlaceBus(police.Transform.Position - forward * 12f, forward);
        game.Expect("expect shown StopCarButton\nexpect log \"traffice is stop by car\"");
        Assert.True(mover.waiting);
        Assert.Same(police, TrafficStop.TrafficCar);
        Assert.False(police.GetBehaviour<Terminus.Game.Vehicle.wheelrotation>()!.Enabled);

        if (held)
        {
            game.Expect("click StopCarClicked\nframes 1\nexpect shown ParkingPath\nexpect hidden StopCarButton\nexpect shown Player\nexpect log \"Working\"");
            // The click switches off the button's image as well as hiding the button, so the end
            // of the test checks that the image is back for another stop.
            Assert.False(level.Find("StopCarButton").GetBehaviour<Terminus.Platform.Ui.Widgets.Image>()!.Enabled);
        }

        var standing = mover.Distance;
        // The car is standing, so this is the earlier bus position moved by Away. The distance is
        // noted first because PlaceBus runs frames in which the car may already roll.
        level.PlaceBus(police.Transform.Position - forward * 12f + Away, forward);
        game.Expect("wait 2\nexpect hidden StopCarButton\nexpect hidden ParkingPath");
        Assert.False(mover.waiting);
        Assert.True(mover.Distance > standing + 3f, "the police car stayed put");
        Assert.True(police.GetBehaviour<Terminus.Game.Vehicle.wheelrotation>()!.Enabled);
        Assert.True(level.Find("StopCarButton").GetBehaviour<Terminus.Platform.Ui.Widgets.Image>()!.Enabled);
    }
}
