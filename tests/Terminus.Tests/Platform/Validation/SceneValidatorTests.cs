/*
 * Runs SceneValidator over the game's real scenes, which must give no problems, and over a tiny
 * scene with one fault planted per case. Needy declares what it depends on through attributes and
 * a binding, and the theory removes one of these at a time, so each fault should be reported
 * exactly once.
 */
using Terminus.Game;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Validation;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Validation;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SceneValidatorTests
{
    [Fact]
    public void Every_scene_of_the_game_builds_and_passes_the_checks()
    {
        var problems = SceneValidator.ValidateAll(GameScenes.CreateRegistry(), GameSession.InstallSubsystems);
        // The problems themselves become the failure message, one per line.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [LooksUp("buttonclick")]
    [LooksUpTag("Cars")]
    private sealed class Needy : Behaviour
    {
        [SetInScene] public GameObject? panel;
        public OperationBinding? onClick;

        public void Clicked() { }
    }

    [Theory]
    [InlineData("complete", 0)]
    [InlineData("no panel", 1)]
    [InlineData("missing operation", 1)]
    [InlineData("no buttonclick", 1)]
    [InlineData("no Cars tag", 1)]
    public void The_validator_catches_what_would_break_at_run_time(string fault, int expected)
    {
        var registry = new SceneRegistry().Add("S", s =>
        {
            var panel = s.CreateObject("Panel");
            if (fault != "no buttonclick") s.CreateObject("buttonclick");
            if (fault != "no Cars tag") s.CreateObject("Cars").Tag = "Cars";
            s.CreateObject("n").AddBehaviour<Needy>(n =>
            {
                n.panel = fault == "no panel" ? null : panel;
            }).onClick = null;
            // Relies on Needy's object being the last one created. The binding needs the finished
            // behaviour as its target, so it is set only now.
            var needy = s.Objects[^1].GetBehaviour<Needy>()!;
            needy.onClick = new OperationBinding(needy, fault == "missing operation" ? "Clickd" : nameof(Needy.Clicked));
        });
        var problems = SceneValidator.ValidateAll(registry);
        Assert.True(problems.Count == expected, string.Join(Environment.NewLine, problems));
    }
}
