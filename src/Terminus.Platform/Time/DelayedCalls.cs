/*
 * Keeps pending calls in one list ordered by due game time, so a pass can stop at the first call
 * not yet due. Invoke resolves the operation by name and queues it; RunDue takes out one due entry
 * at a time, queues its next repetition and then runs it. Each entry carries the frame it was made
 * in, which holds it back until a later frame.
 */
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Time;

/// <summary>
/// Delayed and repeating calls of a behaviour's operations by name, counted in game time. A call
/// ends when its behaviour is destroyed or its scene is replaced; hiding the object does not stop it.
/// </summary>
public sealed class DelayedCalls
{
    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private long _sequence;

    internal DelayedCalls(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes calls of destroyed behaviours until they fall due or are cancelled.
    /// </summary>
    public int Count => _entries.Count;

    internal void Invoke(Behaviour target, string operation, float delay, float repeatEvery)
    {
        var op = OperationTable.Find(target.GetType(), operation);
        if (op == null)
        {
            _runtime.Log.Warn($"Delayed call of '{operation}' on {target} ignored: {target.GetType().Name} has no such operation.");
            return;
        }
        var due = _runtime.Clock.Time + MathF.Max(delay, 0f);
        Insert(new Entry(target, op, due, repeatEvery, _sequence++, _runtime.Clock.FrameCount));
    }

    internal void Cancel(Behaviour target, string? operation)
    {
        _entries.RemoveAll(e => e.Target == target && (operation == null || e.Operation.Name == operation));
    }

    internal bool IsPending(Behaviour target, string operation)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Target == target && _entries[i].Operation.Name == operation) return true;
        return false;
    }

    internal void CancelAllExcept(Predicate<Behaviour> keep) => _entries.RemoveAll(e => !keep(e.Target));

    /// <summary>Runs the calls that are due, earliest first; calls made during this pass wait for a later frame.</summary>
    internal void RunDue()
    {
        var now = _runtime.Clock.Time;
        var frame = _runtime.Clock.FrameCount;
        while (_entries.Count > 0)
        {
            // Searched afresh each time, because the operation just run may have added or
            // cancelled entries.
            var index = FirstRunnable(now, frame);
            if (index < 0) break;
            var e = _entries[index];
            _entries.RemoveAt(index);
            if (e.Target.IsDestroyed) continue;
            // Queued before the call, so the operation can cancel its own repetition and an
            // exception does not end it. Counting from the old due time avoids drift: due at 1.0
            // every 0.5 but run at 2.1, it is queued for 1.5 and catches up one call per frame.
            if (e.RepeatEvery > 0) Insert(e with { Due = e.Due + e.RepeatEvery, Sequence = _sequence++, MadeInFrame = frame });
            try
            {
                e.Operation.Invoke(e.Target, OperationArg.None);
            }
            catch (Exception ex)
            {
                _runtime.ReportError(e.Target, e.Operation.Name, ex);
            }
        }
    }

    private int FirstRunnable(double now, long frame)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Due > now) return -1;
            // A destroyed target's entry is returned whatever its frame, so that RunDue drops it.
            if (e.MadeInFrame < frame || e.Target.IsDestroyed) return i;
        }
        return -1;
    }

    private void Insert(Entry entry)
    {
        // Stops behind entries with an equal due time, so ties run in the order they were queued.
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Due > entry.Due) i--;
        _entries.Insert(i, entry);
    }

    private readonly record struct Entry(Behaviour Target, Operation Operation, double Due, float RepeatEvery, long Sequence, long MadeInFrame);
}
