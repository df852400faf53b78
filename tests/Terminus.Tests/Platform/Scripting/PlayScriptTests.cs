/*
 * Checks the play script language: PlayScript.Parse turns text into commands from a
 * ScriptCommandSet or throws with the line and reason, and ScriptRunner.Run plays them against a
 * runtime and gathers failed expectations. Parsing tests compare messages and run nothing; running
 * tests build a small game, play a script and compare failures, log lines or frame counts. Tests
 * of printing, comparing and waiting add the value commands through Counting, while the others use
 * the core set alone.
 */
using Terminus.Platform.Scripting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Scripting;

public sealed class PlayScriptTests
{
    /// <summary>
    /// Holds only the core commands. Counting fills a set of its own, so the value commands don't
    /// leak into the tests that share this one.
    /// </summary>
    private static readonly ScriptCommandSet Commands = Make();

    private static ScriptCommandSet Make()
    {
        var set = new ScriptCommandSet();
        CoreScriptCommands.Register(set);
        return set;
    }

    [Theory]
    [InlineData("wait", "line 1: 'wait' takes SECONDS")]
    [InlineData("frames 3\nwait soon", "line 2: 'soon' is not a number")]
    [InlineData("\n\nexpect", "line 3: 'expect' needs what to expect")]
    [InlineData("expect text LevelEnd \"Level Complete", "line 1: a quoted text is not closed")]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("frames -2", "line 1: a frame count cannot be negative")]
    [InlineData("set int UserCash 1.5", "line 1: '1.5' is not a whole number")]
    [InlineData("expect colour red", "line 1: unknown command 'expect colour'")]
    public void A_script_that_cannot_be_parsed_names_the_line_and_the_reason(string text, string message)
    {
        var error = Assert.Throws<ScriptParseException>(() => PlayScript.Parse(text, Commands)).Message;
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("click PlayButtonClicked")]
    [InlineData("tilt 0.5")]
    [InlineData("keydown W")]
    public void Input_commands_without_an_interface_are_refused_as_not_available_yet(string line)
    {
        var error = Assert.Throws<ScriptParseException>(() => PlayScript.Parse("# try\n" + line, Commands));
        Assert.Contains("line 2", error.Message);
        Assert.Contains("is not available yet", error.Message);
    }

    [Fact]
    public void Failed_expectations_are_reported_with_their_line_and_what_was_seen()
    {
        using var game = new GameRun();
        var result = game.Play("""
            set int totalLevels 3
            set float BusSpeed 2.5
            expect scene Boot
            expect int totalLevels 4
            expect float BusSpeed 2.5
            expect float BusSpeed 2 0.1
            expect timescale 0
            expect log "this never happened"
            expect shown NoSuchThing
            """);
        Assert.Equal(ScriptResult.Failed, result.ExitCode);
        Assert.Equal(
        [
            "line 4: expect int totalLevels 4: \"totalLevels\" is 3",
            "line 6: expect float BusSpeed 2 0.1: \"BusSpeed\" is 2.5",
            "line 7: expect timescale 0: the time scale is 1",
            "line 8: expect log \"this never happened\": no log line contains it",
            "line 9: expect shown NoSuchThing: no object or field 'NoSuchThing' in scene 'Boot'",
        ], result.Failures);
    }

    [Fact]
    public void Paths_see_hidden_objects_children_and_behaviour_fields()
    {
        using var game = new TestGame(("S", s =>
        {
            var panel = s.CreateObject("PausePanel");
            s.CreateObject("Resume", panel.Transform);
            // Hides the child along with the panel: Resume is never switched off itself, yet the
            // script must see it as hidden.
            panel.SetActive(false);
            // The object and its behaviour share a name, so "Label" reaches the text through the
            // object, while "Label.Text" and "Label.Panel" name members.
            s.CreateObject("Label").AddBehaviour<Label>(l => { l.Text = "Level Failed . . ."; l.Panel = panel; });
        }
        ));
        var script = PlayScript.Parse("""
            expect hidden PausePanel
            expect hidden PausePanel/Resume
            expect hidden Label.Panel
            expect text Label "Level Failed . . ."
            expect text Label.Text "Level Failed . . ."
            expect shown Label
            """, Commands);
        var result = ScriptRunner.Run(game.Runtime, script, 1 / 60f, () => { });
        Assert.True(result.ExitCode == 0, result.ToString());
        // All six expectations were really checked, so the zero exit code doesn't come from a
        // script that did nothing.
        Assert.Equal(6, result.Checks);
    }

    private sealed class Label : Terminus.Platform.Objects.Behaviour, Terminus.Platform.Objects.IHasText
    {
        public string Text { get; set; } = "";
        public Terminus.Platform.Objects.GameObject? Panel;
    }

    /// <summary>
    /// Gives scripts numbers that follow from the frames run: after 10 frames Count is 10, Distance
    /// is 5 and the object stands at x = 5, if it began at the origin.
    /// </summary>
    private sealed class Counter : Terminus.Platform.Objects.Behaviour
    {
        public int Count;
        /// <summary>
        /// Static, to show that a path reaches such a field in the same way as an instance one.
        /// </summary>
        public static int Made = 7;

        public float Distance => Count * 0.5f;

        protected override void OnFrame()
        {
            Count++;
            Transform.Position += new System.Numerics.Vector3(0.5f, 0f, 0f);
        }
    }

    /// <summary>
    /// Hands over a running game and a command set with both core and value commands. The caller
    /// disposes of the game.
    /// </summary>
    private static (TestGame Game, ScriptCommandSet Commands) Counting()
    {
        var game = new TestGame(("S", s => s.CreateObject("Cart").AddBehaviour<Counter>()));
        var commands = new ScriptCommandSet();
        CoreScriptCommands.Register(commands);
        ValueScriptCommands.Register(commands);
        return (game, commands);
    }

    [Fact]
    public void Print_writes_what_a_path_reaches_and_expect_compares_its_numbers()
    {
        var (game, commands) = Counting();
        using var _ = game;
        // Paths may start from a behaviour type (Counter.Count) or from an object
        // (Cart.Counter.Distance). "+-" is accepted for "±", and a tolerance of 0 asks for an
        // exact match. The x position passes against 5.1 ± 0.2 because 5 is only 0.1 away.
        var script = PlayScript.Parse("""
            frames 10
            print Counter.Count
            print Cart.Transform.Position
            print Cart.Counter.Distance
            print Counter.Made
            print Cart
            print Cart.Nowhere
            expect Counter.Count = 10
            expect Counter.Count > 9
            expect Counter.Count < 11
            expect Cart.Transform.Position.X = 5.1 ± 0.2
            expect Cart.Counter.Distance = 5 +- 0
            expect Counter.Made = 7
            expect Cart.Transform.Position.Y < 0
            expect Cart.Transform.Position > 1
            expect Counter.Count = 9.5 ± 0.2
            """, commands);
        var result = ScriptRunner.Run(game.Runtime, script, 1 / 60f, () => { });
        // The filter keeps the printed lines. A path that leads nowhere prints its reason here and
        // isn't counted among the failures below.
        Assert.Equal(
        [
            "Counter.Count = 10",
            "Cart.Transform.Position = (5, 0, 0)",
            "Cart.Counter.Distance = 5",
            "Counter.Made = 7",
            "Cart = 'Cart' (shown)",
            "Cart.Nowhere = 'Cart' (shown) (GameObject) has no field 'Nowhere'",
        ], game.Log.Lines.Where(l => l.Contains(" = ", StringComparison.Ordinal)));
        Assert.Equal(
        [
            "line 14: expect Cart.Transform.Position.Y < 0: 'Cart.Transform.Position.Y' is 0",
            "line 15: expect Cart.Transform.Position > 1: 'Cart.Transform.Position' is (5, 0, 0), not a number",
            "line 16: expect Counter.Count = 9.5 ± 0.2: 'Counter.Count' is 10",
        ], result.Failures);
    }

    /// <summary>
    /// At 60 frames a second, 0.25 s allows 15 frames and 0.1 s allows 6. "&gt; 30" first holds at
    /// 31, within the 60 frames of one second. A condition that already holds costs no frame, hence
    /// 0 for "shown Cart".
    /// </summary>
    [Theory]
    [InlineData("until Counter.Count > 30 1", 31, null)]
    [InlineData("until Counter.Count > 30 0.25", 15, "line 1: until Counter.Count > 30 0.25: still not so after 0.25 s: 'Counter.Count' is 15")]
    [InlineData("until shown Cart 5", 0, null)]
    [InlineData("until hidden Cart 0.1", 6, "line 1: until hidden Cart 0.1: still not so after 0.1 s: 'Cart' is shown")]
    public void Until_runs_frames_until_the_expectation_holds_or_fails_at_the_limit_with_what_it_saw(string line, int frames, string? failure)
    {
        var (game, commands) = Counting();
        using var _ = game;
        var result = ScriptRunner.Run(game.Runtime, PlayScript.Parse(line, commands), 1 / 60f, () => { });
        // Counter adds one per frame, so its count is the number of frames that "until" used.
        Assert.Equal(frames, game.Scene.FindShown("Cart")!.GetBehaviour<Counter>()!.Count);
        Assert.Equal(failure == null ? [] : [failure], result.Failures);
    }

    /// <summary>
    /// The last word of "until" is taken as the time limit. In "until Counter.Count &gt; 3" the 3
    /// is therefore the limit, and the condition left over lacks its number; "until shown 3" loses
    /// its path in the same way.
    /// </summary>
    [Theory]
    [InlineData("expect Counter.Count < many", "line 1: 'many' is not a number")]
    [InlineData("expect Counter.Count < 3 ± 1", "line 1: only '= N ± T' takes a tolerance")]
    [InlineData("expect Counter.Count = 3 ± -1", "line 1: a tolerance cannot be negative")]
    [InlineData("until Counter.Count > 3", "line 1: 'until' waits for an expectation, then SECONDS: unknown command 'expect Counter.Count'")]
    [InlineData("until Counter.Count > 3 soon", "line 1: 'soon' is not a number")]
    [InlineData("until colour red 3", "line 1: 'until' waits for an expectation, then SECONDS: unknown command 'expect colour'")]
    [InlineData("until shown 3", "line 1: 'until' waits for an expectation, then SECONDS: 'expect shown' takes PATH")]
    [InlineData("until 3", "line 1: 'until' takes CONDITION SECONDS")]
    public void Value_commands_that_cannot_be_used_fail_before_anything_runs(string text, string message)
    {
        var (game, commands) = Counting();
        using var _ = game;
        Assert.Equal(message, Assert.Throws<ScriptParseException>(() => PlayScript.Parse(text, commands)).Message);
    }

    /// <summary>
    /// Built in code because attribute arguments must be constants. The first path has 7 + 20,000 ×
    /// 6 = 120,007 characters, and the second has Counter plus 16 children, 17 parts. In the
    /// four-line script the waits and frames alone come to about 86,101 s; the 300 s limit of
    /// "until" counts in full and takes it past 86,400. 5,184,000 frames are exactly one day at 60
    /// a second, so a single further frame is refused.
    /// </summary>
    public static TheoryData<string, string> Unending() => new()
    {
        { "until Counter" + string.Concat(Enumerable.Repeat(".Count", 20_000)) + " > 3 5",
            "line 1: 'until' waits for an expectation, then SECONDS: a path is at most 256 characters, not 120007" },
        { "print Counter" + string.Concat(Enumerable.Repeat("/Child", 16)), "line 1: a path has at most 16 parts, not 17" },
        { "expect shown " + new string('A', 300), "line 1: a path is at most 256 characters, not 300" },
        { "until Counter.Count > 3 1e9", "line 1: a time limit is at most 86400 seconds (a day), not 1e9" },
        { "wait 86000\nframes 10\nuntil Counter.Count > 3 300\nwait 101", "line 4: the script would run longer than a day of game time (86400 s, or 5184000 frames) by here" },
        { "frames 5184000\nframes 1", "line 2: the script would run longer than a day of game time (86400 s, or 5184000 frames) by here" },
    };

    [Theory]
    [MemberData(nameof(Unending))]
    public void A_script_that_would_stall_or_run_past_a_day_is_refused_before_it_runs(string text, string message)
    {
        var (game, commands) = Counting();
        using var _ = game;
        // Only Parse is called: the refusal must come from adding up the script, without playing
        // any of it.
        Assert.Equal(message, Assert.Throws<ScriptParseException>(() => PlayScript.Parse(text, commands)).Message);
    }
}
