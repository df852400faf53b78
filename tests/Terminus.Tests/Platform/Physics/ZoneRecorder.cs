using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Tests.Platform.Physics;

/// <summary>Writes every zone and collision event it receives as a line ("enter Ball", "stay Ball", …).</summary>
internal sealed class ZoneRecorder : Behaviour
{
    public readonly List<string> Events = new();

    public Action<Collider>? OnEnter;

    protected override void OnZoneEnter(Collider other)
    {
        Events.Add("enter " + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    protected override void OnZoneStay(Collider other) => Events.Add("stay " + other.GameObject.Name);

    protected override void OnZoneLeave(Collider other) => Events.Add("leave " + other.GameObject.Name);

    protected override void OnCollisionEnter(Collision collision) => Events.Add($"hit {collision.GameObject.Name} {collision.Tag}");

    /// <summary>The events (only those about <paramref name="other"/> when named) with runs collapsed, e.g. "enter A, stay A x3, leave A".</summary>
    public string Summary(string? other = null)
    {
        var events = other == null ? Events : Events.Where(e => e.EndsWith(" " + other, StringComparison.Ordinal)).ToList();
        var parts = new List<string>();
        for (var i = 0; i < events.Count;)
        {
            var j = i;
            while (j < events.Count && events[j] == events[i]) j++;
            parts.Add(j - i > 1 ? $"{events[i]} x{j - i}" : events[i]);
            i = j;
        }
        return string.Join(", ", parts);
    }
}
