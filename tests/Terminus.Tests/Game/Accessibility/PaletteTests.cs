/*
 * Checks the palettes first as numbers, then in the running game. The first test maps the signal
 * colours through a palette's swaps, passes them through ColourVisionSim and measures each pair.
 * The other two drive the accessibility page by script, one by clicks and one by keys, and confirm
 * that the choice reaches the stored setting; the click test also reads the colour actually drawn.
 */
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Widgets;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Accessibility;

/// <summary>The colour-blind palettes: the theme's signal colours as a player with that deficiency sees them, and the setting at work.</summary>
public sealed class PaletteTests
{
    /// <summary>
    /// The role names label failures and also give the order by which pairs are picked, so they
    /// must differ from each other.
    /// </summary>
    private static readonly (string Role, Color Colour)[] Signals = [("Go", Theme.Go), ("Stop", Theme.Stop), ("Calm", Theme.Calm), ("Accent", Theme.Accent)];

    [Theory]
    [InlineData(ThemePalette.Deuteranopia, ColourVision.Deuteranopia)]
    [InlineData(ThemePalette.Protanopia, ColourVision.Protanopia)]
    public void Each_palette_keeps_every_signal_colour_far_from_the_others_for_the_eyes_it_is_made_for(int palette, ColourVision vision)
    {
        var swaps = new ColourSwaps();
        swaps.Set(ThemePalette.Swaps(palette));
        // The swap comes before the simulation, as in play: the game changes the colour and the
        // eye then sees the result.
        var seen = Signals.Select(s => (s.Role, Seen: ColourVisionSim.Seen(swaps.Map(s.Colour), vision))).ToList();

        // The ordinal comparison takes each pair once and never a colour with itself, so four
        // signals give six pairs.
        foreach (var a in seen)
            foreach (var b in seen.Where(b => string.CompareOrdinal(a.Role, b.Role) < 0))
                Assert.True(ColourVisionSim.Difference(a.Seen, b.Seen) >= 30, $"{a.Role} and {b.Role}: ΔE {ColourVisionSim.Difference(a.Seen, b.Seen):0}");
        // What the palette is for: as designed, Go and Stop come close for these eyes.
        Assert.True(ColourVisionSim.Difference(ColourVisionSim.Seen(Theme.Go, vision), ColourVisionSim.Seen(Theme.Stop, vision)) < 30);
    }

    [Fact]
    public void Choosing_a_palette_on_the_accessibility_page_recolours_what_is_drawn_at_once_and_is_stored()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("""
            set int AlreadyRated 1
            wait 1
            click SettingbuttonClicked
            click AccessibilityButtonClicked
            expect shown AccessibilityPage
            expect text ColourPaletteText "Standard"
            click OptionUp ColourPalette
            frames 1
            expect text ColourPaletteText "Deuteranopia"
            expect int ColourPalette 1
            """);
        var ui = UiSystem.Of(game.Runtime);
        // Single requires exactly one drawn widget named SwatchGo. Its colour is read from the
        // collected draw items, after the swap, not from the theme.
        var go = ui.Draw.Collect(1280, 720).Single(i => i.Widget.GameObject.Name == "SwatchGo").Color;
        // Relies on the order of the palette's swaps: the first one must be the swap for Go.
        // Reordering them breaks this check although the screen is right.
        Assert.Equal(ThemePalette.Swaps(ThemePalette.Deuteranopia)[0].To, go);

        game.Expect("click OptionDown ColourPalette\nframes 1\nexpect int ColourPalette 0");
        // Back at palette 0 the swatch must show the theme's own colour again, so no swap may
        // linger from the earlier choice.
        Assert.Equal(Theme.Go, ui.Draw.Collect(1280, 720).Single(i => i.Widget.GameObject.Name == "SwatchGo").Color);
        game.Expect("click PageBackClicked\nexpect hidden AccessibilityPage\nexpect shown SettingDialouge");
    }

    /// <summary>
    /// After the click that opens the settings, only keys are used. The number of presses follows
    /// the layout of the page, so adding or moving a control there changes the path; the focus
    /// checks along the way show where it went astray. Two Returns on ColourPaletteUp step the
    /// setting from 0 through 1 to 2. Leaving the page must put the focus back on the button that
    /// opened it, or a keyboard player would lose their place.
    /// </summary>
    [Fact]
    public void The_accessibility_page_is_reached_and_worked_with_the_arrows_and_Return_alone()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("""
            set int AlreadyRated 1
            wait 1
            click SettingbuttonClicked
            key Down
            expect focus MusicDown
            key Down
            key Down
            key Down
            key Down
            key Left
            expect focus DisplayButton
            key Right
            key Right
            key Right
            expect focus AccessibilityButton
            key Return
            expect shown AccessibilityPage
            expect focus CaptionsSwitch
            key Return
            expect int Captions 1
            key Down
            key Right
            expect focus ColourPaletteUp
            key Return
            key Return
            expect int ColourPalette 2
            expect text ColourPaletteText "Protanopia"
            key Down
            expect focus AccessibilityPageBackButton
            key Return
            expect hidden AccessibilityPage
            frames 1
            expect focus AccessibilityButton
            """);
    }
}
