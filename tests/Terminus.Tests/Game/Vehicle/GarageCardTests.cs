using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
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

    private static void Labels(GameObject o, List<Label> into)
    {
        if (o.GetBehaviour<Label>() is { } label) into.Add(label);
        for (var i = 0; i < o.Transform.ChildCount; i++) Labels(o.Transform.GetChild(i).GameObject, into);
    }

    private static Color Over(Color top, Color under)
    {
        var a = top.A / 255.0;
        byte Mix(byte t, byte u) => (byte)Math.Round(t * a + u * (1 - a));
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B));
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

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
