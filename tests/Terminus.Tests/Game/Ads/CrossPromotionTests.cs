/*
 * Checks the main menu's corner that advertises other games: how its two icons alternate over time
 * and which links they open. The tests find the behaviour on the scene object, advance simulated
 * time or call its click methods directly, and compare its icon objects with its current pick.
 */
using Terminus.Game.Ads;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Ads;

public sealed class CrossPromotionTests
{
    [Fact]
    public void The_corner_keeps_the_scene_icons_for_three_seconds_then_shows_exactly_one_and_stops_when_frozen()
    {
        using var game = new GameRun(scene: "MainMenu");
        game.Play("frames 1");
        var corner = game.Runtime.ActiveScene.FindIncludingHidden("CrossPromotion")!.GetBehaviour<random>()!;
        // Stops just short of the three-second mark. Later samples, 3 s apart, keep that offset
        // (about 5.85 s, then 8.85 s), so they stay clear of the moment of change.
        game.Seconds(2.85f);
        Assert.True(corner.img!.ActiveSelf);
        Assert.False(corner.img2!.ActiveSelf);

        var seen = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            game.Seconds(3f);
            Assert.NotEqual(corner.img.ActiveSelf, corner.img2.ActiveSelf);
            // Pick 0 must go with the first icon and pick 1 with the second.
            Assert.Equal(corner.iconimg == 0, corner.img.ActiveSelf);
            seen.Add(corner.iconimg);
        }
        Assert.Equal([0, 1], seen.Order());

        // With the time scale at zero, 30 s of frames, ten full periods, must leave the pick
        // unchanged.
        game.Runtime.Clock.TimeScale = 0f;
        var pick = (corner.img.ActiveSelf, corner.iconimg);
        game.Seconds(30f);
        Assert.Equal(pick, (corner.img.ActiveSelf, corner.iconimg));
    }

    [Fact]
    public void The_icons_open_their_store_pages()
    {
        using var game = new GameRun(scene: "MainMenu");
        game.Play("frames 1");
        var corner = game.Runtime.ActiveScene.FindIncludingHidden("CrossPromotion")!.GetBehaviour<random>()!;
        corner.firstgame();
        corner.secondgame();
        Assert.Contains("Open link: https://play.google.com/store/apps/details?id=com.terminus.coachtrip", game.Runtime.Log.Lines);
        Assert.Contains("Open link: https://play.google.com/store/apps/details?id=com.terminus.citytaxi&hl=en", game.Runtime.Log.Lines);
    }
}
