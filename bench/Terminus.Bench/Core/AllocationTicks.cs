/*
 * Listens to the runtime's own GC events from construction until disposal and adds each sampled
 * allocation to a count under its type name.
 */
using System.Diagnostics.Tracing;

namespace Terminus.Bench.Core;

/// <summary>The runtime's allocation ticks (one about every 100 KB allocated), counted by the type that tipped each.</summary>
internal sealed class AllocationTicks : EventListener
{
    private const int AllocationTick = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    public Dictionary<string, int> ByType { get; } = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTick || e.PayloadNames == null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")]?.ToString() ?? "?";
        // Events can arrive on whichever thread allocated, so the lookup and the write must happen
        // under one lock.
        lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
    }
}
