/*
 * Draws the buttons and tests them for a press in the same call, once a frame, and passes each
 * working press straight to the current ad service. It keeps no state between frames.
 */
using Terminus.Platform.Ads;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Ads;

/// <summary>The ad test screen: immediate-mode buttons for every operation of the ad service, sized from the screen.</summary>
public sealed class DemoScene : Behaviour
{
    /// <summary>
    /// Top edges as fractions of the screen height. The step of 0.175 less the button height of
    /// 0.15 leaves a gap of 0.025.
    /// </summary>
    private static readonly float[] Rows = [0.05f, 0.225f, 0.4f, 0.575f, 0.75f];

    protected override void OnFrame()
    {
        var gui = ImmediateGui.Of(Runtime);
        float w = Services.ScreenWidth, h = Services.ScreenHeight;
        var fontSize = (int)(w * 0.035f);
        // Looked up every frame because the service can appear or go; while it is null the buttons
        // are still drawn and a press does nothing.
        var ads = AdsPluginScript.Instance;

        // On a 1280 by 720 screen, column 0.55 and row 0.4 give a button at (704, 288), 448 wide
        // and 108 high.
        bool Press(float column, float row, string caption) =>
            gui.Button(new Rect(w * column, h * row, w * 0.35f, h * 0.15f), caption, fontSize);

        if (Press(0.1f, Rows[0], "Request\nBanner")) ads?.RequestBanner();
        if (Press(0.1f, Rows[1], "Hide\nBanner")) ads?.HideBanner();
        if (Press(0.1f, Rows[2], "Request\nInterstitial")) ads?.RequestInterstitial();
        if (Press(0.1f, Rows[3], "Show\nInterstitial")) ads?.ShowInterstitial();
        if (Press(0.1f, Rows[4], "Destroy\nInterstitial")) ads?.DestroyInterstitial();
        if (Press(0.55f, Rows[0], "Request\nRewarded Ad")) ads?.CreateAndLoadRewardedAd();
        if (Press(0.55f, Rows[1], "Show\nRewarded Ad")) ads?.ShowRewardedAd();
        // The second ad network's two buttons are drawn but do nothing.
        Press(0.55f, Rows[2], "Request\nPartner Ad");
        Press(0.55f, Rows[3], "Show\nPartner Ad");
    }

    /// <summary>
    /// Requests a new rectangle, replacing any earlier one, rather than showing one already loaded.
    /// </summary>
    public void ShowRectangleAd() => AdsPluginScript.Instance?.RequestRectangle(AdPosition.BottomLeft);
}
