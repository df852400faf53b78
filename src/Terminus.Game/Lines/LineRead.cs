namespace Terminus.Game.Lines;

/// <summary>A line read from its file, or the one line that says why it was refused.</summary>
public readonly record struct LineRead(BusLine? Line, string? Problem)
{
    public static LineRead Refused(string problem) => new(null, problem);
}
