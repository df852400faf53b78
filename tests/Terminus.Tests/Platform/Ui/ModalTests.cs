/*
 * Checks that a modal group or canvas keeps taps from widgets drawn before it, even where no
 * graphic covers them. Each test binds its buttons to one Recorder, sends pointer events through
 * UiRig and compares the recorded calls with the buttons that should have answered. A blocked tap
 * leaves no entry, so comparing the whole list shows both what ran and what did not.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class ModalTests
{
    [Fact]
    public void A_modal_group_blocks_everything_drawn_before_it_but_not_its_own_buttons()
    {
        Recorder rec = null!;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            UiRig.ButtonBox(canvas, "Pause", 20, 20, 80, 80, rec, nameof(Recorder.Press));
            var lower = UiRig.Canvas(scene, "Lower", sortOrder: -1);
            UiRig.ButtonBox(lower, "Far", 1100, 600, 80, 80, rec, nameof(Recorder.Release));
            // A small dialog in the middle; the rest of the screen is not covered by any graphic.
            var dialog = UiRig.Box(canvas, "Dialog", 440, 260, 400, 200);
            dialog.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
            UiRig.ButtonBox(dialog, "Close", 300, 120, 80, 60, rec, nameof(Recorder.Hit));
        });
        rig.Frames();

        // Both points are button centres outside the dialog's area, x 440 to 840 and y 260 to 460,
        // so only its modal state can stop them.
        rig.Tap(60, 60);
        rig.Tap(1140, 640);
        var blocked = rig.Ui.HitTest(new(60, 60));
        // Close is placed relative to the dialog, so its centre is the dialog's corner plus (300 +
        // 40, 120 + 30).
        rig.Tap(440 + 340, 260 + 150);

        Assert.Equal(["Hit"], rec.Calls);
        Assert.Equal("Dialog", blocked.BlockedBy?.Name);

        // The same two taps now get through, which shows that the dialog was what stopped them.
        rig.Scene.FindShown("Dialog")!.SetActive(false);
        rig.Tap(60, 60);
        rig.Tap(1140, 640);
        Assert.Equal(["Hit", "Press", "Release"], rec.Calls);
    }

    [Fact]
    public void A_modal_canvas_blocks_the_canvases_under_it()
    {
        Recorder rec = null!;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            UiRig.ButtonBox(UiRig.Canvas(scene), "Menu", 20, 20, 80, 80, rec, nameof(Recorder.Press));
            var ad = UiRig.Canvas(scene, "AdLayer", sortOrder: 10, modal: true);
            UiRig.ButtonBox(ad, "CloseAd", 1180, 20, 80, 80, rec, nameof(Recorder.Hit));
        });
        rig.Frames();

        rig.Tap(60, 60);
        rig.Tap(1220, 60);
        Assert.Equal(["Hit"], rec.Calls);
        Assert.Equal("AdLayer", rig.Ui.HitTest(new(60, 60)).BlockedBy?.Name);
    }

    [Fact]
    public void A_dialog_opened_by_one_event_blocks_the_next_event_of_the_same_frame()
    {
        Recorder rec = null!;
        GameObject dialog = null!;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            var open = UiRig.ButtonBox(canvas, "Open", 0, 0, 100, 100, rec, nameof(Recorder.Hit));
            UiRig.ButtonBox(canvas, "Other", 200, 0, 100, 100, rec, nameof(Recorder.Press));
            dialog = UiRig.Box(canvas, "Dialog", 400, 400, 100, 100);
            dialog.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
            dialog.SetActive(false);
            open.Clicked += () => dialog.SetActive(true);
        });
        rig.Frames();

        // All four events are queued before one frame runs. Open's click shows the dialog while
        // that frame is still handling events, so the press on Other must be tested against the
        // new state; a block worked out once per frame would let Press through.
        rig.Pointer(0, Terminus.Platform.Input.PointerPhase.Down, 50, 50);
        rig.Pointer(0, Terminus.Platform.Input.PointerPhase.Up, 50, 50);
        rig.Pointer(1, Terminus.Platform.Input.PointerPhase.Down, 250, 50);
        rig.Pointer(1, Terminus.Platform.Input.PointerPhase.Up, 250, 50);
        rig.Frames();

        Assert.True(dialog.ActiveSelf);
        Assert.Equal(["Hit"], rec.Calls);
    }
}
