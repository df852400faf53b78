/*
 * Checks how layout in reference pixels becomes window pixels, first as plain scale arithmetic,
 * then as the rectangles of widgets in a scene started by UiRig. The scene tests build their tree
 * in the callback given to UiRig.Start, keep the UiRect they need in a captured local and read its
 * screen geometry without running a frame. Expected positions are worked out by hand, with y
 * growing downward and (0, 0) as the top-left anchor.
 */
using System.Numerics;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Tests.Platform.Ui;

public class LayoutTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1280 and height / 720. For 800×600 that is
    /// min(0.625, 0.833) = 0.625, which keeps the whole reference area visible.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(2560, 1080, 1.5f)] // 21:9: the height decides, room at the sides
    [InlineData(2560, 720, 1f)] // a very wide window
    [InlineData(800, 600, 0.625f)] // 4:3: the width decides, room above and below
    [InlineData(720, 1280, 0.5625f)] // portrait
    [InlineData(1280, 800, 1f)] // 16:10
    public void CanvasScaleFitsTheReferenceAreaInTheWindow(int width, int height, float expected)
    {
        Assert.Equal(expected, Canvas.Scale(Canvas.DefaultReference, width, height), 3);
    }

    /// <summary>
    /// The rows follow one rule: multiply the fit by the interface scale, raise it to at least
    /// 0.625 and half the fit, then cap it at the fit. At 1920×1080 with 0.1, 0.15 is raised to
    /// 0.75. At 720×1280 with 0.8, 0.45 is raised to 0.625 and capped at 0.5625. NaN gives the
    /// plain fit.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.8f, 0.8f)]
    [InlineData(2560, 1440, 0.6f, 1.2f)]
    [InlineData(1280, 720, 0.6f, 0.625f)] // no smaller than an 800×600 window's fit
    [InlineData(720, 1280, 0.8f, 0.5625f)] // already smaller: as it fits
    [InlineData(1920, 1080, 1.5f, 1.5f)] // never larger than the fit: the reference area would be cut
    [InlineData(1920, 1080, 0.1f, 0.75f)] // at least half the fit
    [InlineData(1280, 720, float.NaN, 1f)]
    public void TheInterfaceScaleShrinksTheFitWithinItsLimits(int width, int height, float interfaceScale, float expected)
    {
        Assert.Equal(expected, Canvas.Scale(Canvas.DefaultReference, width, height, interfaceScale), 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Corner_and_stretched_widgets_follow_the_window(int width, int height)
    {
        UiRect corner = null!, fill = null!, inset = null!;
        using var rig = UiRig.Start(scene =>
        {
            var canvas = UiRig.Canvas(scene);
            corner = scene.CreateObject("Corner", canvas.Transform).AddBehaviour<UiRect>().Place(Vector2.One, new Vector2(180, 180), new Vector2(-40, -40));
            var panel = scene.CreateObject("Panel", canvas.Transform);
            fill = panel.AddBehaviour<UiRect>().Fill();
            inset = scene.CreateObject("Inset", panel.Transform).AddBehaviour<UiRect>().Fill(10);
        }, width, height);
        var s = Canvas.Scale(Canvas.DefaultReference, width, height);

        // The corner's far edges stay 40 reference pixels inside the window, so its near edges are
        // (180 + 40) × s away. At 1024×768, s is 0.8 and the rectangle starts at (848, 592) with
        // sides of 144.
        AssertRect(new Rect(width - 220 * s, height - 220 * s, 180 * s, 180 * s), corner.ScreenRect);
        AssertRect(new Rect(0, 0, width, height), fill.ScreenRect);
        AssertRect(new Rect(10 * s, 10 * s, width - 20 * s, height - 20 * s), inset.ScreenRect);
    }

    [Fact]
    public void Children_are_laid_out_in_their_parent_and_turn_with_it()
    {
        UiRect bar = null!;
        using var rig = UiRig.Start(scene =>
        {
            var canvas = UiRig.Canvas(scene);
            var wheel = scene.CreateObject("Wheel", canvas.Transform);
            wheel.AddBehaviour<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200));
            // A quarter turn clockwise on screen is −90° about Z.
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
            // A bar along the wheel's top edge, 200 × 20.
            bar = scene.CreateObject("Bar", wheel.Transform).AddBehaviour<UiRect>();
            // The x anchors span the parent, so the width is 200 plus a delta of 0; the equal y
            // anchors leave the height to SizeDelta alone, 20.
            bar.AnchorMin = new Vector2(0, 0);
            bar.AnchorMax = new Vector2(1, 0);
            bar.Pivot = new Vector2(0.5f, 0);
            bar.SizeDelta = new Vector2(0, 20);
        });

        // Unturned, the wheel spans (540, 260) to (740, 460) with the bar in its top 20 pixels.
        // The turn changes which corner is leftmost or topmost, so the bounds are taken over all
        // four.
        Span<Vector2> corners = stackalloc Vector2[4];
        bar.ScreenCorners(corners);
        // Turned clockwise, the top edge is now the right edge: x from 720 to 740, y from 260 to 460.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Assert.Equal(720, min.X, 2);
        Assert.Equal(740, max.X, 2);
        Assert.Equal(260, min.Y, 2);
        Assert.Equal(460, max.Y, 2);

        Assert.Empty(rig.Ui.Draw.Collect(1280, 720)); // no graphics, nothing drawn
    }

    [Fact]
    public void Moving_the_pivot_keeps_the_rectangle_and_turns_it_about_the_new_pivot()
    {
        UiRect wheel = null!;
        using var rig = UiRig.Start(scene =>
        {
            var canvas = UiRig.Canvas(scene);
            wheel = scene.CreateObject("Wheel", canvas.Transform).AddBehaviour<UiRect>().Place(UiAnchor.BottomLeft, new Vector2(180, 180), new Vector2(260, -40));
        });
        var before = wheel.ScreenRect;
        // If only the pivot changed, the rectangle would jump by half its size, 90 pixels each
        // way.
        wheel.SetPivot(UiAnchor.Center);
        Assert.Equal(before, wheel.ScreenRect);

        // The centre stays at x = 260 + 90 and y = 720 − 40 − 90. A turn about the old bottom-left
        // pivot would have moved it.
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        Assert.Equal(350f, wheel.ScreenCenter.X, 3);
        Assert.Equal(590f, wheel.ScreenCenter.Y, 3);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
