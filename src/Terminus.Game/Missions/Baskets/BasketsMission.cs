using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Missions.Baskets;

/// <summary>
/// The baskets mission, put together in one place: the giant ball counting the baskets it drops through
/// (<see cref="BasketScript"/>), the counter on the level screen with its objective line, and the look of a basket
/// scored. The level lays out the lane, the ball and the baskets.
/// </summary>
public static class BasketsMission
{
    public const string CounterName = "BasketCounter";

    public static void Wire(StuntLevelParts parts, GameObject ball, int total)
    {
        var counter = CounterPrefab.CreateWithObjective(parts.Screen.Canvas, CounterName, IconNames.Star, total, "Baskets");
        ball.AddBehaviour<BasketScript>(b =>
        {
            b.basketCount = counter;
            b.basketcheck = BasketPrefab.ScoredLook();
            b.totalbasketcount = total;
        });
    }
}
