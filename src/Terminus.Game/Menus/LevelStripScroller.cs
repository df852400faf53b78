using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>The arrows beside the arcade level strip: each press moves the strip by one card (the strip can also be dragged).</summary>
public sealed class LevelStripScroller : Behaviour
{
    [SetInScene] public ScrollView? view;
    public float cardStep = 260f;

    public void ScrollLeft()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        view!.ScrollBy(new Vector2(-cardStep, 0f));
    }

    public void ScrollRight()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        view!.ScrollBy(new Vector2(cardStep, 0f));
    }
}
