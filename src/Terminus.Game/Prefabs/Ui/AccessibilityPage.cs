using System.Numerics;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// The settings' Accessibility page: captions for the sounds that matter, and the colour palette for
/// players who tell red from green poorly, with the theme's four signal colours beside their shapes so the
/// choice can be seen as it is made.
/// </summary>
public static class AccessibilityPage
{
    private static readonly Vector2 SwatchSize = new(150f, 56f);

    public static GameObject Create(GameObject canvas)
    {
        var page = OptionsPage.Create(canvas, "AccessibilityPage", "Accessibility", IconNames.Captions);
        page.Switch(GameOptions.Captions, "Captions", IconNames.Captions, "Words for the sounds");
        page.Stepper(GameOptions.ColourPalette, "Colours", IconNames.Palette, "Colour-blind palette");
        Swatches(page);
        return page.Root;
    }

    // Go, Stop, Calm and Accent as the interface shows them now, each with the shape it is used with.
    private static void Swatches(OptionsPage page)
    {
        var row = SettingsRows.Start(page.Dialog.Card, "Swatches", "Shown as", IconNames.Info, page.NextRow());
        (string Name, string Icon, Color Colour)[] swatches =
            [("Go", IconNames.Tick, Theme.Go), ("Stop", IconNames.Close, Theme.Stop), ("Info", IconNames.Info, Theme.Calm), ("Bonus", IconNames.Star, Theme.Accent)];
        for (var i = 0; i < swatches.Length; i++)
        {
            var (name, icon, colour) = swatches[i];
            var swatch = row.UiChild("Swatch" + name, new Vector2(0f, 0.5f), new Vector2(SwatchSize.X * 0.62f, SwatchSize.Y),
                new Vector2(RowLayout.Wide.ControlsFrom + i * SwatchSize.X * 0.66f, 0f));
            swatch.WithImage(colour, Sprite.Rounded(12f)).RaycastTarget = false;
            swatch.UiFill("Swatch" + name + "Icon", 10f).WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        }
    }
}
