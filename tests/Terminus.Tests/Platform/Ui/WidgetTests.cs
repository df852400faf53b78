/*
 * Checks the UI widgets: clamped fill, group opacity, button states and bindings, the on-screen
 * joystick, and copying a button. Apart from the fill tests, which need a bare Image, and the
 * validator test, which needs a registry, each test hands UiRig.Start a lambda that builds the
 * scene and assigns the widgets to locals declared outside it, so those locals are usable once
 * Start has returned. Input goes in through Pointer or Tap. Frames follows a Pointer call before
 * the outcome is read, from the widgets, from the collected draw items or from a Recorder's list
 * of calls.
 */
using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public class WidgetTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(37f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_within_zero_and_one(float given, float kept)
    {
        var image = new Image { FillAmount = given };
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void A_gauge_growing_by_frame_time_is_exactly_full_after_a_second()
    {
        var image = new Image { FillMethod = FillMethod.Radial360 };
        image.FillAmount = 0f;
        // Adding a rounded 1/60 sixty times need not land on 1 exactly, so a 61st step pushes the
        // sum past it. The clamp then brings it back to precisely 1, which lets the test compare
        // without a tolerance.
        for (var i = 0; i < 61; i++) image.FillAmount += 1f / 60f;
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void Opacity_multiplies_through_nested_groups_and_buttons_show_their_state()
    {
        Button button = null!;
        TransparencyGroup outer = null!;
        using var rig = UiRig.Start(scene =>
        {
            var canvas = UiRig.Canvas(scene);
            var panel = UiRig.Box(canvas, "Panel", 0, 0, 600, 600);
            outer = panel.AddBehaviour<TransparencyGroup>(g => g.Alpha = 0.5f);
            var inner = UiRig.Box(panel, "Inner", 0, 0, 300, 300);
            inner.AddBehaviour<TransparencyGroup>(g => g.Alpha = 0.5f);
            var target = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            button = UiRig.ButtonBox(inner, "Button", 10, 10, 100, 100, target, nameof(Recorder.Hit));
            button.GameObject.GetBehaviour<Image>()!.Color = new Color(200, 100, 50);
            button.PressedColor = new Color(128, 128, 128);
            button.PressedSprite = Sprite.Rounded(12);
        });
        rig.Frames();

        UiDrawItem ItemOf(string name) => rig.Ui.Draw.Collect(1280, 720).Single(i => i.Widget.Name == name);
        // Two nested groups at 0.5 give 0.5 × 0.5 = 0.25. The draw colour carries this as alpha,
        // 255 × 0.25 = 63.75, rounded to 64, while red, green and blue stay as the image set them.
        Assert.Equal(0.25f, ItemOf("Button").Opacity, 4);
        Assert.Equal(new Color(200, 100, 50, 64), ItemOf("Button").Color);

        rig.Pointer(0, PointerPhase.Down, 50, 50);
        rig.Frames();
        var pressed = ItemOf("Button");
        // The pressed tint multiplies the image's colour channel by channel: 200 × 128 / 255 =
        // 100, 100 × 128 / 255 = 50 and 50 × 128 / 255 = 25. Alpha still comes from the groups.
        Assert.Equal(new Color(100, 50, 25, 64), pressed.Color);
        Assert.Equal(SpriteKind.RoundedPanel, pressed.Sprite.Kind);

        rig.Pointer(0, PointerPhase.Up, 50, 50);
        // The switch is thrown on the outermost group and not on the button, so the disabled look
        // and IsInteractable below must come down through both levels of boxes.
        outer.Interactable = false;
        rig.Frames();
        Assert.Equal(button.DisabledColor.R * 200 / 255, ItemOf("Button").Color.R);
        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void A_disabled_button_does_not_click()
    {
        Recorder rec = null!;
        Button button = null!;
        using var rig = UiRig.Start(scene =>
        {
            rec = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            button = UiRig.ButtonBox(UiRig.Canvas(scene), "B", 0, 0, 100, 100, rec, nameof(Recorder.Take));
            // ButtonBox was already given Take as its operation. Clearing the list leaves just the
            // two bindings made next, each with its own argument.
            button.OnClick.Clear();
            button.Bind(rec, nameof(Recorder.Take), 3).Bind(rec, nameof(Recorder.Say), "hi");
        });
        rig.Frames();

        rig.Tap(50, 50);
        button.Interactable = false;
        rig.Tap(50, 50);
        // One pair of calls for two taps: the first tap ran both bindings in the order they were
        // bound, the second added nothing.
        Assert.Equal(["Take 3", "Say hi"], rec.Calls);
    }

    [Fact]
    public void The_joystick_reads_the_knob_offset_and_recentres_on_release()
    {
        OnScreenJoystick stick = null!;
        using var rig = UiRig.Start(scene =>
        {
            var canvas = UiRig.Canvas(scene);
            var pad = UiRig.Box(canvas, "Joystick", 100, 400, 200, 200);
            var knob = UiRig.Box(pad, "Knob", 60, 60, 80, 80).GetBehaviour<UiRect>()!;
            stick = pad.AddBehaviour<OnScreenJoystick>(j =>
            {
                j.Radius = 70;
                j.Knob = knob;
            });
        }, 1920, 1080);
        rig.Frames();
        var centre = stick.GameObject.GetBehaviour<UiRect>()!.ScreenCenter;

        // The pointer works in screen pixels and Radius in canvas units. At 1920 by 1080 one unit
        // covers 1.5 pixels, so 35 units to the right is half of the radius of 70 and reads as
        // 0.5.
        rig.Pointer(0, PointerPhase.Down, centre.X + 35 * 1.5f, centre.Y);
        rig.Frames();
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        rig.Pointer(0, PointerPhase.Move, centre.X, centre.Y - 500); // far past the rim, upward
        rig.Frames();
        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(1f, stick.Vertical, 3);
        // The knob rests at (60, 60) and stops at the rim however far the finger goes: 60 - 70 =
        // -10. Canvas Y grows downwards, yet pushing up reads as +1 on Vertical.
        Assert.Equal(new Vector2(60, -10), stick.Knob!.AnchoredPosition);

        rig.Pointer(0, PointerPhase.Up, centre.X, centre.Y - 500);
        rig.Frames();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(new Vector2(60, 60), stick.Knob.AnchoredPosition);
    }

    [Fact]
    public void A_copied_button_calls_its_copied_target_and_starts_without_the_templates_listeners()
    {
        Recorder outside = null!;
        GameObject template = null!;
        var templateListened = 0;
        using var rig = UiRig.Start(scene =>
        {
            outside = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            template = UiRig.Box(canvas, "LevelButton", 0, 0, 100, 100);
            var inside = template.AddBehaviour<Recorder>();
            // One target sits on the template itself and one elsewhere in the scene. The copy must
            // call its own Recorder for the first and the same shared Recorder for the second.
            template.AddBehaviour<Button>().Bind(inside, nameof(Recorder.Hit)).Bind(outside, nameof(Recorder.Take), 7);
            template.AddBehaviour<PointerHandler>().Down += (in PointerEventData _) => templateListened++;
        });
        rig.Frames();

        var copy = rig.Scene.Instantiate(template, template.Parent!.Transform);
        // Moved to x 300 to 400, the copy lies under the tap at 350, clear of the template's
        // place.
        copy.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(300, 0);
        template.SetActive(false);
        rig.Frames();
        rig.Tap(350, 50);

        Assert.Equal(["Hit"], copy.GetBehaviour<Recorder>()!.Calls);
        Assert.Empty(template.GetBehaviour<Recorder>()!.Calls);
        Assert.Equal(["Take 7"], outside.Calls);
        // The template is inactive when the tap comes, so a count here could only mean that the
        // copy had taken over the template's Down listener.
        Assert.Equal(0, templateListened);
    }

    [Fact]
    public void The_validator_catches_a_binding_to_a_missing_operation()
    {
        // Operations are bound by name, so the compiler accepts a misspelt one. The scene holds
        // one such name on a button's click and one on a pointer handler's release, and exactly
        // two problems shows that both routes are checked and nothing else is reported.
        var registry = new Terminus.Platform.Scenes.SceneRegistry().Add("Menu", scene =>
        {
            var target = scene.CreateObject("Logic").AddBehaviour<Recorder>();
            var canvas = UiRig.Canvas(scene);
            UiRig.ButtonBox(canvas, "Play", 0, 0, 10, 10, target, "PlayButtonClickd");
            UiRig.Box(canvas, "Pedal", 0, 0, 10, 10).AddBehaviour<PointerHandler>().BindUp(target, "brakeUp");
        });
        var problems = Terminus.Platform.Validation.SceneValidator.ValidateAll(registry);
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("Recorder.PlayButtonClickd, which does not exist"));
        Assert.Contains(problems, p => p.Contains("Recorder.brakeUp, which does not exist"));
    }
}
