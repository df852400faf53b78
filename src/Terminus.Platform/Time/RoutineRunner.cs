using System.Collections;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Time;

/// <summary>
/// Runs stepped routines: one frame or N seconds of game time between steps. A routine may yield
/// another routine's steps to run them in place and carry on when they end.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameRuntime _runtime;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameRuntime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Write($"Routine not started: '{owner.GameObject.Name}' is hidden ({owner}).");
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].IsRunning = false;
    }

    internal void StopAllOn(GameObject obj)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner.GameObject == obj) _routines[i].IsRunning = false;
    }

    internal void StopAllExcept(Predicate<Behaviour> keep)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (!keep(_routines[i].Owner)) _routines[i].IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void RunDue()
    {
        var clock = _runtime.Clock;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.Owner.IsDestroyed) continue;
            if (clock.FrameCount <= r.ResumeAfterFrame || clock.Time < r.ResumeAt) continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning || r.Owner.IsDestroyed);
    }

    private void Advance(Routine r)
    {
        while (true)
        {
            var current = r.Nested is { Count: > 0 } nested ? nested.Peek() : r.Steps;
            bool more;
            try
            {
                more = current.MoveNext();
            }
            catch (Exception e)
            {
                _runtime.ReportError(r.Owner, "routine", e);
                r.IsRunning = false;
                return;
            }
            if (!r.IsRunning) return;
            if (!more)
            {
                // A nested routine ended: its parent goes on at once; the outermost ending ends the routine.
                if (r.Nested is { Count: > 0 })
                {
                    r.Nested.Pop();
                    continue;
                }
                r.IsRunning = false;
                return;
            }
            if (current.Current is IEnumerator inner)
            {
                (r.Nested ??= new Stack<IEnumerator>()).Push(inner);
                continue;
            }
            var clock = _runtime.Clock;
            r.ResumeAfterFrame = clock.FrameCount;
            r.ResumeAt = current.Current is WaitSeconds wait ? clock.Time + wait.Seconds : 0;
            return;
        }
    }
}
