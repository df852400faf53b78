/*
 * Runs SceneValidator over the game's own scenes and over small scenes built to lack one thing.
 * ValidateAll takes a registry and returns a list of messages, where an empty list means a pass.
 * In the theories a string picks what the scene builder leaves out, and the same builder without
 * an omission must pass, which shows that the omission causes the message. The private behaviours
 * below exist to carry references by attribute, by field, by binding or by a name inside a method
 * body.
 */
using Terminus.Game;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Tests.Platform.Validation;

public sealed class SceneValidatorTests
{
    [Fact]
    public void Every_scene_of_the_game_builds_and_passes_the_checks()
    {
        var problems = GameScenes.Validate();
        // The messages are joined into the failure text so that one run shows every broken scene.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Holds one requirement of each declared kind: an object name, a tag, a field that must be
    /// set, and a binding whose operation must exist. Each fault in the theory below breaks exactly
    /// one of them.
    /// </summary>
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
            // Fetches the behaviour from the last object created, so no other object may be
            // created between "n" and this line.
            var needy = s.Objects[^1].GetBehaviour<Needy>()!;
            needy.onClick = new OperationBinding(needy, fault == "missing operation" ? "Clickd" : nameof(Needy.Clicked));
        });
        var problems = SceneValidator.ValidateAll(registry);
        // The count must match exactly: a single fault may not raise a second message, and the
        // complete scene may not raise one.
        Assert.True(problems.Count == expected, string.Join(Environment.NewLine, problems));
    }

    /// <summary>Looks things up by constant names, as the game's behaviours do: directly, in a lambda, in a routine.</summary>
    private sealed class Seeker : Behaviour
    {
        private const string PanelName = "Panel";

        public GameObject? OnlyHere;

        public void Start()
        {
            Find(PanelName);
            FindWithTag("Cars");
            Invoke(nameof(Later), 1f);
            StartRoutine(Steps());
            // The name sits in a lambda's body, apart from Start's own, and must still be found.
            Action late = () => GameObject.SendMessage("Steer", 0.5f);
            late();
        }

        public void Later() => Transform.Find("Model/Head");

        /// <summary>
        /// Nothing calls this method, yet its Find counts once OnlyHere is set. The names are thus
        /// taken from the method's code and not from running it.
        /// </summary>
        [OnlyWhereSet(nameof(OnlyHere))]
        public void Special() => Find("Special");

        /// <summary>
        /// The name comes after a yield, in the part of a routine that would run a frame later.
        /// </summary>
        private System.Collections.IEnumerator Steps()
        {
            yield return null;
            Find("Skip");
        }
    }

    /// <summary>
    /// Has both Steer and Go, while Goer has Go alone. Swapping one for the other takes Steer out
    /// of the scene and leaves the button's binding to Go valid.
    /// </summary>
    private sealed class Steerable : Behaviour
    {
        public void Steer(float amount) { }

        public void Go() { }
    }

    private sealed class Goer : Behaviour
    {
        public void Go() { }
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Panel", "an object 'Panel'")]
    [InlineData("Skip", "an object 'Skip'")]
    [InlineData("tag", "the tag 'Cars'")]
    [InlineData("Head", "a child 'Model/Head'")]
    [InlineData("Steer", "an operation 'Steer'")]
    [InlineData("OnlyHere set", "an object 'Special'")]
    [InlineData("walkthrough", "a control bound to Click 'Go'")]
    public void Names_in_code_and_in_walkthroughs_are_looked_for_in_the_scene(string missing, string expected)
    {
        var registry = new SceneRegistry().Add("S", s =>
        {
            if (missing != "Panel") s.CreateObject("Panel");
            if (missing != "Skip") s.CreateObject("Skip");
            if (missing != "tag") s.CreateObject("Car").Tag = "Cars";
            // Model hangs under Figure and not under the Seeker, and the complete scene still
            // passes, so the path "Model/Head" may be met anywhere in the scene.
            var model = s.CreateObject("Model", s.CreateObject("Figure").Transform);
            if (missing != "Head") s.CreateObject("Head", model.Transform);
            var seeker = s.CreateObject("Seeker");
            seeker.AddBehaviour<Seeker>(b => b.OnlyHere = missing == "OnlyHere set" ? model : null);
            if (missing == "") s.CreateObject("Special");
            var button = s.CreateObject("GoButton");
            Behaviour go = missing == "Steer" ? button.AddBehaviour<Goer>() : button.AddBehaviour<Steerable>();
            // Without the Button no control is bound to Go, and the walkthrough's click has
            // nothing to press.
            if (missing != "walkthrough") button.AddBehaviour<Button>().OnClick.Add(new OperationBinding(go, nameof(Goer.Go)));
        });
        // namedBy adds names from outside the behaviours' code. Here it gives the same click on Go
        // whatever scene it is asked about.
        var problems = SceneValidator.ValidateAll(registry, namedBy: _ => [new NameReference(NameKind.Click, nameof(Steerable.Go), "a walkthrough")]);
        // The complete scene must give no message at all. The others are searched for the one
        // expected, whatever else is reported beside it.
        if (expected == "") Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        else Assert.Contains(problems, p => p.Contains(expected));
    }

    [Fact]
    public void A_delayed_call_to_an_operation_the_behaviour_lacks_is_caught()
    {
        var registry = new SceneRegistry().Add("S", s => s.CreateObject("Late").AddBehaviour<Misspelt>());
        var problem = Assert.Single(SceneValidator.ValidateAll(registry));
        Assert.Contains("'Fire'", problem);
    }

    private sealed class Misspelt : Behaviour
    {
        /// <summary>
        /// Fired exists but Fire does not: the name must match in full, and a shared beginning is
        /// not enough.
        /// </summary>
        public void Start() => Invoke("Fire", 1f);

        public void Fired() { }
    }

    [Fact]
    public void A_level_whose_walkthrough_names_what_its_scene_lacks_fails_the_checks()
    {
        var registry = GameScenes.CreateRegistry();
        // The list counts from zero, so this is the second numbered level.
        var level = GameLevels.Numbered[1];
        // Adds one misspelt name to those the levels really use in this scene. The correctly spelt
        // arrow must stay unreported, which shows that the spelling alone causes the message.
        var problems = SceneValidator.Validate(registry, registry.Get(level.SceneName)!, GameSession.InstallSubsystems,
            name => GameLevels.NamesInScene(name).Concat(new WaitUntilShown("ParkingBoyArow").NamesInScene()));
        Assert.Contains(problems, p => p.Contains("'ParkingBoyArow'"));
        Assert.DoesNotContain(problems, p => p.Contains("'ParkingBoyArrow'"));
    }
}
