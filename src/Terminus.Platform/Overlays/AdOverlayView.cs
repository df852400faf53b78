/*
 * Keeps the ad widgets in step with the state of Runtime.Ads by polling it, rather than by
 * listening for events. OnCreated builds the banner, rectangle and full-screen trees once; Refresh
 * then runs every frame, hides what has no creative and updates the rest. The buttons call CloseAd
 * and ClickAd by name, which only pass the request on to the ads, so a result shows up at the next
 * Refresh. The one piece of ad state remembered here is the rectangle's last position.
 */
using System.Numerics;
using Terminus.Platform.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Overlays;

/// <summary>
/// Draws what the ads SDK has on screen: the banner, the medium rectangle, and a full-screen
/// interstitial or rewarded video with its countdown and close button ("CloseAd").
/// </summary>
public sealed class AdOverlayView : Behaviour
{
    /// <summary>
    /// Ready-made texts indexed by seconds left, so the countdown builds no string each frame.
    /// </summary>
    private static readonly string[] Counts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private AdCard _banner = null!;
    private AdCard _rectangle = null!;
    private AdCard _fullCard = null!;
    private GameObject _full = null!;
    private Label _countdown = null!;
    private GameObject _close = null!;
    private Label _status = null!;
    private Label _cta = null!;
    /// <summary>
    /// Starts as Center to agree with the middle anchor the rectangle is built with in OnCreated,
    /// so it is placed again only when an ad asks for another position.
    /// </summary>
    private AdPosition _rectanglePosition = AdPosition.Center;

    protected override void OnCreated()
    {
        // The body size of 0 goes unused, because this card is built without a body.
        _banner = new AdCard(GameObject.UiChild("AdBanner", new Vector2(1f, 0f), new Vector2(AdSize.Banner.Width, AdSize.Banner.Height)), 40f, 17f, 0f, showBody: false);
        _rectangle = new AdCard(GameObject.UiChild("AdRectangle", new Vector2(0.5f, 0.5f), new Vector2(AdSize.MediumRectangle.Width, AdSize.MediumRectangle.Height)), 72f, 20f, 15f, showBody: true);

        _full = GameObject.UiFill("AdFullScreen");
        _full.WithImage(new Color(10, 12, 18, 235));
        var card = _full.UiChild("AdCard", new Vector2(0.5f, 0.5f), new Vector2(900f, 460f));
        _fullCard = new AdCard(card, 180f, 44f, 26f, showBody: true);
        var cta = card.UiChild("CallToAction", new Vector2(1f, 1f), new Vector2(260f, 70f), new Vector2(-30f, -30f));
        cta.WithImage(new Color(76, 175, 80), Sprite.Rounded(35f));
        _cta = cta.AddText("CallToActionText", "", 28f, Color.White, bold: true);
        cta.WithButton(this, nameof(ClickAd));
        var timer = _full.UiChild("AdCountdown", new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-24f, 24f));
        timer.WithImage(new Color(0, 0, 0, 160), Sprite.Circle);
        _countdown = timer.AddText("AdCountdownText", "", 30f, Color.White, bold: true);
        // Built in the same spot as the countdown, which it replaces once the ad may be closed;
        // ShowFullScreen moves it aside when both are visible.
        _close = _full.UiChild("AdClose", new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(-24f, 24f));
        _close.WithImage(new Color(255, 255, 255, 230), Sprite.Circle);
        _close.UiFill("AdCloseIcon", 16f).WithImage(new Color(33, 33, 33), Sprite.Icon(IconNames.Close));
        // Once it may be closed, the keys' focus starts on the close button: a stray Return never leaves for the store.
        _close.WithButton(this, nameof(CloseAd)).FocusFirst = true;
        _status = _full.UiChild("AdStatus", new Vector2(0.5f, 1f), new Vector2(900f, 50f), new Vector2(0f, -40f))
            .WithLabel("", 24f, new Color(220, 220, 220));
        // Run at once so that trees without an ad are hidden before the first OnFrame.
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var ads = Runtime.Ads;
        var rectangle = ads.OnScreen(AdSize.MediumRectangle);
        ShowBanner(_banner, ads.OnScreen(AdSize.Banner));
        // Placed before it is shown, and only when the position differs; with no rectangle on
        // screen the last position is kept.
        if (rectangle != null && rectangle.Position != _rectanglePosition)
        {
            _rectanglePosition = rectangle.Position;
            var anchor = AdPlacement.AnchorOf(rectangle.Position);
            _rectangle.Root.GetBehaviour<UiRect>()!.Place(anchor, new Vector2(AdSize.MediumRectangle.Width, AdSize.MediumRectangle.Height));
        }
        ShowBanner(_rectangle, rectangle);
        ShowFullScreen(ads.FullScreen, ads.Network.Now);
        // Needs a Canvas on this same object.
        GameObject.GetBehaviour<Canvas>()!.Modal = Runtime.IsInputBlockedByOverlay;
    }

    private static void ShowBanner(AdCard card, BannerAd? ad)
    {
        // An ad that has no creative counts as nothing to show.
        card.Root.SetActive(ad?.Creative != null);
        if (ad?.Creative != null) card.Show(ad.Creative);
    }

    private void ShowFullScreen(FullScreenAd? shown, double now)
    {
        _full.SetActive(shown?.Ad.Creative != null);
        if (shown?.Ad.Creative == null) return;
        _fullCard.Show(shown.Ad.Creative);
        _cta.Text = shown.Ad.Creative.CallToAction;
        var left = shown.SecondsLeft(now);
        var closable = shown.CanClose(now);
        // The label's parent is the round backdrop, so disc and number disappear together.
        _countdown.GameObject.Parent!.SetActive(!closable);
        // Anything above 9 shows as "9": 12 seconds left reads "9" until the count drops to 8. The
        // index relies on the seconds being zero or more.
        _countdown.Text = Counts[Math.Min(left, Counts.Length - 1)];
        // A video can be closed at any time (forfeiting the reward); an interstitial only after its countdown.
        var closeShown = closable || shown.IsRewarded;
        // Must be read before SetActive below, after which the button would already count as
        // active and its first frame on screen could not be told apart.
        var appearing = closeShown && !_close.ActiveSelf;
        _close.SetActive(closeShown);
        // The keys' focus moves from the call to action to the close button as it appears.
        var events = UiSystem.Of(Runtime).Events;
        // Focus is moved only if something already holds it; otherwise none is given.
        if (appearing && events.Focused != null) events.Focus(_close);
        if (shown.IsRewarded)
        {
            // A rewarded video not yet closable shows countdown and close button together, so the
            // button moves 80 further left: its own width of 64 plus a gap of 16.
            _close.GetBehaviour<UiRect>()!.AnchoredPosition = closable ? new Vector2(-24f, 24f) : new Vector2(-104f, 24f);
            // The text follows RewardGiven, whereas the button's place follows closable.
            _status.Text = shown.RewardGiven ? "Reward earned! You can close the video." : "Watch to the end to earn your reward";
        }
        else
        {
            _close.GetBehaviour<UiRect>()!.AnchoredPosition = new Vector2(-24f, 24f);
            _status.Text = closable ? "" : "The ad can be closed in a moment";
        }
    }

    /// <summary>The close button of a full-screen ad.</summary>
    public void CloseAd() => Runtime.Ads.CloseFullScreen();

    /// <summary>The call to action: the player follows the ad.</summary>
    public void ClickAd() => Runtime.Ads.FullScreen?.Ad.Click();
}
