using System.Collections;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Time;

/// <summary>A running stepped routine; ends with its behaviour, when its object is hidden, or with its scene.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>Routines this one is waiting on (it yielded them), innermost last.</summary>
    internal Stack<IEnumerator>? Nested { get; set; }

    public Behaviour Owner { get; }

    internal IEnumerator Steps { get; }

    public bool IsRunning { get; internal set; } = true;

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }
}
