/*
 * Each test gives a seed and an action count to a random player, which drives runtimes that Open
 * builds on a headless host. Open registers a "MainMenu" and a "Game" scene, and Screen gives each
 * a canvas, one Fixture and a row of buttons bound by name to the Fixture's methods. The chosen
 * fault travels from the test through Open and Screen into the Fixture, where the "Press" button
 * sets it off. The tests then judge the returned result by its verdict, action count, trace and
 * last actions.
 */
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Scripting.Monkey;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Platform.Ui;

using Terminus.Tests.Support;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Scripting;

/// <summary>
/// The random player against two small screens with a fault planted behind a few presses: it must find
/// each kind of fault, pass the sound screens, and repeat a run exactly from its seed.
/// </summary>
public sealed class RandomPlayerTests
{
    /// <summary>
    /// A null second value marks the screen that must pass; any other value is the start of the
    /// expected fault message.
    /// </summary>
    public static TheoryData<string, string?> Faults() => new()
    {
        { "sound", null },
        { "throws when pressed", "a behaviour failed: Error in" },
        { "throws in a frame", "a behaviour failed: Error in" },
        { "dead end", "soft-lock in 'Game': nothing could be pressed and Back did not reach 'MainMenu' within 5 s" },
        { "frozen dead end", "soft-lock in 'Game'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_behind_a_few_presses_is_found(string fault, string? found)
    {
        var result = Play(fault, seed: 5, actions: 2000);

        if (found == null)
        {
            Assert.True(result.Passed, result.Fault);
            Assert.Equal(2000, result.Actions);
        }
        else
        {
            Assert.False(result.Passed, "the fault was not found");
            Assert.StartsWith(found, result.Fault);
            // A count below the budget of 2000 shows that the fault itself ended the run.
            Assert.InRange(result.Actions, 1, 1999);
            Assert.NotEmpty(result.LastActions);
        }
    }

    /// <summary>
    /// The two runs with seed 11 use separately built runtimes, so their equal traces and frame
    /// counts cannot come from shared screens.
    /// </summary>
    [Fact]
    public void The_same_seed_repeats_the_same_run_and_another_seed_plays_another()
    {
        var first = Play("sound", seed: 11, actions: 600);
        var again = Play("sound", seed: 11, actions: 600);
        var other = Play("sound", seed: 12, actions: 600);

        Assert.Equal((first.Trace, first.Frames), (again.Trace, again.Frames));
        Assert.Equal(first.LastActions, again.LastActions);
        Assert.NotEqual(first.Trace, other.Trace);
    }

    [Fact]
    public void A_quit_game_is_launched_again_and_play_goes_on()
    {
        var opened = 0;
        var result = new RandomPlayer(Plan(seed: 3, actions: 800)).Play("MainMenu", () =>
        {
            opened++;
            return Open("sound");
        }, r => r.Dispose());

        Assert.True(result.Passed, result.Fault);
        // The first launch already counts one, so it takes a second opening to prove that a quit
        // led to a relaunch.
        Assert.True(opened > 1, "the player never quit");
        Assert.Contains(result.LastActions, a => a.Contains("tap")); // it kept playing after the relaunches
    }

    private static MonkeyResult Play(string fault, int seed, int actions) =>
        new RandomPlayer(Plan(seed, actions)).Play("MainMenu", () => Open(fault), r => r.Dispose());

    private static MonkeyPlan Plan(int seed, int actions) => new()
    {
        Seed = seed,
        Actions = actions,
        Keys = [Key.Up, Key.Space, Key.E],
        MainMenu = "MainMenu",
    };

    private static GameRuntime Open(string fault)
    {
        var log = new GameLog();
        // "Press" is only in "Game", so a fault can show only after "Play" has been pressed;
        // "Louder" and "Honk" are bound to a method that does nothing.
        var registry = new SceneRegistry()
            .Add("MainMenu", scene => Screen(scene, fault, ("Play", nameof(Fixture.Play)), ("Quit", nameof(Fixture.Quit)), ("Louder", nameof(Fixture.Nothing))))
            .Add("Game", scene => Screen(scene, fault, ("Home", nameof(Fixture.Home)), ("Press", nameof(Fixture.Press)), ("Honk", nameof(Fixture.Nothing))));
        return PlatformRig.Install(new GameRuntime(registry, new MemorySettingsStore(), log, new HeadlessHost(log)));
    }

    private static void Screen(Scene scene, string fault, params (string Name, string Operation)[] buttons)
    {
        var canvas = UiRig.Canvas(scene);
        var fixture = canvas.AddBehaviour<Fixture>(f => f.Fault = fault);
        // The buttons are placed at 100, 350 and 600, a step wider than their size of 200, so they
        // do not overlap.
        for (var i = 0; i < buttons.Length; i++)
            UiRig.Box(canvas, buttons[i].Name, 100 + 250 * i, 300, 200, 80).AddBehaviour<Button>().Bind(fixture, buttons[i].Operation);
    }

    /// <summary>The screens' one behaviour: its fault shows on the third press of "Press".</summary>
    public sealed class Fixture : Behaviour
    {
        public string Fault = "sound";
        private int _presses;
        private bool _broken;

        public void Play() => Scenes.Load("Game");

        public void Home() => Scenes.Load("MainMenu");

        public void Quit() => Runtime.Host.Quit();

        public void Nothing()
        {
        }

        public void Press()
        {
            // The first two presses return here and the third goes on to the switch, where "sound"
            // matches no case and so stays harmless.
            if (++_presses < 3) return;
            switch (Fault)
            {
                case "throws when pressed":
                    throw new InvalidOperationException("pressed once too often");
                case "throws in a frame":
                    // Only a flag is set, so the exception comes from the next OnFrame and not
                    // from the button's own call.
                    _broken = true;
                    break;
                case "dead end":
                    GameObject.SetActive(false);
                    break;
                case "frozen dead end":
                    // With the time scale at zero, the soft-lock has to be noticed although scaled
                    // time stands still.
                    Time.TimeScale = 0f;
                    GameObject.SetActive(false);
                    break;
            }
        }

        protected override void OnFrame()
        {
            if (_broken) throw new InvalidOperationException("a broken frame");
        }
    }
}
