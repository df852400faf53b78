using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level9PlaythroughTests
{
    [Theory]
    [InlineData(1f / 60f, false)]
    [InlineData(1f / 30f, false)]
    [InlineData(1f / 144f, true)]
    public void The_cannon_throws_the_bus_onto_the_landing_deck_at_any_frame_rate(float frameTime, bool keys)
    {
        using var game = new GameRun(scene: Level9Scene.Name) { FrameTime = frameTime };
        game.Expect("frames 1");

        var report = game.PlayToTheEnd(keys);

        Assert.True(report.Finished, report.Line);
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect log \"canon hit\"");
    }

    // A player holding the throttle and the nitro all the way goes into the cannon at full tilt: the net at the
    // far end of the landing deck catches the bus, and the level ends completed, not with a fall after it.
    [Fact]
    public void A_bus_fired_at_full_nitro_is_caught_at_the_end_of_the_landing_deck()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nkeydown W\nkeydown Shift\nuntil shown GameCompletePanel 40\n" +
                    "expect text LevelEnd \"Level Complete . . .\"");
    }

    // Too slow for the jump: the bus noses off the kicker into the pit (longer than a bus, so it cannot bridge it) and the level fails.
    [Fact]
    public void A_bus_crawling_off_the_kicker_falls_into_the_pit_and_fails_the_level()
    {
        using var game = new GameRun(scene: Level9Scene.Name);
        game.Expect("frames 1\nkey Space\nframes 1\nkey Tab\nkeydown W\nwait 3.2\nkeyup W\nwait 10\nkeydown W\n" +
                    "until text LevelEnd \"Level Failed . . .\" 20\nexpect timescale 0.5\nkeyup W\nuntil shown GameFailPanel 10");
    }
}
