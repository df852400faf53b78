/*
 * Has the driver knock over the crates of level 4, with and without the keyboard, and then checks
 * the crates themselves as well as the counter.
 */
using Terminus.Game.Guides;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Physics;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

public sealed class Level4PlaythroughTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Driving_through_the_piles_knocks_over_twenty_crates_and_completes_the_level(bool keyboard)
    {
        using var game = GameRun.StartLevel(4);
        game.Step("the objective waits, no box down yet", "expect shown ObjectivePanel\nexpect hidden Joystick\nexpect text BoxCounterText \"0 /20\"");

        var report = game.PlayToTheEnd(keys: keyboard);

        Assert.True(report.Finished, $"{report.Line}; {game.Any<Level1Script>().totalbox} crates counted");
        game.Expect("expect shown GameCompletePanel\nexpect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 2000\nexpect int totalLevels 5");
        // Crates hit after the twentieth go on counting past the goal; the counted ones lie in the yard where they fell, untagged.
        Assert.True(game.Any<Level1Script>().totalbox >= 19);
        // Hidden bodies are searched too, so a crate that was counted and then switched off is
        // still examined.
        var bodies = new List<RigidBody>();
        game.Runtime.ActiveScene.FindAllOfTypeIncludingHidden(bodies);
        // A counted crate loses its tag, which tells it from those still standing.
        var counted = bodies.Where(b => b.GameObject.Name.Contains("Box") && b.GameObject.Tag == "Untagged").ToList();
        Assert.True(counted.Count >= 20, $"{counted.Count} crates untagged");
        // The yard is packed as smallest X, smallest Z, largest X, largest Z. Crates may lie up to
        // 4 outside it, and the height check catches any that sank into the ground.
        var yard = Level4Scene.Yard;
        Assert.All(counted, c => Assert.True(c.Position.Y > 0.3f && c.Position.X > yard.X - 4f && c.Position.X < yard.Z + 4f && c.Position.Z > yard.Y - 4f && c.Position.Z < yard.W + 4f,
            $"{c.GameObject.Name} at {c.Position}"));
        Assert.Contains(CollisionDetection.LogLine, game.Runtime.Log.Lines);
    }
}
