/*
 * Turns lifecycle callbacks into strings of the form name:hook, so a test can compare call order
 * as plain list contents. The two option fields are read once, in the first-frame hook, so set
 * them before that frame runs.
 */
using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;

namespace Terminus.Tests.Support;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each instance starts with its own list; assign one list to several recorders to see their
    /// hooks interleaved.
    /// </summary>
    public List<string> Journal = new();
    public bool StartRoutineOnFirstFrame;
    /// <summary>
    /// Negative schedules nothing, while zero still schedules a call.
    /// </summary>
    public float InvokeDelay = -1f;

    private string Tagged(string hook) => $"{Name}:{hook}";

    protected override void OnCreated() => Journal.Add(Tagged("created"));
    protected override void OnEnabled() => Journal.Add(Tagged("enabled"));
    protected override void OnDisabled() => Journal.Add(Tagged("disabled"));
    protected override void OnDestroyed() => Journal.Add(Tagged("destroyed"));

    protected override void OnFirstFrame()
    {
        Journal.Add(Tagged("first"));
        if (StartRoutineOnFirstFrame) StartRoutine(Steps());
        if (InvokeDelay >= 0) Invoke(nameof(Delayed), InvokeDelay);
    }

    protected override void OnFrame() => Journal.Add(Tagged("frame"));
    protected override void OnPhysicsStep() => Journal.Add(Tagged("physics"));
    protected override void OnLateFrame() => Journal.Add(Tagged("late"));

    public void Delayed() => Journal.Add(Tagged("delayed"));

    private IEnumerator Steps()
    {
        // Never finishes by itself: each resume adds one entry and then yields again.
        while (true)
        {
            Journal.Add(Tagged("routine"));
            yield return Wait.Frame;
        }
    }
}
