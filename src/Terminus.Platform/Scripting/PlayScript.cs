/*
 * Turns script text into a checked list of lines before anything runs. Load reads the file and
 * passes it to Parse, which tokenizes each line, lets ParseWords match it to a command and count
 * its arguments, and then runs that command's own check. The first bad line throws
 * ScriptParseException, so a PlayScript exists only when every line passed.
 */
namespace Terminus.Platform.Scripting;

/// <summary>A parsed play script: its commands in order, each checked against the command set.</summary>
public sealed class PlayScript
{
    private PlayScript(string source, IReadOnlyList<ScriptLine> lines)
    {
        Source = source;
        Lines = lines;
    }

    public string Source { get; }

    public IReadOnlyList<ScriptLine> Lines { get; }

    public static PlayScript Parse(string text, ScriptCommandSet commands, string source = "script")
    {
        var lines = new List<ScriptLine>();
        var rawLines = text.Replace("\r\n", "\n").Split('\n');
        for (var n = 0; n < rawLines.Length; n++)
        {
            // Counted from 1 over all raw lines, blank ones included, so messages match what an
            // editor shows.
            var number = n + 1;
            var words = ScriptTokenizer.Split(rawLines[n], number);
            // Blank lines and lines holding only a comment give no words.
            if (words.Count == 0) continue;
            var line = ParseWords(commands, words, number, rawLines[n].Trim(), out var command);
            command.Check?.Invoke(line);
            lines.Add(line);
        }
        return new PlayScript(source, lines);
    }

    /// <summary>
    /// One command from its words. "expect" takes a second word naming what is checked, or, when the
    /// words read "expect PATH &lt; N" (or &gt;, =), compares the number a path reaches.
    /// </summary>
    internal static ScriptLine ParseWords(ScriptCommandSet commands, List<string> words, int number, string text, out ScriptCommand command)
    {
        var name = words[0];
        var argStart = 1;
        if (ScriptCommandSet.TakesSubcommand(words[0]))
        {
            if (words.Count < 2) throw new ScriptParseException(number, $"'{words[0]}' needs what to {words[0]}");
            name = words[0] + " " + words[1];
            argStart = 2;
            // A registered two-word command wins over a path. "expect Door.angle < 5" has no
            // command "expect Door.angle", so it becomes the comparison with arguments
            // "Door.angle", "<" and "5"; argStart goes back to 1 to keep the path.
            if (words[0] == "expect" && commands.Get(name) == null && words.Count >= 4 && ValueScriptCommands.IsComparison(words[2]))
            {
                name = ValueScriptCommands.Compare;
                argStart = 1;
            }
        }
        command = commands.Get(name) ?? throw new ScriptParseException(number, commands.IsInLanguage(name)
            ? $"'{name}' is not available yet in this build"
            : $"unknown command '{name}'");
        var args = words.GetRange(argStart, words.Count - argStart);
        if (args.Count < command.MinArgs || args.Count > command.MaxArgs)
            throw new ScriptParseException(number, $"'{name}' takes {command.Usage}");
        return new ScriptLine(number, name, args, text);
    }

    public static PlayScript Load(string path, ScriptCommandSet commands)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptParseException(0, $"cannot read '{path}': {e.Message}");
        }
        return Parse(text, commands, path);
    }
}
