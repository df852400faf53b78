namespace Terminus.Platform.Scripting;

/// <summary>How a play script went: every failed expectation with its line, and the process exit code.</summary>
public sealed class ScriptResult
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int Unreadable = 2;

    public List<string> Failures { get; } = new();

    public int Checks { get; internal set; }

    public int ExitCode => ParseError != null ? Unreadable : Failures.Count > 0 ? Failed : Passed;

    public string? ParseError { get; internal set; }

    public override string ToString() =>
        ParseError ?? (Failures.Count == 0 ? $"{Checks} passed, 0 failed" : string.Join(Environment.NewLine, Failures));
}
