namespace Terminus.Platform.Scripting;

/// <summary>A play script that cannot be read or parsed; names the line and the reason.</summary>
public sealed class ScriptParseException : Exception
{
    public ScriptParseException(int line, string reason) : base($"line {line}: {reason}")
    {
        Line = line;
        Reason = reason;
    }

    public int Line { get; }

    public string Reason { get; }
}
