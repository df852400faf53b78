using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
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
}
