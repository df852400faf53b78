/*
 * Checks the mapping from seconds to medals through MedalTimes.For alone, then runs the level
 * selection scene to see the medal and time on the cards.
 */
using Terminus.Game.Records;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Records;

public sealed class MedalTests
{
    /// <summary>
    /// Each limit still earns its own medal: 40 s is gold and 40.02 s is silver. Past 65 s there is
    /// none.
    /// </summary>
    private static readonly MedalTimes Times = new(Gold: 40f, Silver: 50f, Bronze: 65f);

    [Theory]
    [InlineData(12.34f, Medal.Gold)]
    [InlineData(40f, Medal.Gold)]
    [InlineData(40.02f, Medal.Silver)]
    [InlineData(50f, Medal.Silver)]
    [InlineData(50.02f, Medal.Bronze)]
    [InlineData(65f, Medal.Bronze)]
    [InlineData(65.02f, Medal.None)]
    [InlineData(600f, Medal.None)]
    public void A_time_earns_the_best_medal_whose_time_it_is_within(float seconds, Medal medal) => Assert.Equal(medal, Times.For(seconds));

    [Fact]
    public void A_level_card_shows_the_medal_and_best_time_of_a_finished_level_only()
    {
        using var game = new GameRun(scene: "LevelSelection");
        game.Expect("""
            set int totalLevels 3
            set float BestTime1 61.5
            set float BestTime2 1000
            frames 2
            expect shown Level1Button/Face/Record
            expect text Level1Button/Face/Record/RecordTime "61.50 s"
            expect text Level2Button/Face/Record/RecordTime "1000.00 s"
            expect hidden Level3Button/Face/Record
            """);
        // 61.5 s is gold here although it would be bronze by the times above, since the card does
        // not use this class's limits.
        Assert.Equal(MedalTimes.Colour(Medal.Gold), game.Runtime.ActiveScene.FindIncludingHidden("Level1Button")!.Transform.Find("Face/Record/RecordMedal")!.GameObject.GetBehaviour<Terminus.Platform.Ui.Widgets.Image>()!.Color);
    }
}
