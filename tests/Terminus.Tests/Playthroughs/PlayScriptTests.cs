using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>
/// Levels finished by the play scripts of scripts/play/, which go only by the screen: the arrow keys held the way
/// the objective line's arrow points and the keys the controls name. A level whose arrow leads into a wall, or
/// whose next step the screen does not say, fails here.
/// </summary>
public sealed class PlayScriptTests
{
    [Theory]
    [InlineData("Level2", 1f / 60f)]
    [InlineData("Level2", 1f / 30f)]
    [InlineData("Level3", 1f / 60f)]
    [InlineData("Level3", 1f / 30f)]
    [InlineData("Level3", 1f / 60f, "Level3RoundTheCorner")]   // the police car out of sight round a corner: the arrow leads along the streets
    public void A_level_is_finished_by_following_its_arrow_and_pressing_the_keys_it_names(string level, float frameTime, string? script = null)
    {
        using var game = new GameRun(scene: level) { FrameTime = frameTime };
        game.Expect(File.ReadAllText(Path.Combine(Repository.Root, "scripts", "play", (script ?? level) + ".txt")));
    }
}
