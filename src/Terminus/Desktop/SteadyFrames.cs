using System.Diagnostics.Tracing;

namespace Terminus.Desktop;

/// <summary>
/// Marks where a bench's measured frames begin and end in a trace ("Terminus-Bench" events 1 and 2), so a trace
/// of the whole run can be cut down to the steady frames (<c>bench/Terminus.Bench</c>'s allocation-stacks).
/// </summary>
[EventSource(Name = "Terminus-Bench")]
public sealed class SteadyFrames : EventSource
{
    public static readonly SteadyFrames Log = new();

    [Event(1)]
    public void Begin() => WriteEvent(1);

    [Event(2)]
    public void End() => WriteEvent(2);
}
