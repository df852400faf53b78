using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>Slides the arcade level strip one card at a time, easing towards the chosen position.</summary>
[LooksUp(SceneSounds.ButtonClick)]
public sealed class LevelStripScroller : Behaviour
{
    [SetInScene] public UiRect? content;
    public float cardStep = 260f;
    public int cardCount = 10;
    public int visibleCards = 4;

    private int _first;

    public void ScrollLeft()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        _first = Math.Max(0, _first - 1);
    }

    public void ScrollRight()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        _first = Math.Min(Math.Max(0, cardCount - visibleCards), _first + 1);
    }

    protected override void OnFrame()
    {
        var target = new Vector2(-_first * cardStep, content!.AnchoredPosition.Y);
        var ease = 1f - MathF.Exp(-12f * Time.UnscaledDeltaTime);
        content.AnchoredPosition = Vector2.Lerp(content.AnchoredPosition, target, ease);
    }
}
