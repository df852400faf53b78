/*
 * Builds the gallery in code: first the 3D world, then one canvas of cards and driving controls,
 * then a modal dialog on a canvas of its own. A GalleryController on the main canvas receives the
 * button presses, so it is created before the builders that bind to it. Builders return the
 * widgets that other behaviours need, and Build hands these to GalleryGauges, GalleryReadout and
 * the controller. The small helpers at the end make cards, pedals and buttons in a shared look;
 * sizes and offsets are fixed numbers that must fit one another.
 */
using System.Numerics;
using Terminus.Game.Scenes.Proving.Gallery;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// Every interface widget on one screen, for looking at and for tests: texts, icons, gauges, a raw
/// image, buttons, a fading group, a modal dialog, pedals, a wheel and a joystick with their keys,
/// immediate-mode buttons, and a little 3D scene with a 3D text behind them. Not in the menus.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private static readonly Color Ink = new(30, 36, 52);
    /// <summary>
    /// An alpha of 225 out of 255 lets a little of the 3D scene show through the cards.
    /// </summary>
    private static readonly Color Panel = new(255, 255, 255, 225);
    private static readonly Color Accent = new(255, 176, 32);
    private static readonly Color Blue = new(44, 120, 220);
    private static readonly Color Muted = new(110, 118, 135);

    public static void Build(Scene scene)
    {
        BuildWorld(scene);
        var canvas = scene.CreateCanvas("Canvas");
        var controller = canvas.AddBehaviour<GalleryController>();

        var title = canvas.CreateWidget("Title").At(UiAnchor.TopLeft, new Vector2(600, 56), new Vector2(110, 16));
        title.AddLabel("Widget gallery", 40, Color.White, TextAlignment.Left).Bold = true;
        var back = IconButton(canvas, "BackButton", IconNames.Back, Blue).At(UiAnchor.TopLeft, new Vector2(72, 72), new Vector2(20, 12));
        // The handler is bound by its name, and nameof makes a rename of the controller's method
        // carry over or fail to compile.
        back.GetBehaviour<Button>()!.Bind(controller, nameof(GalleryController.BackButtonClicked));
        // The dialog's close button listens to this key as well; it sits under the Dialog object,
        // which starts switched off.
        back.AddBehaviour<KeyPress>(k => k.Keys = [DeviceInput.BackKey]);

        BuildTexts(canvas);
        BuildIcons(canvas);
        var gauges = BuildGauges(canvas);
        BuildButtons(canvas, controller);
        BuildFade(canvas);
        BuildScrollList(canvas, controller);
        var (joystick, wheel, throttle, brake) = BuildDriving(canvas);
        // Until this is set, OpenDialog and CloseDialog do nothing, as the controller skips a null
        // Dialog.
        controller.Dialog = BuildDialog(scene, controller);

        // GalleryGauges raises each fill by half a second's worth per second, so a sweep from
        // empty to full takes about two seconds.
        canvas.AddBehaviour<GalleryGauges>(g => g.Gauges = gauges);
        var readout = canvas.CreateWidget("Readout").At(UiAnchor.Bottom, new Vector2(600, 30), new Vector2(0, -8));
        var readoutLabel = readout.AddLabel("", 20, Color.White);
        // Wired last because it needs the four controls from BuildDriving and the label made just
        // above, whose empty text it replaces.
        canvas.AddBehaviour<GalleryReadout>(r =>
        {
            r.Output = readoutLabel;
            r.Joystick = joystick;
            r.Wheel = wheel;
            r.Throttle = throttle;
            r.Brake = brake;
        });
        // These buttons need no canvas: they draw in window pixels and scale their own coordinates
        // to line up with the title row.
        scene.CreateObject("ImmediateButtons").AddBehaviour<GalleryImmediateButtons>();
    }

    private static void BuildWorld(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        var camera = scene.CreateObject(Camera.MainCameraName);
        camera.AddBehaviour<Camera>();
        camera.Transform.Position = new Vector3(0f, 3.5f, 11f);
        // LookAt comes after the position is set, because the direction to the target depends on
        // where the camera stands.
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));

        scene.CreateObject("Ground").AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            m.Size = new Vector3(40f, 1f, 40f);
            m.Material = new Material(new Color(96, 168, 92));
            // Nothing moves the ground, so it can be static; the bus is left without this flag
            // because GallerySpin turns it.
            m.IsStatic = true;
        });
        var bus = scene.CreateObject("Bus");
        bus.Transform.Position = new Vector3(0f, 1.5f, -2f);
        bus.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.RoundedBox;
            m.Size = new Vector3(2.5f, 2.8f, 8f);
            m.Material = new Material(Accent);
        });
        bus.AddBehaviour<GallerySpin>();
        // The sign is an object of its own and not a child of the bus, so the bus's spin doesn't
        // carry it round.
        var sign = scene.CreateObject("Sign");
        sign.Transform.Position = new Vector3(0f, 4.2f, -2f);
        sign.AddBehaviour<Text3D>(t =>
        {
            t.Text = "Terminus";
            t.Height = 0.8f;
            t.Color = Color.White;
            t.Billboard = true;
        });
    }

    /// <summary>
    /// Makes a titled panel and returns it, so callers place their content relative to the card.
    /// Offsets run right and down from the top left, and the heading takes the band from 10 to 40,
    /// so content starts below that.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, string heading, Vector2 position, Vector2 size)
    {
        var card = canvas.CreateWidget(name).At(UiAnchor.TopLeft, size, position);
        card.AddImage(Panel, Sprite.Rounded(18));
        // Leaves a margin of 16 on both sides: a card 370 wide gets a heading of 338, the width
        // the text rows use too.
        var head = card.CreateWidget("Heading").At(UiAnchor.TopLeft, new Vector2(size.X - 32, 30), new Vector2(16, 10));
        head.AddLabel(heading, 22, Muted, TextAlignment.Left).Bold = true;
        return card;
    }

    private static void BuildTexts(GameObject canvas)
    {
        var card = Card(canvas, "Texts", "Texts", new Vector2(30, 90), new Vector2(370, 240));
        var rows = new (string Text, float Size, TextAlignment Align, bool Bold, Color Color)[]
        {
            ("Left, 20 px", 20, TextAlignment.Left, false, Ink),
            ("Centred, bold 28 px", 28, TextAlignment.Center, true, Ink),
            ("Right, accent", 24, TextAlignment.Right, false, Accent),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows start at 44, 76 and 108, so the third ends at 140, just above the wrapped text
            // at 146. A fourth row would run into it.
            var row = card.CreateWidget("Text" + (i + 1)).At(UiAnchor.TopLeft, new Vector2(338, 32), new Vector2(16, 44 + i * 32));
            var label = row.AddLabel(rows[i].Text, rows[i].Size, rows[i].Color, rows[i].Align);
            label.Bold = rows[i].Bold;
        }
        var wrapped = card.CreateWidget("Wrapped").At(UiAnchor.TopLeft, new Vector2(338, 84), new Vector2(16, 146));
        var text = wrapped.AddLabel("A longer text wraps at the width of its rectangle, the way an objective panel tells the player what to do next.",
            18, Muted, TextAlignment.TopLeft);
        text.Wrap = true;
    }

    private static void BuildIcons(GameObject canvas)
    {
        var card = Card(canvas, "Icons", "Icons drawn in code", new Vector2(430, 90), new Vector2(420, 240));
        // Eight columns at a pitch of 50 end at 410 inside the 420 card. Four rows end at 230 of
        // 240, so there is room for 32 icons; more would spill out below.
        const int columns = 8;
        for (var i = 0; i < IconNames.All.Count; i++)
        {
            var icon = card.CreateWidget(IconNames.All[i]).At(UiAnchor.TopLeft, new Vector2(42, 42),
                new Vector2(18 + i % columns * 50, 50 + i / columns * 46));
            icon.AddImage(i % 3 == 0 ? Blue : Ink, Sprite.Icon(IconNames.All[i]));
        }
    }

    /// <summary>
    /// Returns only the three images whose fill is to be animated. The circle and the backing
    /// shapes stay as built, and the raw image is driven by its own GalleryTexture.
    /// </summary>
    private static Image[] BuildGauges(GameObject canvas)
    {
        var card = Card(canvas, "Gauges", "Fill, rings and a raw image", new Vector2(880, 90), new Vector2(370, 240));
        var ring = card.CreateWidget("GaugeRing").At(UiAnchor.TopLeft, new Vector2(120, 120), new Vector2(20, 60));
        ring.AddImage(new Color(220, 224, 232), Sprite.Ring(14));
        // The green ring is a child filling the grey one and uses the same ring sprite, so the
        // grey shows as the unfilled track.
        var radial = ring.CreateWidget("RadialGauge");
        radial.Rect().Fill();
        var radialImage = radial.AddImage(Color.Green, Sprite.Ring(14));
        radialImage.FillMethod = FillMethod.Radial360;
        radialImage.FillOrigin = FillOrigin.Top;
        radialImage.FillAmount = 0f;
        ring.AddCaption("P", 40, Ink).Bold = true;

        var barBack = card.CreateWidget("BarBack").At(UiAnchor.TopLeft, new Vector2(180, 22), new Vector2(165, 66));
        barBack.AddImage(new Color(220, 224, 232), Sprite.Rounded(11));
        var bar = barBack.CreateWidget("HorizontalGauge");
        bar.Rect().Fill();
        var barImage = bar.AddImage(Blue, Sprite.Rounded(11));
        barImage.FillMethod = FillMethod.Horizontal;
        barImage.FillOrigin = FillOrigin.Left;
        // The three gauges start at 0, 0.3 and 0.6, so they climb at the same rate but empty at
        // different moments.
        barImage.FillAmount = 0.3f;

        var column = card.CreateWidget("VerticalGauge").At(UiAnchor.TopLeft, new Vector2(22, 100), new Vector2(165, 110));
        var columnImage = column.AddImage(Accent, Sprite.Solid);
        columnImage.FillMethod = FillMethod.Vertical;
        columnImage.FillOrigin = FillOrigin.Bottom;
        columnImage.FillAmount = 0.6f;

        var circle = card.CreateWidget("Circle").At(UiAnchor.TopLeft, new Vector2(50, 50), new Vector2(200, 130));
        circle.AddImage(Color.Red, Sprite.Circle);

        var raw = card.CreateWidget("RawImage").At(UiAnchor.TopLeft, new Vector2(96, 96), new Vector2(260, 104));
        var rawImage = raw.AddBehaviour<RawImage>();
        // Target is handed over here because GalleryTexture gives it the painted texture on its
        // first frame.
        raw.AddBehaviour<GalleryTexture>(t => t.Target = rawImage);
        return [radialImage, barImage, columnImage];
    }

    /// <summary>
    /// Besides the buttons, this sets the controller's ClickLabel; without it clicks would be
    /// counted but not shown.
    /// </summary>
    private static void BuildButtons(GameObject canvas, GalleryController controller)
    {
        var card = Card(canvas, "Buttons", "Buttons", new Vector2(430, 350), new Vector2(420, 120));
        var click = TextButton(card, "ClickButton", "Click me", Blue).At(UiAnchor.TopLeft, new Vector2(120, 52), new Vector2(16, 52));
        // The extra argument reaches CountClick as its step, so each click adds 1.
        click.GetBehaviour<Button>()!.Bind(controller, nameof(GalleryController.CountClick), 1);
        var disabled = TextButton(card, "DisabledButton", "Disabled", Blue).At(UiAnchor.TopLeft, new Vector2(120, 52), new Vector2(150, 52));
        disabled.GetBehaviour<Button>()!.Interactable = false;
        var dialog = TextButton(card, "DialogButton", "Dialog", Accent).At(UiAnchor.TopLeft, new Vector2(120, 52), new Vector2(284, 52));
        dialog.GetBehaviour<Button>()!.Bind(controller, nameof(GalleryController.OpenDialog));
        var counter = card.CreateWidget("ClickCount").At(UiAnchor.TopLeft, new Vector2(250, 30), new Vector2(150, 10));
        // Starts with the wording CountClick uses for zero. Level buttons overwrite this same
        // label but leave the count alone, so the next click shows the full total again.
        controller.ClickLabel = counter.AddLabel("Clicked 0 times", 18, Muted, TextAlignment.Right);
    }

    private static void BuildFade(GameObject canvas)
    {
        var card = Card(canvas, "FadingGroup", "Transparency group", new Vector2(30, 350), new Vector2(370, 120));
        // With BlocksHits off, the faded card doesn't stop pointers. GalleryFade moves the group's
        // alpha between 0.2 and 1, about once every 3.1 seconds.
        var group = card.AddBehaviour<TransparencyGroup>(g => g.BlocksHits = false);
        var star = card.CreateWidget("Star").At(UiAnchor.TopLeft, new Vector2(56, 56), new Vector2(20, 48));
        star.AddImage(Accent, Sprite.Icon(IconNames.Star));
        var note = card.CreateWidget("Note").At(UiAnchor.TopLeft, new Vector2(260, 56), new Vector2(90, 48));
        note.AddLabel("The whole card fades; pointers pass through it.", 18, Ink, TextAlignment.Left).Wrap = true;
        canvas.AddBehaviour<GalleryFade>(f => f.Group = group);
    }

    private static void BuildScrollList(GameObject canvas, GalleryController controller)
    {
        var card = Card(canvas, "ScrollList", "Scroll view (drag sideways)", new Vector2(880, 350), new Vector2(370, 120));
        var view = card.CreateWidget("LevelList").At(UiAnchor.TopLeft, new Vector2(338, 66), new Vector2(16, 46));
        view.AddImage(new Color(230, 234, 240), Sprite.Rounded(10));
        // Ten buttons at a pitch of 74 plus the 6 lead-in make 746, against a view of 338, so
        // there are 408 pixels to scroll. The count and pitch appear again in the loop below and
        // must change together.
        var content = view.CreateWidget("Levels").At(UiAnchor.TopLeft, new Vector2(10 * 74 + 6, 66));
        view.AddBehaviour<ScrollView>(v =>
        {
            v.Content = content.Rect();
            v.Horizontal = true;
            v.Vertical = false;
        });
        for (var level = 1; level <= 10; level++)
        {
            var button = TextButton(content, "Level" + level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), Blue)
                .At(UiAnchor.TopLeft, new Vector2(64, 54), new Vector2(6 + (level - 1) * 74, 6));
            // The level is passed as a value at binding time, so each button reports its own
            // number through the one shared handler.
            button.GetBehaviour<Button>()!.Bind(controller, nameof(GalleryController.LevelButtonClicked), level);
        }
    }

    /// <summary>
    /// Builds the joystick, wheel and pedals along the bottom edge, each with pointer and key
    /// input. Offsets from the bottom corners use a negative Y to move up.
    /// </summary>
    private static (OnScreenJoystick, GalleryWheel, PointerHandler, PointerHandler) BuildDriving(GameObject canvas)
    {
        var pad = canvas.CreateWidget("Joystick").At(UiAnchor.BottomLeft, new Vector2(180, 180), new Vector2(40, -40));
        pad.AddImage(new Color(255, 255, 255, 90), Sprite.Circle);
        var knob = pad.CreateWidget("Knob").At(UiAnchor.Center, new Vector2(76, 76));
        knob.AddImage(Color.White, Sprite.Circle);
        var joystick = pad.AddBehaviour<OnScreenJoystick>(j =>
        {
            j.Radius = 60;
            j.Knob = knob.Rect();
        });
        // The knob lies over the pad, which carries the joystick; taking it out of hit testing
        // lets a press on it reach the pad.
        knob.GetBehaviour<Image>()!.RaycastTarget = false;
        pad.AddBehaviour<KeyPush>(k =>
        {
            k.LeftKeys = [Key.A];
            k.RightKeys = [Key.D];
            k.UpKeys = [Key.W];
            k.DownKeys = [Key.S];
            // Matches the joystick's Radius of 60, so a key can push as far as a finger; change
            // both together.
            k.Reach = 60;
        });

        var steering = canvas.CreateWidget("Steering").At(UiAnchor.BottomLeft, new Vector2(180, 180), new Vector2(260, -40));
        steering.Rect().SetPivot(UiAnchor.Center); // the wheel turns about its middle
        steering.AddImage(Color.White, Sprite.Icon(IconNames.SteeringWheel));
        // Added before GalleryWheel, whose first frame looks for an existing handler and reuses
        // this one with its GrabPoint. The point is off the middle, where the wheel can read a
        // direction; at the exact centre there is none.
        steering.AddBehaviour<PointerHandler>(h => h.GrabPoint = new Vector2(0.5f, 0.1f));
        var wheel = steering.AddBehaviour<GalleryWheel>();
        steering.AddBehaviour<KeyTurn>(k =>
        {
            k.AnticlockwiseKeys = [Key.Left];
            k.ClockwiseKeys = [Key.Right];
        });

        // The pedals are 140 wide and their offsets 160 apart, which leaves a gap of 20. They take
        // the up and down arrows, as the wheel has left and right and the joystick has W, A, S and
        // D.
        var brake = Pedal(canvas, "Brake", IconNames.Brake, new Vector2(-200, -40), Key.Down);
        var throttle = Pedal(canvas, "Throttle", IconNames.Throttle, new Vector2(-40, -40), Key.Up);
        // The last two items have the same type, so swapping throttle and brake would still
        // compile and show them the wrong way round in the readout.
        return (joystick, wheel, throttle, brake);
    }

    /// <summary>
    /// Returns the pointer handler rather than the object, since its IsHeld is what GalleryReadout
    /// reads.
    /// </summary>
    private static PointerHandler Pedal(GameObject canvas, string name, string icon, Vector2 offset, Key key)
    {
        var pedal = canvas.CreateWidget(name).At(UiAnchor.BottomRight, new Vector2(140, 180), offset);
        pedal.AddImage(new Color(40, 44, 60, 200), Sprite.Rounded(24));
        var glyph = pedal.CreateWidget("Icon");
        glyph.Rect().Fill(22);
        // The icon is left out of hit testing so that a press on it lands on the pedal beneath.
        glyph.AddImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        pedal.AddBehaviour<KeyPress>(k => k.Keys = [key]);
        return pedal.AddBehaviour<PointerHandler>();
    }

    /// <summary>
    /// Returns the full-screen dimming layer, which holds the box as a child, so switching this one
    /// object shows or hides the whole dialog.
    /// </summary>
    private static GameObject BuildDialog(Scene scene, GalleryController controller)
    {
        // A canvas of its own with a higher sort order keeps the dialog above the gallery,
        // whatever is added to that canvas later.
        var layer = scene.CreateCanvas("DialogCanvas", sortOrder: 10);
        var dim = layer.CreateWidget("Dialog");
        dim.Rect().Fill();
        dim.AddImage(new Color(0, 0, 0, 150));
        dim.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        var box = dim.CreateWidget("DialogBox").At(UiAnchor.Center, new Vector2(520, 280));
        box.AddImage(Color.White, Sprite.Rounded(24));
        var heading = box.CreateWidget("DialogTitle").At(UiAnchor.Top, new Vector2(460, 50), new Vector2(0, 24));
        heading.AddLabel("A modal dialog", 32, Ink).Bold = true;
        var message = box.CreateWidget("DialogMessage").At(UiAnchor.Top, new Vector2(460, 80), new Vector2(0, 84));
        message.AddLabel("Nothing under it can be pressed. Close it with the button or Escape.", 20, Muted).Wrap = true;
        var close = TextButton(box, "CloseButton", "Close", Blue).At(UiAnchor.Bottom, new Vector2(180, 60), new Vector2(0, -24));
        close.GetBehaviour<Button>()!.Bind(controller, nameof(GalleryController.CloseDialog));
        close.AddBehaviour<KeyPress>(k => k.Keys = [DeviceInput.BackKey]);
        // Switched off only once it is fully built, so the gallery opens without the dialog and
        // OpenDialog has just to activate it.
        dim.SetActive(false);
        return dim;
    }

    /// <summary>
    /// Returns the button without a place or a handler: callers chain At and then bind it, or leave
    /// it unbound as the disabled one is.
    /// </summary>
    private static GameObject TextButton(GameObject parent, string name, string caption, Color color)
    {
        var o = parent.CreateWidget(name);
        o.AddImage(color, Sprite.Rounded(14));
        o.AddBehaviour<Button>();
        o.AddCaption(caption, 22, Color.White).Bold = true;
        return o;
    }

    private static GameObject IconButton(GameObject parent, string name, string icon, Color color)
    {
        var o = parent.CreateWidget(name);
        o.AddImage(color, Sprite.Rounded(18));
        o.AddBehaviour<Button>();
        var glyph = o.CreateWidget("Icon");
        // Insets the icon by 14 on each side, so the 72 pixel back button gets a glyph of 44.
        glyph.Rect().Fill(14);
        glyph.AddImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        return o;
    }
}
