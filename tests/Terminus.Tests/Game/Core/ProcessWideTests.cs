/*
 * Checks that values written and read like statics, such as GameplayScript.isGameStarted, belong
 * to one game session and not to the whole process. Such a name refers to the session that last
 * ran on the calling thread, so each read here comes right after the session it is meant for was
 * created or ran a frame. ProcessWide.Of reads a given session's values whichever ran last.
 */
using Terminus.Game.Core;
using Terminus.Game.Guides;
using Terminus.Game.Missions;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

public sealed class ProcessWideTests
{
    [Fact]
    public void A_new_session_starts_from_the_values_of_a_fresh_process()
    {
        using (var first = new GameRun())
        {
            // A run that leaves every process-wide value away from how a process starts.
            first.Expect("wait 5.5\nexpect scene MainMenu\nclick PlayButtonClicked\nframes 2");
            // The instance must exist in the first session, or finding it null in the second would
            // prove nothing.
            Assert.NotNull(Terminus.Game.Ads.AdsPluginScript.Instance);
            GameplayScript.isGameStarted = GameplayScript.isGameComplete = PauseMenuScript.isGamePaused = true;
            VehicleNitro.NitroClicked = VehicleStandardInput.istilt = true;
            GameConstants.enviormentNo = 3;
            ParkingPositionScript.PassengerCount = FinalPositionScript.PassengerCount = 2;
            TimeTrialScript.currenttime = 12f;
            KinameticHandler.totalBarriers = 4;
            KinameticHandler.isComplete = true;
        }

        using var second = new GameRun("MainMenu");
        Assert.False(GameplayScript.isGameStarted || GameplayScript.isGameComplete || PauseMenuScript.isGamePaused);
        Assert.False(VehicleNitro.NitroClicked || VehicleStandardInput.istilt || KinameticHandler.isComplete);
        // This number starts at 1, unlike the counts below, which start at 0.
        Assert.Equal(1, GameConstants.enviormentNo);
        Assert.Equal((0, 0, 0f, 0), (ParkingPositionScript.PassengerCount, FinalPositionScript.PassengerCount, TimeTrialScript.currenttime, KinameticHandler.totalBarriers));
        Assert.Null(Terminus.Game.Ads.AdsPluginScript.Instance);
        Assert.False(ProcessWide.Current.PlayedBefore);
    }

    [Fact]
    public void Two_sessions_side_by_side_keep_their_own_values_each_read_where_it_runs()
    {
        // Both sessions play the same level, but only this one is taken to the wheel, so
        // isGameStarted is what tells them apart.
        using var started = GameRun.StartLevel(1).AtTheWheel();
        using var waiting = GameRun.StartLevel(1);

        started.Expect("frames 1");
        Assert.True(GameplayScript.isGameStarted);
        waiting.Expect("frames 1");
        Assert.False(GameplayScript.isGameStarted);
        Assert.True(ProcessWide.Of(started.Runtime).GameStarted);

        // Each on a thread of its own, at once, as tests run side by side.
        var seen = new bool[2];
        // Each thread runs its own session, then reads the flag on that same thread and writes it
        // to its own slot. The joins make both slots complete before they are compared.
        var threads = new[] { started, waiting }.Select((game, i) => new Thread(() =>
        {
            game.Expect("frames 30");
            seen[i] = GameplayScript.isGameStarted;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal([true, false], seen);
    }
}
