/*
 * Checks the table that replaces one drawn colour by another, along with its lighter and darker
 * shades. Swaps builds a table with the single pair green to teal, and the tests compare what Map
 * returns with the same shade or alpha applied to teal.
 */
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

public sealed class ColourSwapsTests
{
    private static readonly Color Green = new(67, 160, 71), Teal = new(0, 140, 130);

    private static ColourSwaps Swaps()
    {
        var swaps = new ColourSwaps();
        swaps.Set([(Green, Teal)]);
        return swaps;
    }

    [Fact]
    public void A_swapped_colour_and_its_shades_take_the_replacement_and_its_shades_keeping_their_transparency()
    {
        var swaps = Swaps();

        Assert.Equal(Teal, swaps.Map(Green));
        Assert.Equal(Teal.WithAlpha(120), swaps.Map(Green.WithAlpha(120)));
        Assert.Equal(Teal.Shade(-0.4f), swaps.Map(Green.Shade(-0.4f)));   // a button's darker edge
        var lighter = swaps.Map(Green.Shade(0.5f));
        // Lightened channels are rounded to whole bytes on both ways, so the result may differ by
        // a step or two.
        Assert.InRange(lighter.G, Teal.Shade(0.5f).G - 2, Teal.Shade(0.5f).G + 2);
        Assert.InRange(lighter.R, Teal.Shade(0.5f).R - 2, Teal.Shade(0.5f).R + 2);
    }

    /// <summary>
    /// The last row is green scaled to about a tenth (6.7, 16, 7.1), so being near a shade is not
    /// enough when the colour is this dark.
    /// </summary>
    [Theory]
    [InlineData(30, 136, 229)]  // another colour
    [InlineData(0, 0, 0)]       // black is a shade of everything: left alone
    [InlineData(255, 255, 255)] // and white
    [InlineData(6, 16, 7)]      // all but black
    public void Other_colours_are_drawn_as_they_are(byte r, byte g, byte b)
    {
        var colour = new Color(r, g, b);
        Assert.Equal(colour, Swaps().Map(colour));
        Assert.Equal(colour, new ColourSwaps().Map(colour));
    }
}
