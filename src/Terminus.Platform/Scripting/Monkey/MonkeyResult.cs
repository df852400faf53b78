namespace Terminus.Platform.Scripting.Monkey;

/// <summary>How a monkey run on one scene went: the actions done, a fingerprint of all of them, and the first fault.</summary>
public sealed record MonkeyResult(string Scene, int Actions, long Frames, ulong Trace, string? Fault, IReadOnlyList<string> LastActions)
{
    public bool Passed => Fault == null;
}
