/*
 * Registers two script commands, each with a run step and a check that throws a parse exception on
 * an unknown word. One sets the ad network's mode; the other compares the wanted kind with the
 * list OnScreen builds from the ads' current state.
 */
using Terminus.Platform.Ads;

namespace Terminus.Platform.Scripting;

/// <summary>Script commands for the simulated ads: switching the network and checking what ad is on screen.</summary>
public static class AdScriptCommands
{
    private static readonly string[] Kinds = ["banner", "rectangle", "interstitial", "rewarded", "none"];

    public static void Register(ScriptCommandSet set)
    {
        set.Register(new("ads", 1, 1, "normal|offline|nofill|slow", (c, l) =>
        {
            // The result can be ignored because the check below throws for any word TryParse
            // refuses.
            AdNetworkProfile.TryParse(l.Args[0], out var mode);
            c.Runtime.Ads.Network.Mode = mode;
            return null;
        }, l =>
        {
            if (!AdNetworkProfile.TryParse(l.Args[0], out _)) throw new ScriptParseException(l.Number, $"'{l.Args[0]}' is not an ad network mode");
        }));
        set.Register(new("expect ad", 1, 1, string.Join("|", Kinds), ExpectAd, l =>
        {
            if (!Kinds.Contains(l.Args[0])) throw new ScriptParseException(l.Number, $"'{l.Args[0]}' is not one of {string.Join(", ", Kinds)}");
        }));
    }

    private static string? ExpectAd(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        var onScreen = OnScreen(c.Runtime.Ads);
        var wanted = l.Args[0];
        // "none" holds only when nothing is showing; any other kind may share the screen, so
        // "banner" holds with banner and rewarded both up.
        var holds = wanted == "none" ? onScreen.Count == 0 : onScreen.Contains(wanted);
        return holds ? null : onScreen.Count == 0 ? "no ad is on screen" : $"on screen: {string.Join(", ", onScreen)}";
    }

    public static List<string> OnScreen(AdsSdk ads)
    {
        var kinds = new List<string>();
        if (ads.OnScreen(AdSize.Banner) != null) kinds.Add("banner");
        if (ads.OnScreen(AdSize.MediumRectangle) != null) kinds.Add("rectangle");
        // A full-screen ad counts as exactly one kind, so a rewarded ad does not satisfy
        // "interstitial".
        if (ads.FullScreen != null) kinds.Add(ads.FullScreen.IsRewarded ? "rewarded" : "interstitial");
        return kinds;
    }
}
