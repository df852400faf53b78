namespace Terminus.Game.Lines;

/// <summary>How a bus kept to the timetable at a stop.</summary>
public enum Punctuality
{
    Early,
    OnTime,
    Late,
}
