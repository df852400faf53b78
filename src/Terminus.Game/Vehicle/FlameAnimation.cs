using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>Loops a four-frame flame on an on-screen image: hidden, then each frame, 0.03 s apiece.</summary>
public sealed class FlameAnimation : Behaviour
{
    [SetInScene] public Sprite? flame1;
    [SetInScene] public Sprite? flame2;
    [SetInScene] public Sprite? flame3;
    [SetInScene] public Sprite? flame4;
    [SetInScene] public Image? Flame;
    private float time;

    // Hiding the button ends the routine, so it starts again every time the button shows.
    protected override void OnEnabled()
    {
        time = 0.03f;
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        var wait = Wait.Seconds(time);
        while (true)
        {
            yield return wait;
            Show(flame1);
            yield return wait;
            Show(flame2);
            yield return wait;
            Show(flame3);
            yield return wait;
            Show(flame4);
            yield return wait;
            Flame!.Enabled = false;
        }
    }

    private void Show(Sprite? frame)
    {
        Flame!.Sprite = frame!;
        Flame.Enabled = true;
    }
}
