using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>
/// A level counted on its HUD counter ("7 /20") states it as its objective with what is counted
/// ("Boxes 7 /20"). The line is rebuilt only when the counter's text changes.
/// </summary>
public sealed class CounterObjective : Behaviour, ILevelObjective
{
    public string Counted = "";
    [SetInScene] public Label? Counter;

    private string? _read;
    private string _line = "";

    public bool TryGetObjective(out LevelObjective objective)
    {
        var shown = Counter!.Text;
        if (!ReferenceEquals(shown, _read))
        {
            _read = shown;
            _line = Counted + " " + shown;
        }
        objective = new LevelObjective(_line);
        return true;
    }
}
