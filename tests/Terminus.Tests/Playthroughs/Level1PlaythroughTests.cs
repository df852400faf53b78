/*
 * Has the built-in driver play the first level by keyboard or without it, and in two environments,
 * and checks the reward and the unlocked level.
 */
using Terminus.Game.Core;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level1PlaythroughTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void A_new_player_boards_drives_the_route_and_completes_the_level(bool keyboard, int environment)
    {
        using var game = new GameRun(scene: Level1Scene.Name);
        // This static value outlives the run, so it is set for every case, before the first frame.
        GameConstants.enviormentNo = environment;
        game.Expect("frames 1\nexpect timescale 0\nexpect shown ObjectivePanel\nexpect shown Joystick");

        var report = game.PlayToTheEnd(keys: keyboard);

        Assert.True(report.Finished, report.Line);
        // Winning pays 500, opens level 2 and stops the game's time.
        game.Expect("expect shown GameCompletePanel\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 500\nexpect int totalLevels 2\nexpect timescale 0");
        // A first-time player takes a good deal longer than the driver, and still has time in hand.
        Assert.True(report.Seconds < Level1Scene.Definition.LevelTime / 2f, report.Line);
    }
}
