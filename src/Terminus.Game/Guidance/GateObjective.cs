using Terminus.Platform.Objects;

namespace Terminus.Game.Guidance;

/// <summary>
/// On the gates' parent: the next gate to drive through ("Gate 3 of 8") and where it stands. Passed gates
/// leave the parent, so the next one is always its first child; once only the final stop is left, the
/// stop states its own objective.
/// </summary>
public sealed class GateObjective : Behaviour, ILevelObjective
{
    public const string GatePrefix = "Gate";

    private string[] _lines = [];

    public int Gates
    {
        get => _lines.Length;
        set
        {
            _lines = new string[value];
            for (var g = 0; g < value; g++) _lines[g] = "Gate " + (g + 1) + " of " + value;
        }
    }

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = default;
        var left = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.Name.StartsWith(GatePrefix, StringComparison.Ordinal)) left++;
        if (left == 0 || left > _lines.Length) return false;
        var next = Transform.GetChild(0);
        objective = new LevelObjective(_lines[_lines.Length - left], next.Position);
        return true;
    }
}
