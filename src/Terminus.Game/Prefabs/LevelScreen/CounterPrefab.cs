using System.Numerics;
using Terminus.Game.Guidance;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>A level's objective counter at the top left beside the pause button: an icon and "N /total".</summary>
public static class CounterPrefab
{
    public static readonly Vector2 Size = new(214f, 76f);
    // Right of the speedometer, clear of the clock in the middle.
    public static readonly Vector2 Offset = new(LevelScreenBuilder.TopLeftStripEnd + 12f, 18f);

    // A level's second counter: right of the clock (230 wide, in the middle of the top), and narrower, to
    // end short of the banner's corner on the narrowest screen (the 1280 reference width).
    public static readonly Vector2 SecondSize = new(1280f / 2f - 115f - 16f - BannerArea.Width - 14f, Size.Y);
    private static readonly Vector2 SecondOffset = new(115f + 16f + SecondSize.X / 2f, 18f);

    public static Label Create(GameObject canvas, string name, string icon, int total, bool second = false)
    {
        var panel = second ? canvas.UiChild(name, new Vector2(0.5f, 0f), SecondSize, SecondOffset) : canvas.UiChild(name, new Vector2(0f, 0f), Size, Offset);
        panel.WithImage(Theme.PanelDark, Sprite.Rounded(Theme.Corner));
        panel.AddBehaviour<UiDisplay>();
        panel.UiChild(name + "Icon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(18f, 0f))
            .WithImage(Theme.Accent, Sprite.Icon(icon)).RaycastTarget = false;
        return panel.UiChild(name + "Text", new Vector2(1f, 0.5f), new Vector2((second ? SecondSize.X : Size.X) - 54f, 64f), new Vector2(-12f, 0f))
            .WithLabel("0 /" + total, 44f, Color.White, TextAlignment.Center, bold: true);
    }

    /// <summary>A counter with the objective line that reads it ("Boxes: 3 of 20"), as a counting mission shows them.</summary>
    /// <param name="counted">What the line calls the things counted.</param>
    public static Label CreateWithObjective(GameObject canvas, string name, string icon, int total, string counted)
    {
        var counter = Create(canvas, name, icon, total);
        counter.GameObject.AddBehaviour<CounterObjective>(o =>
        {
            o.Counted = counted;
            o.Counter = counter;
        });
        return counter;
    }
}
