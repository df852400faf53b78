using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;

namespace Terminus.Platform.Scripting;

/// <summary>The fingers a play script holds down (from "down" until "up"), by the control they hold.</summary>
internal sealed class ScriptFingers
{
    private readonly Dictionary<GameObject, (int Id, Vector2 Position)> _held = new();
    private int _next = UiEventSystem.ScriptFingerIds;

    public int NewId() => _next++;

    public bool TryGet(GameObject control, out int id, out Vector2 position)
    {
        var found = _held.TryGetValue(control, out var finger);
        id = finger.Id;
        position = finger.Position;
        return found;
    }

    public void Hold(GameObject control, int id, Vector2 position) => _held[control] = (id, position);

    public void Let(GameObject control) => _held.Remove(control);
}
