/*
 * Drives the event system with made-up pointers and checks which widget hears what. Screen builds
 * a canvas with a Recorder, and the widgets of a test are bound to the recorder's methods, so
 * rec.Calls is the ordered log of what got through. Pointer only queues an event; Frames lets the
 * runtime deliver it, so a test runs a frame before it looks at the log. The tests cover clicks,
 * capture while dragging, stacking order, several fingers at once, and widgets hidden or disabled
 * in the middle of a press.
 */
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class EventSystemTests
{
    /// <summary>
    /// Starts a rig with one canvas and runs it once before handing it over. The recorder is
    /// created inside the scene callback, so it can be returned only after Start. The caller owns
    /// the rig and must dispose it.
    /// </summary>
    private static (UiRig Rig, Recorder Rec) Screen(Action<Scene, GameObject, Recorder> build)
    {
        Recorder rec = null!;
        var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            build(scene, UiRig.Canvas(scene), rec);
        });
        rig.Frames();
        return (rig, rec);
    }

    [Fact]
    public void A_press_and_release_on_the_same_button_clicks_it_once()
    {
        var (rig, rec) = Screen((_, canvas, r) => UiRig.ButtonBox(canvas, "Play", 100, 100, 200, 80, r, nameof(Recorder.Hit)));
        using var _ = rig;
        rig.Runtime.Clock.TimeScale = 0f; // a frozen level's panels still take clicks

        rig.Tap(150, 130);
        Assert.Equal(["Hit"], rec.Calls);

        // Pressed on the button, released off it: no click.
        rig.Pointer(0, PointerPhase.Down, 150, 130);
        rig.Frames();
        // The pointer leaves and lifts within one frame, so the click must be judged by where the
        // release lands and not by where the last frame ended.
        rig.Pointer(0, PointerPhase.Move, 600, 600);
        rig.Pointer(0, PointerPhase.Up, 600, 600);
        rig.Frames();
        // Pressed elsewhere and released on it: no click either.
        rig.Pointer(0, PointerPhase.Down, 600, 600);
        rig.Pointer(0, PointerPhase.Move, 150, 130);
        rig.Pointer(0, PointerPhase.Up, 150, 130);
        rig.Frames();
        // Still the single entry from the first tap: neither half of a click counts alone.
        Assert.Equal(["Hit"], rec.Calls);
    }

    [Fact]
    public void Drags_and_the_release_go_to_the_widget_that_took_the_press()
    {
        var (rig, rec) = Screen((scene, canvas, r) =>
        {
            // The wheel listens through events that carry the position, while the other button is
            // bound to a method that would log "Hit" if it were given the release.
            var handler = UiRig.Box(canvas, "Wheel", 100, 100, 200, 200).AddBehaviour<PointerHandler>();
            handler.Down += r.OnPointerDown;
            handler.Dragged += r.OnPointerDrag;
            handler.Up += r.OnPointerUp;
            UiRig.ButtonBox(canvas, "Other", 400, 100, 100, 100, r, nameof(Recorder.Hit));
        });
        using var _ = rig;

        rig.Pointer(0, PointerPhase.Down, 200, 200);
        rig.Frames();
        rig.Pointer(0, PointerPhase.Move, 250, 200);
        rig.Frames();
        rig.Pointer(0, PointerPhase.Move, 450, 150); // over the other button, still the wheel's
        rig.Pointer(0, PointerPhase.Up, 450, 150);
        rig.Frames();

        // The move and the lift were queued before the same frame; both arrive, in order and at
        // their own positions.
        Assert.Equal(["down 200,200", "drag 250,200", "drag 450,150", "up 450,150"], rec.Calls);
    }

    [Fact]
    public void The_topmost_shown_widget_takes_the_pointer()
    {
        Button under = null!, over = null!, child = null!;
        GameObject overObject = null!;
        var (rig, rec) = Screen((scene, canvas, r) =>
        {
            // Under spans 100 to 400 both ways, Child sits in its top left corner up to 150, Over
            // spans 200 to 300 and TopButton 350 to 450. Each tap below falls on Under and on
            // exactly one of the others.
            under = UiRig.ButtonBox(canvas, "Under", 100, 100, 300, 300, r, nameof(Recorder.Press));
            child = UiRig.ButtonBox(under.GameObject, "Child", 0, 0, 50, 50, r, nameof(Recorder.Release));
            over = UiRig.ButtonBox(canvas, "Over", 200, 200, 100, 100, r, nameof(Recorder.Hit));
            overObject = over.GameObject;
            // A higher canvas declared first still draws and hits on top.
            var top = UiRig.Canvas(scene, "Top", sortOrder: 5);
            UiRig.ButtonBox(top, "TopButton", 350, 350, 100, 100, r, nameof(Recorder.Say));
        });
        using var _ = rig;

        rig.Tap(250, 250); // later sibling over the earlier one
        rig.Tap(110, 110); // child over its parent
        rig.Tap(380, 380); // higher canvas over both
        overObject.SetActive(false);
        rig.Tap(250, 250); // hidden: the one under it gets it
        Assert.Equal(["Hit", "Release", "Say ", "Press"], rec.Calls);

        // The draw list runs from back to front: a child after its parent, the higher canvas last
        // although it was declared last only by chance of this test's layout. Over is hidden and
        // so missing.
        var drawn = rig.Ui.Draw.Collect(1280, 720).Select(i => i.Widget.Name).ToArray();
        Assert.Equal(["Under", "Child", "TopButton"], drawn);
    }

    [Fact]
    public void A_widget_without_handlers_swallows_the_pointer_and_one_passing_hits_does_not()
    {
        TransparencyGroup group = null!;
        var (rig, rec) = Screen((_, canvas, r) =>
        {
            UiRig.ButtonBox(canvas, "Button", 100, 100, 200, 200, r, nameof(Recorder.Hit));
            // Glass has an image but no handler and is created after the button, so it lies over
            // the whole window and takes the hit without doing anything with it.
            var glass = UiRig.Box(canvas, "Glass", 0, 0, 1280, 720);
            group = glass.AddBehaviour<TransparencyGroup>();
        });
        using var _ = rig;

        rig.Tap(150, 150);
        Assert.Empty(rec.Calls);
        Assert.Equal("Glass", rig.Ui.HitTest(new(150, 150)).Widget?.Name);

        // The group lets the pointer through for its whole object, so the same tap now reaches the
        // button.
        group.BlocksHits = false;
        rig.Tap(150, 150);
        Assert.Equal(["Hit"], rec.Calls);
    }

    [Fact]
    public void Several_pointers_are_followed_each_on_its_own()
    {
        var (rig, rec) = Screen((_, canvas, r) =>
        {
            UiRig.Box(canvas, "Throttle", 1000, 500, 100, 150).AddBehaviour<PointerHandler>()
                .BindDown(r, nameof(Recorder.SetRace), OperationArg.Of(1f)).BindUp(r, nameof(Recorder.SetRace), OperationArg.Of(0f));
            UiRig.Box(canvas, "Brake", 850, 500, 100, 150).AddBehaviour<PointerHandler>()
                .BindDown(r, nameof(Recorder.Press)).BindUp(r, nameof(Recorder.Release));
        });
        using var _ = rig;

        // The first argument is the pointer's id. 0 and 7 show that ids need not follow one
        // another.
        rig.Pointer(0, PointerPhase.Down, 1050, 550);
        rig.Pointer(7, PointerPhase.Down, 900, 550);
        rig.Frames();
        rig.Pointer(0, PointerPhase.Up, 1050, 550);
        rig.Frames();
        // Lifting pointer 0 released the throttle only; the brake belongs to pointer 7.
        Assert.True(rig.Scene.FindShown("Brake")!.GetBehaviour<PointerHandler>()!.IsHeld);
        rig.Pointer(7, PointerPhase.Up, 900, 550);
        rig.Frames();

        Assert.Equal(["SetRace 1", "Press", "SetRace 0", "Release"], rec.Calls);
        Assert.Equal(0, rig.Ui.Events.PointersDown);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("switched off")]
    public void A_control_taken_away_while_held_is_let_go_once_and_the_old_pointer_no_longer_reaches_it(string how)
    {
        var (rig, rec) = Screen((_, canvas, r) =>
            UiRig.Box(canvas, "Throttle", 1000, 500, 100, 150).AddBehaviour<PointerHandler>()
                .BindDown(r, nameof(Recorder.SetRace), OperationArg.Of(1f)).BindUp(r, nameof(Recorder.SetRace), OperationArg.Of(0f)));
        using var _ = rig;
        var throttle = rig.Scene.FindShown("Throttle")!;
        var handler = throttle.GetBehaviour<PointerHandler>()!;

        rig.Pointer(0, PointerPhase.Down, 1050, 550);
        rig.Frames();
        if (how == "hidden") throttle.SetActive(false);
        else handler.Enabled = false;
        // No frame has run since the change, so the release must come from inside SetActive or the
        // Enabled setter. Waiting for the next frame would leave the throttle on for a while.
        Assert.Equal(["SetRace 1", "SetRace 0"], rec.Calls);
        Assert.False(handler.IsHeld);

        // Back while the same finger is still down: its lift neither releases the control again nor presses it.
        rig.Frames();
        // Both are restored whichever way it was taken away; for the other one this changes
        // nothing.
        throttle.SetActive(true);
        handler.Enabled = true;
        rig.Frames();
        rig.Pointer(0, PointerPhase.Up, 1050, 550);
        rig.Frames();
        Assert.Equal(["SetRace 1", "SetRace 0"], rec.Calls);
    }

    [Fact]
    public void A_hidden_or_disabled_widget_is_neither_hit_nor_drawn()
    {
        GameObject panel = null!;
        Image image = null!;
        var (rig, rec) = Screen((scene, canvas, r) =>
        {
            // Only the parent is switched off, so the button itself stays active and must be
            // skipped because of what it hangs under.
            panel = scene.CreateObject("Panel", canvas.Transform);
            image = UiRig.ButtonBox(panel, "Inside", 100, 100, 100, 100, r, nameof(Recorder.Hit)).GameObject.GetBehaviour<Image>()!;
        });
        using var _ = rig;

        panel.SetActive(false);
        rig.Tap(150, 150);
        Assert.Empty(rig.Ui.Draw.Collect(1280, 720));

        panel.SetActive(true);
        image.Enabled = false; // the button is there, but nothing of it takes pointers
        rig.Tap(150, 150);
        Assert.Empty(rig.Ui.Draw.Collect(1280, 720));
        Assert.Empty(rec.Calls);

        image.Enabled = true;
        // The same tap now works, which shows that the empty results above came from hiding and
        // not from a wrong position.
        rig.Tap(150, 150);
        Assert.Equal(["Hit"], rec.Calls);
    }
}
