/*
 * Cycles four pictures by a repeating call that starts at once. Each call hides all four, shows
 * the one currentImg names and moves currentImg on, so the field holds the picture due next, not
 * the one on screen.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>The main menu's slideshow: each of four pictures alone for six seconds, in the order 1, 2, 3, 4, 1, …</summary>
public sealed class MainMenuAnimationScript : Behaviour
{
    public const float SlideSeconds = 6f;

    [SetInScene] public GameObject? img1;
    [SetInScene] public GameObject? img2;
    [SetInScene] public GameObject? img3;
    [SetInScene] public GameObject? img4;

    private int currentImg;

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        currentImg = 1;
        InvokeRepeating(nameof(playAnimation), 0f, SlideSeconds);
    }

    public void playAnimation()
    {
        HideAll();
        var shown = currentImg switch
        {
            1 => img1,
            2 => img2,
            3 => img3,
            _ => img4,
        };
        shown!.SetActive(true);
        // Wraps within 1 to 4: after 3 comes 4, and after 4 the sum 5 gives 1.
        currentImg = currentImg + 1 > 4 ? 1 : currentImg + 1;
    }

    public void HideAll()
    {
        img1!.SetActive(false);
        img2!.SetActive(false);
        img3!.SetActive(false);
        img4!.SetActive(false);
    }
}
