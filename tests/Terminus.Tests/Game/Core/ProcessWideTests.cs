/*
 * Checks that static game state does not leak from one session into the next. One run sets the
 * values away from their defaults and is disposed, then a second run is built and must find the
 * defaults again. The other tests rely on this, since they share the process.
 */
using Terminus.Game.Core;
using Terminus.Game.Guides;
using Terminus.Game.Missions;
using Terminus.Game.Vehicle;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

[Collection(GameCollection.Name)]
public sealed class ProcessWideTests
{
    [Fact]
    public void A_new_session_starts_from_the_values_of_a_fresh_process()
    {
        using (var first = new GameRun())
        {
            // A run that leaves every process-wide value away from how a process starts.
            first.Expect("wait 5.5\nexpect scene MainMenu\nclick PlayButtonClicked\nframes 2");
            // Shows that the first run really created the instance, so finding null later proves
            // it was cleared.
            Assert.NotNull(Terminus.Game.Ads.AdsPluginScript.Instance);
            GameplayScript.isGameStarted = GameplayScript.isGameComplete = PauseMenuScript.isGamePaused = true;
            VehicleNitro.NitroClicked = VehicleStandardInput.istilt = true;
            GameConstants.enviormentNo = 3;
            ParkingPositionScript.PassengerCount = FinalPositionScript.PassengerCount = 2;
            TimeTrialScript.currenttime = 12f;
            KinameticHandler.totalBarriers = 4;
            KinameticHandler.isComplete = true;
        }

        // Built only after the block above has disposed the first run, and checked before any
        // frame is played.
        using var second = new GameRun("MainMenu");
        // Joined by "or", so one flag left true is enough to fail.
        Assert.False(GameplayScript.isGameStarted || GameplayScript.isGameComplete || PauseMenuScript.isGamePaused);
        Assert.False(VehicleNitro.NitroClicked || VehicleStandardInput.istilt || KinameticHandler.isComplete);
        Assert.Equal(1, GameConstants.enviormentNo);
        Assert.Equal((0, 0, 0f, 0), (ParkingPositionScript.PassengerCount, FinalPositionScript.PassengerCount, TimeTrialScript.currenttime, KinameticHandler.totalBarriers));
        Assert.Null(Terminus.Game.Ads.AdsPluginScript.Instance);
        Assert.False(ProcessWide.PlayedBefore);
    }
}
