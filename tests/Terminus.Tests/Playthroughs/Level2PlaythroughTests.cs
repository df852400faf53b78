using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level2PlaythroughTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 9)]   // a bus past the first four is held, parked and circled like them
    public void A_new_player_parks_at_the_hotel_hands_over_the_keys_and_parks_as_the_valet(bool keyboard, int bus)
    {
        using var game = GameRun.StartLevel(2, $"set int SelectedBus {bus}");
        game.Step("the objective waits, the way to the hotel shows", "expect timescale 0\nexpect shown ObjectivePanel\nexpect shown HotelParkingPanel" +
                  "\nexpect shown HotelParkingPath\nexpect hidden FinalParkingPath");

        var report = game.PlayToTheEnd(keys: keyboard);

        Assert.True(report.Finished, report.Line);
        // The valet parked the bus: he is the one who got on last, and the driver stayed at the hotel.
        game.Step("the level is won, paid and the next one open", "expect shown GameCompletePanel\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 1000" +
                  "\nexpect int totalLevels 3\nexpect timescale 0\nexpect hidden Player\nexpect hidden ParkingBoy\nexpect hidden ParkingCamera\nexpect shown \"Main Camera\"");
        // A first-time player takes a good deal longer than the driver, and still has time in hand.
        Assert.True(report.Seconds < Level2Scene.Definition.LevelTime / 2f, report.Line);
    }
}
