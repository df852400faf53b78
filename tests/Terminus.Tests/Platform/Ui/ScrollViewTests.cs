/*
 * Checks that a scroll view turns drags into movement of its content, keeps that movement within
 * its ends, and hides rows outside it from taps and scripts. List builds the view and its rows,
 * runs one frame and hands back the rig, which the calling test must dispose. A row's window
 * position is 100 + 100 × its number + the content's anchored y, and the tests choose their points
 * from that.
 */
using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class ScrollViewTests
{
    /// <summary>A 300 px tall view at (100, 100) over ten 100 px rows, each a button taking its row number.</summary>
    private static (UiRig Rig, Recorder Rec, UiRect Content) List()
    {
        Recorder rec = null!;
        UiRect content = null!;
        var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var view = UiRig.Box(UiRig.Canvas(scene), "View", 100, 100, 200, 300);
            var rows = scene.CreateObject("Rows", view.Transform);
            content = rows.AddBehaviour<UiRect>().Place(Vector2.Zero, new Vector2(200, 1000));
            view.AddBehaviour<ScrollView>(v => v.Content = content);
            for (var i = 0; i < 10; i++)
                UiRig.Box(rows, "Row" + i, 0, i * 100, 200, 100).AddBehaviour<Button>().Bind(rec, nameof(Recorder.Take), i);
        });
        rig.Frames();
        return (rig, rec, content);
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_instead_of_clicking_and_stops_at_the_ends()
    {
        var (rig, rec, content) = List();
        using var _ = rig;

        rig.Pointer(0, PointerPhase.Down, 200, 350); // on row 2
        rig.Frames();
        // Moving 200 pixels up makes this a scroll, so the release must not click, even though the
        // press began on a button.
        rig.Pointer(0, PointerPhase.Move, 200, 150);
        rig.Pointer(0, PointerPhase.Up, 200, 150);
        rig.Frames();
        Assert.Empty(rec.Calls);
        Assert.Equal(new Vector2(0, -200), content.AnchoredPosition);

        rig.Tap(200, 150); // now row 2 is at the top
        Assert.Equal(["Take 2"], rec.Calls);

        // The drag asks for far more than is left; the content stops at −(1000 − 300) = −700. The
        // opposite drag below stops at 0.
        rig.Pointer(0, PointerPhase.Down, 200, 390);
        rig.Pointer(0, PointerPhase.Move, 200, -2000);
        rig.Pointer(0, PointerPhase.Up, 200, -2000);
        rig.Frames();
        Assert.Equal(new Vector2(0, -700), content.AnchoredPosition); // the last row sits on the view's bottom
        rig.Pointer(0, PointerPhase.Down, 200, 110);
        rig.Pointer(0, PointerPhase.Move, 200, 3000);
        rig.Pointer(0, PointerPhase.Up, 200, 3000);
        rig.Frames();
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void Rows_outside_the_view_are_neither_hit_nor_drawn_there_and_scripts_say_so()
    {
        var (rig, rec, _) = List();
        using var _ = rig;

        rig.Tap(200, 450); // row 3 lies here, but below the view
        Assert.Empty(rec.Calls);
        // Row 3 is still in the draw list, but its clip is the view's rectangle, so nothing shows
        // at y 400 to 500.
        var row3 = rig.Ui.Draw.Collect(1280, 720).Single(i => i.Widget.Name == "Row3");
        Assert.Equal(new Rect(100, 100, 200, 300), row3.Clip);

        var result = rig.Script("click Take 3");
        Assert.Contains("'Row3' is scrolled out of view", Assert.Single(result.Failures));
        // Scrolling by −150 brings row 3 to y 250 to 350, inside the view. The drag itself clicks
        // no row, so Take 3 is the only entry.
        Assert.Equal(ScriptResult.Passed, rig.Script("drag View 0 -150\nclick Take 3").ExitCode);
        Assert.Equal(["Take 3"], rec.Calls);
    }
}
