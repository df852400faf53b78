/*
 * Turns a fixed table of texts and colours into ad creatives, painting each one's icon in code so
 * that no image files are needed. Register hands the results to the given collection.
 */
using Terminus.Platform.Ads;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Ads;

/// <summary>The game's own ads, served by the simulated network: its buses and its levels.</summary>
public static class HouseAds
{
    /// <summary>
    /// Register loops over the whole table, so a new row is all a new ad needs. The livery colours
    /// the bus and, shaded, the creative; the accent goes to the creative and, shaded, to the
    /// badge.
    /// </summary>
    private static readonly (string Headline, string Body, string Action, Color Livery, Color Accent)[] Ads =
    [
        ("Twelve buses. One city.", "Buy the double-decker in the garage and rule the high street.", "Open garage", new(229, 57, 53), new(255, 202, 40)),
        ("Night route unlocked", "Drive the city after dark with every light on.", "Play now", new(40, 53, 147), new(255, 213, 79)),
        ("Valet at the hotel", "Park at the hotel, hand over the keys, watch it park itself.", "Play level", new(0, 137, 123), new(255, 255, 255)),
        ("Stunt season", "Rings, ramps, a cannon and a basket. Bring a bus.", "Try stunts", new(251, 140, 0), new(33, 33, 33)),
        ("Beat the clock", "Checkpoints add five seconds. Miss one and the run is over.", "Race now", new(142, 36, 170), new(129, 212, 250)),
        ("Free roam", "No timer, just traffic, stops and the open road.", "Drive free", new(67, 160, 71), new(255, 241, 118)),
    ];

    public static void Register(AdCreatives creatives)
    {
        foreach (var (headline, body, action, livery, accent) in Ads)
            creatives.Add(new AdCreative(headline, body, "Terminus", "Games store", action, livery.Shade(-0.35f), accent, PaintBusIcon(livery, accent)));
    }

    /// <summary>A bus seen from the side on a round badge, in the given livery.</summary>
    public static Texture PaintBusIcon(Color livery, Color accent)
    {
        // The shapes below use fixed pixel positions for this size, so changing it alone would not
        // scale the drawing. Later shapes cover earlier ones, so their order matters.
        const int size = 128;
        var icon = new Texture(size, size);
        icon.FillCircle(63.5f, 63.5f, 62f, accent.Shade(0.6f));
        icon.FillRect(18, 42, 92, 40, livery);
        // Covers the last 8 rows of the body, 74 to 81, as a skirt in a shade of the livery.
        icon.FillRect(18, 74, 92, 8, livery.Shade(-0.3f));
        // Five windows, at x 24, 42, 60, 78 and 96, each 13 wide with a gap of 5.
        for (var x = 24; x < 100; x += 18) icon.FillRect(x, 48, 13, 14, new Color(200, 230, 250));
        // Overlaps the fifth window and reaches 8 pixels further down, to row 69.
        icon.FillRect(102, 48, 6, 22, new Color(200, 230, 250));
        // The tyres go on after the body they overlap, and the smaller hubs after the tyres.
        icon.FillCircle(36, 84, 9, new Color(33, 33, 33));
        icon.FillCircle(92, 84, 9, new Color(33, 33, 33));
        icon.FillCircle(36, 84, 4, new Color(180, 180, 180));
        icon.FillCircle(92, 84, 4, new Color(180, 180, 180));
        icon.Apply();
        return icon;
    }
}
