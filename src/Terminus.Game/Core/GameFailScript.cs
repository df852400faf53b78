using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>The buttons of the failure panel: the same level again, or home.</summary>
public sealed class GameFailScript : Behaviour
{
    public void RestartButtonClicked()
    {
        LevelExits.ShowInterstitial();
        // Undoes the 0 that ShowFailed set.
        Time.TimeScale = 1f;
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Scenes.ReloadActive();
    }

    public void HomeButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        LevelExits.ShowInterstitial();
        Time.TimeScale = 1f;
        Scenes.Load("MainMenu");
    }
}
