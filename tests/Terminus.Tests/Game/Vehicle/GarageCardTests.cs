/*
 * Checks the garage screen as a picture: words on the translucent plates must contrast with
 * whatever is behind them, and the turning bus must not run under the card or buttons. The
 * contrast test blends the plate colour over a light and a dark backdrop and compares luminances.
 * The layout test projects the bus's mesh boxes through the garage camera and intersects the
 * result with the resolved panel rectangles.
 */
using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Services;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

/// <summary>The garage's plates over the turntable: every word on them stays readable whatever bus turns behind them.</summary>
public sealed class GarageCardTests
{
    [Theory]
    [InlineData("BusCard")]
    [InlineData("Nameplate")]
    [InlineData("CashPanel")]
    public void A_plate_s_words_keep_a_readable_contrast_over_a_white_roof_and_a_dark_livery_alike(string name)
    {
        using var game = new GameRun("BusSelection");
        game.Expect("set int UserCash 1500\nframes 1\nclick RightButtonClicked\nframes 1");
        var card = game.Runtime.ActiveScene.FindIncludingHidden(name)!;
        var plate = card.GetBehaviour<Image>()!.Color;
        var labels = new List<Label>();
        Labels(card, labels);
        Assert.NotEmpty(labels);
        // White and near-black stand for the two extremes behind a translucent plate. A label that
        // reads well over one may fail over the other, so each is measured against both blends.
        foreach (var behind in new[] { Color.White, new Color(20, 20, 20) })
        {
            var ground = Over(plate, behind);
            foreach (var label in labels)
            {
                var contrast = Contrast(label.Color, ground);
                // The usual minimums for words read at a glance: 4.5 : 1 for small print, 3 : 1 for large (24 px, or 19 px bold).
                var least = label.FontSize >= 24f || (label.Bold && label.FontSize >= 18.66f) ? 3.0 : 4.5;
                Assert.True(contrast >= least, $"'{label.GameObject.Name}' has a contrast of {contrast:0.0} : 1 over {behind}, under {least} : 1");
            }
        }
    }

    /// <summary>The longest and the tallest bus, all the way round the turntable: the whole bus shows beside the card, the nameplate and the buttons.</summary>
    [Theory]
    [InlineData(3, 1280, 720)]
    [InlineData(12, 1280, 720)]
    [InlineData(3, 800, 600)]
    [InlineData(12, 800, 600)]
    public void The_whole_bus_shows_clear_of_the_card_and_the_buttons_as_it_turns(int bus, int width, int height)
    {
        // Browsing starts at bus 1, so bus - 1 clicks reach the wanted one. The window size goes
        // to the host and again to the layout and projection below; all must agree for the
        // rectangles to be comparable.
        using var game = new GameRun("BusSelection", host: new HeadlessHost(new GameLog(), width, height));
        game.Expect("frames 1\n" + string.Join("\n", Enumerable.Repeat("click RightButtonClicked", bus - 1)) + "\nframes 2");
        var scene = game.Runtime.ActiveScene;
        var panels = new[] { "BusCard", "Nameplate", "BuyButton", "SelectButton" }
            .Select(n => (Name: n, Rect: UiGeometry.Resolve(scene.FindIncludingHidden(n)!, width, height).ScreenRect)).ToList();
        // Half a turn shows every side the camera sees; a look every 20 degrees.
        for (var look = 0; look < 10; look++)
        {
            // The bus is measured anew for each look because it turns, while the panel rectangles
            // are worked out once. An overlap of up to one pixel in width or height is let through
            // as mere touching.
            var shown = ShownBus(scene.FindIncludingHidden("BusStand")!, width, height, Camera.Main(scene)!);
            foreach (var (name, rect) in panels)
                Assert.True(shown.Intersect(rect) is { Width: <= 1f } or { Height: <= 1f }, $"bus {bus} at {shown} runs under '{name}' at {rect} in {width}x{height} (look {look})");
            // 2.5 seconds for 20 degrees means a turntable speed of 8 degrees a second; a change
            // to that speed needs a change to this wait.
            game.Expect("wait 2.5");
        }
    }

    // The window rectangle round every shown mesh of the bus, as the garage's camera draws it.
    private static Rect ShownBus(GameObject stand, int width, int height, Camera camera)
    {
        var eye = camera.Transform;
        // Dividing by 360 instead of 180 halves the angle while turning degrees into radians: a
        // field of view of 60 gives tan 30°, about 0.577.
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // The bounds start inside out so that the first corner replaces all four. At least one
        // shown mesh is needed for a meaningful rectangle.
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var meshes = new List<MeshRenderer>();
        Meshes(stand, meshes);
        foreach (var mesh in meshes)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three low bits of the corner number choose the sign on x, y and z: corner 5,
                // binary 101, is +x, -y, +z. The box is centred on the mesh's offset.
                var local = mesh.Offset + mesh.Size * 0.5f * new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                var d = mesh.Transform.TransformPoint(local) - eye.Position;
                var depth = Vector3.Dot(d, eye.Forward);
                // Perspective projection: sideways distance shrinks with depth. Both axes scale by
                // half the height because the field of view is vertical, and y is subtracted
                // because window y grows downward. It holds for corners in front of the camera,
                // where depth is positive.
                var x = width / 2f + Vector3.Dot(d, eye.Right) / depth / tan * height / 2f;
                var y = height / 2f - Vector3.Dot(d, eye.Up) / depth / tan * height / 2f;
                (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
            }
        }
        return new Rect(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree, whereas a disabled renderer is only
    /// left out itself and its children are still visited.
    /// </summary>
    private static void Meshes(GameObject o, List<MeshRenderer> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetBehaviour<MeshRenderer>() is { Enabled: true } mesh) into.Add(mesh);
        for (var i = 0; i < o.Transform.ChildCount; i++) Meshes(o.Transform.GetChild(i).GameObject, into);
    }

    /// <summary>
    /// Unlike Meshes, this does not look at whether objects are active, so hidden labels have to
    /// meet the contrast too.
    /// </summary>
    private static void Labels(GameObject o, List<Label> into)
    {
        if (o.GetBehaviour<Label>() is { } label) into.Add(label);
        for (var i = 0; i < o.Transform.ChildCount; i++) Labels(o.Transform.GetChild(i).GameObject, into);
    }

    /// <summary>
    /// Ordinary alpha blending that treats the lower colour as opaque. White with alpha 204 over
    /// black gives 255 × 0.8 = 204 per channel.
    /// </summary>
    private static Color Over(Color top, Color under)
    {
        var a = top.A / 255.0;
        byte Mix(byte t, byte u) => (byte)Math.Round(t * a + u * (1 - a));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B));
    }

    /// <summary>
    /// The lighter colour always goes on top of the fraction, so the order of arguments does not
    /// matter. Equal colours give 1, and white against black gives 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Channels are turned from sRGB to linear light before weighting, since averaging the raw
    /// bytes would misjudge dark colours. Values up to 10 take the straight part of the curve and
    /// 11 and above the power part; 20 comes out at only about 0.007. The weights add up to 1, so
    /// white has luminance 1.
    /// </summary>
    private static double Luminance(Color c)
    {
        static double Linear(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
