using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Scripting;

[Collection(GameCollection.Name)]
public sealed class PlayScriptTests
{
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
            panel.SetActive(false);
            s.CreateObject("Label").AddBehaviour<Label>(l => { l.Text = "Level Failed . . ."; l.Panel = panel; });
        }));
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
        Assert.Equal(6, result.Checks);
    }

    private sealed class Label : Terminus.Platform.Objects.Behaviour, Terminus.Platform.Objects.IHasText
    {
        public string Text { get; set; } = "";
        public Terminus.Platform.Objects.GameObject? Panel;
    }
}
