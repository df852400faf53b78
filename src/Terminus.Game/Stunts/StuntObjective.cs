using System.Globalization;
using Terminus.Game.Core;
using Terminus.Platform.Objects;

namespace Terminus.Game.Stunts;

/// <summary>
/// What the stunt objectives share: the completion announcement (banner, the level controller's
/// completion a second later, driving controls away at once) and the counter text "3 /5".
/// </summary>
public abstract class StuntObjective : Behaviour
{
    public const float CompleteDelay = 1f;

    protected void AnnounceCompletion()
    {
        SetBanner(GameplayScript.CompleteBanner);
        Invoke(nameof(ShowGameComplete), CompleteDelay);
        FindObjectOfType<GameplayScript>()?.HideGameButtons();
    }

    public void ShowGameComplete() => FindObjectOfType<GameplayScript>()?.ShowGameComplete();

    protected void SetBanner(string text)
    {
        var banner = Find(GameplayScript.LevelEndName)?.GetBehaviour<IHasText>();
        if (banner != null) banner.Text = text;
    }

    /// <summary>The count, " /", then the total, with no other spaces.</summary>
    public static string CounterText(int count, int total) =>
        count.ToString(CultureInfo.InvariantCulture) + " /" + total.ToString(CultureInfo.InvariantCulture);
}
