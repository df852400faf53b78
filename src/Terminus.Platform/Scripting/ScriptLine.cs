namespace Terminus.Platform.Scripting;

/// <summary>One command of a play script: its line number, its command word(s) and its arguments.</summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<string> Args, string Text)
{
    public override string ToString() => $"line {Number}: {Text}";
}
