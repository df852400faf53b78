namespace Terminus.Platform.Scripting;

/// <summary>
/// The commands a play script may use. Subsystems register theirs; a command of the language that
/// no subsystem has registered yet is refused at parse time as "not available yet".
/// </summary>
public sealed class ScriptCommandSet
{
    /// <summary>Every command word of the play-script language, registered or not.</summary>
    public static readonly IReadOnlyList<string> Language =
    [
        "set int", "set float", "wait", "frames",
        "click", "down", "up", "drag", "key", "keydown", "keyup", "tilt", "ads",
        "expect scene", "expect shown", "expect hidden", "expect text", "expect int", "expect float",
        "expect log", "expect timescale", "expect ad", ValueScriptCommands.Compare, "print", "until",
    ];

    private readonly Dictionary<string, ScriptCommand> _commands = new(StringComparer.Ordinal);

    public void Register(ScriptCommand command) => _commands[command.Name] = command;

    public ScriptCommand? Get(string name) => _commands.TryGetValue(name, out var c) ? c : null;

    public bool IsInLanguage(string name) => Language.Contains(name) || _commands.ContainsKey(name);

    /// <summary>Commands are one word, or two for "set" and "expect".</summary>
    public static bool TakesSubcommand(string first) => first is "set" or "expect";
}
