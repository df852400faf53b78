using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>The buttons of the completion panel: on to the next level, or home.</summary>
public sealed class GameCompleteScript : Behaviour
{
    public void NextButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        LevelExits.ShowInterstitial();
        // ShowComplete froze the scene at 0, so the scale is restored before leaving.
        Time.TimeScale = 1f;
        LevelExits.LoadNextLevel(Settings, Scenes, Log);
    }

    public void HomeButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        LevelExits.ShowInterstitial();
        Time.TimeScale = 1f;
        Scenes.Load(SceneNames.MainMenu);
    }
}
