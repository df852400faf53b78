namespace Terminus.Platform.Scripting;

/// <summary>
/// A play-script command: its words ("click", "expect shown"), how many arguments it takes, and what
/// it does. Run returns null when the command held, else what the player would have seen instead.
/// Check, when given, reads the arguments at parse time and throws <see cref="ScriptParseException"/>
/// for one it cannot use, so that a bad script fails before anything runs.
/// </summary>
public sealed record ScriptCommand(string Name, int MinArgs, int MaxArgs, string Usage, Func<ScriptContext, ScriptLine, string?> Run,
    Action<ScriptLine>? Check = null)
{
    /// <summary>The most game time a (checked) line of this command runs, in seconds and in frames; none for a command that runs no frames.</summary>
    public Func<ScriptLine, (double Seconds, long Frames)>? Runs { get; init; }
}
