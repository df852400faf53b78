/*
 * Tests buttons that are asked for anew in each frame instead of living in the scene. TwoButtons
 * calls Button from OnFrame and counts how often it returns true. The test then taps, drags from
 * one button to the other, and clicks by caption from a script, comparing both counters after each
 * step.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class ImmediateGuiTests
{
    /// <summary>A test screen that asks for two buttons every frame, sized from the screen.</summary>
    private sealed class TwoButtons : Behaviour
    {
        public int Toasts { get; private set; }
        public int Dialogs { get; private set; }

        protected override void OnFrame()
        {
            var gui = ImmediateGui.Of(Runtime);
            // On a 1280×720 screen w is 620 and h is 144, so the first button covers y 10 to 154
            // and the second y 164 to 308. The points used below depend on this.
            var w = Services.ScreenWidth / 2 - 20;
            var h = Services.ScreenHeight / 5;
            // Button both declares the control for this frame and tells whether it was clicked, so
            // it has to be called in each frame in which it should exist.
            if (gui.Button(new Rect(10, 10, w, h), "Short Toast")) Toasts++;
            if (gui.Button(new Rect(10, h + 20, w, h), "Dialog Box With\nTwo Buttons")) Dialogs++;
        }
    }

    [Fact]
    public void A_button_is_true_once_for_a_press_and_release_on_it()
    {
        TwoButtons screen = null!;
        Recorder rec = null!;
        using var rig = UiRig.Start(scene =>
        {
            screen = scene.CreateObject("GuiManager").AddBehaviour<TwoButtons>();
            rec = screen.GameObject.AddBehaviour<Recorder>();
            // A canvas button under the first immediate button never sees the pointer.
            UiRig.ButtonBox(UiRig.Canvas(scene), "Under", 0, 0, 300, 100, rec, nameof(Recorder.Hit));
        });
        rig.Frames();
        Assert.Equal(2, rig.Ui.Gui.Buttons.Count);

        rig.Tap(100, 50);
        // Further frames without input must not report the same click again.
        rig.Frames(3);
        Assert.Equal((1, 0), (screen.Toasts, screen.Dialogs));
        Assert.Empty(rec.Calls);

        rig.Pointer(0, Terminus.Platform.Input.PointerPhase.Down, 100, 50);
        rig.Frames();
        Assert.True(rig.Ui.Gui.Buttons[0].Pressed);
        // y 300 lies inside the second button, which did not take the press, so neither counter
        // may move.
        rig.Pointer(0, Terminus.Platform.Input.PointerPhase.Up, 100, 300); // released on the other button
        rig.Frames();
        Assert.Equal((1, 0), (screen.Toasts, screen.Dialogs));

        // The script gets a backslash and an n, which it reads as the line break in the caption.
        Assert.Equal(ScriptResult.Passed, rig.Script("click \"Dialog Box With\\nTwo Buttons\"").ExitCode);
        Assert.Equal((1, 1), (screen.Toasts, screen.Dialogs));
    }
}
