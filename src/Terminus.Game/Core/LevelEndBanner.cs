using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Core;

/// <summary>
/// The level's end banner ("Level Complete . . .") gives way to the result panel that follows it: its words would
/// otherwise stand half under the panel, or above it beside the panel's own title. The words stay; only their look goes.
/// </summary>
public sealed class LevelEndBanner : Behaviour
{
    [SetInScene] public GameplayScript? Gameplay;

    private Label? _label;
    private Color _shown;

    protected override void OnFirstFrame()
    {
        _label = GameObject.GetBehaviour<Label>();
        _shown = _label!.Color;
    }

    protected override void OnFrame()
    {
        var panelUp = Gameplay!.GameCompleteDialog!.ActiveSelf || Gameplay.GameFailDialog!.ActiveSelf;
        var wanted = panelUp ? Color.Clear : _shown;
        if (_label!.Color != wanted) _label.Color = wanted;
    }
}
