/*
 * Builds the widgets for one ad under a given root, once, in the constructor, and from then on
 * only swaps their contents. Show writes a creative's colour, icon and texts into those widgets
 * and remembers it, so a caller may call it every frame. Hiding, showing and placing the card is
 * left to the caller, which does it through Root.
 */
using System.Numerics;
using Terminus.Platform.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Overlays;

/// <summary>The widgets that show one creative: background, icon, headline, body, call to action and the "Ad" badge.</summary>
internal sealed class AdCard
{
    /// <summary>
    /// The creative last written to the widgets, or null before the first Show.
    /// </summary>
    private AdCreative? _shown;

    public AdCard(GameObject root, float iconSize, float headlineSize, float bodySize, bool showBody)
    {
        Root = root;
        Background = root.WithImage(Color.Black, Sprite.Rounded(8f));
        var iconObject = root.UiChild("Icon", new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(iconSize * 0.15f, 0f));
        Icon = iconObject.WithImage(Color.White, Sprite.Circle);
        // Both texts clear the icon by this much: for an icon of 40 it is 54, so they are 66
        // narrower than the card and shifted 27 to the right.
        var textLeft = iconSize * 1.35f;
        var headline = root.UiFill("Headline");
        // With a body the headline takes the top 45% of the height and the body runs on to 80%;
        // without one the headline has the full height.
        headline.GetBehaviour<UiRect>()!.Span(new Vector2(0f, 0f), new Vector2(1f, showBody ? 0.45f : 1f));
        headline.GetBehaviour<UiRect>()!.SizeDelta = new Vector2(-textLeft - 12f, 0f);
        headline.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(textLeft * 0.5f, 0f);
        Headline = headline.WithLabel("", headlineSize, Color.White, TextAlignment.Left, bold: true, wrap: true);
        if (showBody)
        {
            var body = root.UiFill("Body");
            var rect = body.GetBehaviour<UiRect>()!;
            rect.Span(new Vector2(0f, 0.45f), new Vector2(1f, 0.8f));
            rect.SizeDelta = new Vector2(-textLeft - 12f, 0f);
            rect.AnchoredPosition = new Vector2(textLeft * 0.5f, 0f);
            Body = body.WithLabel("", bodySize, new Color(235, 235, 235), TextAlignment.TopLeft, wrap: true);
        }
        // Wide enough for "Test Ad".
        var badge = root.UiChild("Badge", new Vector2(0f, 0f), new Vector2(64f, 18f), new Vector2(4f, 4f));
        badge.WithImage(new Color(255, 193, 7), Sprite.Rounded(4f));
        Badge = badge.AddText("BadgeText", "Ad", 13f, new Color(33, 33, 33), bold: true);
    }

    public GameObject Root { get; }
    public Image Background { get; }
    public Image Icon { get; }
    public Label Headline { get; }
    public Label? Body { get; }
    public Label Badge { get; }

    /// <summary>Shows a creative; does the work only when it changes.</summary>
    public void Show(AdCreative creative)
    {
        // Compared by reference, so a creative altered in place would not be redrawn.
        if (ReferenceEquals(creative, _shown)) return;
        _shown = creative;
        Background.Color = creative.Background;
        Icon.Sprite = Sprite.FromTexture(creative.Icon);
        Headline.Text = creative.Headline;
        if (Body != null) Body.Text = creative.Body;
        Badge.Text = creative.IsTest ? "Test Ad" : "Ad";
    }
}
