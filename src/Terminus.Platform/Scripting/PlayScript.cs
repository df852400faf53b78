using Terminus.Platform.Services;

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

    /// <summary>
    /// Parses and checks every line; a script whose waits, time limits and frames would add up to more than a
    /// day of game time (or a day of frames at 60 a second) is refused at the line that passes it, so every script ends.
    /// </summary>
    public static PlayScript Parse(string text, ScriptCommandSet commands, string source = "script")
    {
        var lines = new List<ScriptLine>();
        var rawLines = text.Replace("\r\n", "\n").Split('\n');
        var (seconds, frames) = (0.0, 0L);
        for (var n = 0; n < rawLines.Length; n++)
        {
            var number = n + 1;
            var words = ScriptTokenizer.Split(rawLines[n], number);
            if (words.Count == 0) continue;
            var line = ParseWords(commands, words, number, rawLines[n].Trim(), out var command);
            command.Check?.Invoke(line);
            if (command.Runs?.Invoke(line) is var (lineSeconds, lineFrames))
            {
                (seconds, frames) = (seconds + lineSeconds, frames + lineFrames);
                if (seconds > RunLimits.LongestSeconds || frames > RunLimits.MostFrames)
                    throw new ScriptParseException(number, $"the script would run longer than a day of game time ({RunLimits.LongestSeconds:0} s, or {RunLimits.MostFrames} frames) by here");
            }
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
            if (Unreadable(path) is { } why) throw new ScriptParseException(0, why);
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptParseException(0, $"cannot read '{path}': {e.Message}");
        }
        // Checked again after reading: the file may have grown since it was looked at.
        if (text.Length > RunLimits.LargestScriptBytes) throw new ScriptParseException(0, TooLarge(path));
        return Parse(text, commands, path);
    }

    /// <summary>
    /// Why the file cannot be a script, looked at before it is opened (a FIFO would block the opening, a
    /// device or a huge file would never end being read); none when it can be read.
    /// </summary>
    public static string? Unreadable(string path)
    {
        return NativeFiles.KindBehind(path) switch
        {
            FileKind.Missing => $"cannot read '{path}': there is no such file",
            FileKind.Directory => $"'{path}' is a folder, not a script file",
            FileKind.Special => $"'{path}' is a device or a pipe, not a script file",
            _ when new FileInfo(path).Length > RunLimits.LargestScriptBytes => TooLarge(path),
            _ => null,
        };
    }

    private static string TooLarge(string path) => $"'{path}' is larger than a script can be ({RunLimits.LargestScriptBytes / (1024 * 1024)} MB)";
}
