/*
 * Lays out small screens and compares what UiCoverCheck reports with the problems expected for
 * each. The screen's name in the test data selects a case in Build, which adds widgets around the
 * button "Go" that is on all of these screens. A frame is run before the check. Positions count
 * from the parent's top left corner with y growing downwards, and what is created later in a
 * canvas lies on top.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class CoverCheckTests
{
    // Each screen: a button "Go" at (100, 100) 200×80 and what lies around it; the problem lines expected to name.
    public static TheoryData<string, string[]> Screens => new()
    {
        { "a banner over the button's top edge", ["'Go' lies under 'Banner'"] },
        { "two buttons of one modal dialog laid into each other", ["'Yes' lies under 'No'"] },
        { "a label, an icon and a badge of the button's own", [] },
        { "a modal dialog over the button", [] },
        { "a lock of the button's own rectangle", [] },
        { "a second button beside it", [] },
        { "a button half out of the window", ["'Edge' is cut by the window's edge"] },
        { "a panel in another canvas drawn over the button's corner", ["'Go' lies under 'Panel'"] },
        // Displays (read, not pressed): nothing drawn over them, and they over no control or other display.
        { "a hint panel drawn over part of a display", ["the display 'Clock' lies under 'Hint'"] },
        { "a display over the button's corner", ["the display 'Clock' lies over the control 'Go'"] },
        { "two displays laid into each other", ["the display 'Clock' lies over the display 'Count'"] },
        { "a display beside a panel, and its own label", [] },
        { "a display under a modal dialog", [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_control_fails_when_anything_that_takes_hits_lies_over_part_of_it(string screen, string[] expected)
    {
        using var rig = UiRig.Start(scene => Build(scene, screen));
        rig.Frames();

        var problems = UiCoverCheck.Problems(rig.Runtime);

        // The count comes first: it fails a screen that should be clean but reports something, and
        // it keeps the index below in range.
        Assert.Equal(expected.Length, problems.Count);
        for (var i = 0; i < expected.Length; i++) Assert.StartsWith(expected[i], problems[i]);
    }

    /// <summary>
    /// A box that is only read. Its image takes no hits, so it lets the pointer through, and the
    /// UiDisplay behaviour marks it for the display rules.
    /// </summary>
    private static GameObject Display(GameObject canvas, string name, float x, float y, float w, float h)
    {
        var display = UiRig.Box(canvas, name, x, y, w, h);
        display.GetBehaviour<Image>()!.RaycastTarget = false;
        display.AddBehaviour<UiDisplay>();
        return display;
    }

    private static void Build(Scene scene, string screen)
    {
        var rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
        var canvas = UiRig.Canvas(scene);
        // Go covers x 100 to 300 and y 100 to 180; the numbers in the cases below are chosen
        // against these edges.
        var go = UiRig.ButtonBox(canvas, "Go", 100, 100, 200, 80, rec, nameof(Recorder.Press)).GameObject;
        // The case names must match the keys in Screens letter for letter; a name without a case
        // leaves only Go on the screen.
        switch (screen)
        {
            case "a banner over the button's top edge":
                // The banner reaches down to y 120 and so covers the top 20 pixels of Go, from a
                // canvas sorted above it.
                UiRig.Box(UiRig.Canvas(scene, "Ads", sortOrder: 10), "Banner", 0, 0, 400, 120);
                break;
            case "two buttons of one modal dialog laid into each other":
                var dialog = UiRig.Box(canvas, "Dialog", 400, 200, 500, 300);
                dialog.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
                // Inside the dialog Yes ends at x 240 and No starts at 220, so they share 20
                // pixels. Being in the same modal layer does not excuse that.
                UiRig.ButtonBox(dialog, "Yes", 40, 200, 200, 80, rec, nameof(Recorder.Hit));
                UiRig.ButtonBox(dialog, "No", 220, 200, 200, 80, rec, nameof(Recorder.Release));
                break;
            case "a label, an icon and a badge of the button's own":
                UiRig.Box(go, "Icon", 10, 10, 60, 60);
                var caption = scene.CreateObject("Caption", go.Transform);
                caption.AddBehaviour<UiRect>().Fill();
                caption.AddBehaviour<Label>(l => l.Text = "Go");
                // The badge sticks out of Go by 40 pixels to the right and 20 below, yet it is a
                // child of Go and counts as part of it.
                UiRig.Box(go, "Badge", 150, 60, 90, 40);
                break;
            case "a modal dialog over the button":
                // The shade fills the window and hides Go completely. That is what a modal layer
                // is for, so no problem is expected.
                var shade = UiRig.Box(canvas, "Shade", 0, 0, 1280, 720);
                shade.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
                UiRig.ButtonBox(shade, "Ok", 540, 300, 200, 80, rec, nameof(Recorder.Hit));
                break;
            case "a lock of the button's own rectangle":
                // Same rectangle as Go, to the pixel: covering a control entirely reads as a
                // deliberate lock, covering a part of it as a mistake.
                UiRig.Box(canvas, "Lock", 100, 100, 200, 80);
                break;
            case "a second button beside it":
                // Next starts at x 300, exactly where Go ends; a shared edge is no overlap.
                UiRig.ButtonBox(canvas, "Next", 300, 100, 200, 80, rec, nameof(Recorder.Hit));
                break;
            case "a button half out of the window":
                // The button ends at x 1360, 80 pixels past the 1280 wide window.
                UiRig.ButtonBox(canvas, "Edge", 1200, 300, 160, 80, rec, nameof(Recorder.Hit));
                break;
            case "a panel in another canvas drawn over the button's corner":
                // The panel starts at (260, 150) and takes a corner of 40×30 pixels from Go.
                UiRig.Box(UiRig.Canvas(scene, "Top", sortOrder: 5), "Panel", 260, 150, 300, 300);
                break;
            case "a hint panel drawn over part of a display":
                Display(canvas, "Clock", 500, 10, 230, 76);
                // The hint takes no hits, so a control would not mind it, but it hides the clock's
                // text from y 60 to 86. Displays are judged by what is drawn over them.
                UiRig.Box(canvas, "Hint", 300, 60, 600, 60).GetBehaviour<Image>()!.RaycastTarget = false;
                break;
            case "a display over the button's corner":
                // The clock lets the pointer through to Go and is still reported, since it hides a
                // 50×30 corner of the button.
                Display(canvas, "Clock", 250, 150, 230, 76);
                break;
            case "two displays laid into each other":
                Display(canvas, "Clock", 500, 10, 230, 76);
                // Clock ends at x 730 and Count starts at 700, so 30 pixels are shared.
                Display(canvas, "Count", 700, 10, 200, 76);
                break;
            case "a display beside a panel, and its own label":
                var clock = Display(canvas, "Clock", 500, 10, 230, 76);
                var time = scene.CreateObject("Time", clock.Transform);
                time.AddBehaviour<UiRect>().Fill();
                time.AddBehaviour<Label>(l => l.Text = "3 : 59");
                // The hint begins at y 100, 14 pixels below the clock's end at 86. The label
                // filling the clock is its child and does not count against it.
                UiRig.Box(canvas, "Hint", 300, 100, 600, 60);
                break;
            case "a display under a modal dialog":
                Display(canvas, "Clock", 500, 10, 230, 76);
                UiRig.Box(canvas, "Shade", 0, 0, 1280, 720).AddBehaviour<TransparencyGroup>(g => g.Modal = true);
                break;
        }
    }
}
