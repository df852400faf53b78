using Terminus.Game.Core;
using Terminus.Platform.Objects;

namespace Terminus.Game.Guides;

/// <summary>What a counter does on its completing count: the banner, the controls off, and the level won a second later.</summary>
internal static class CompletionAnnouncement
{
    public const float Delay = 1f;
    public const string Operation = "ShowGameComplete";

    /// <summary>Schedules the counter's own <c>ShowGameComplete</c>, which hands over to the level controller.</summary>
    public static void Announce(Behaviour counter)
    {
        var scene = counter.GameObject.Scene;
        var banner = scene.Find(GameplayScript.LevelEndName, counter)?.GetBehaviour<IHasText>();
        if (banner != null) banner.Text = GameplayScript.CompleteBanner;
        counter.Invoke(Operation, Delay);
        scene.FindObjectOfType<GameplayScript>(counter)!.HideControlsAtEnd();
    }
}
