/*
 * Each mode button goes through one shared method that stores the mode and loads the scene that
 * follows it, while going back leaves the stored mode alone and returns to the main menu.
 */
using Terminus.Game.Ads;
using Terminus.Game.Core;
using Terminus.Platform.Objects;

namespace Terminus.Game.Menus;

/// <summary>The mode selection: stores the mode, sends free mode to the garage and the other two to the level selection.</summary>
public sealed class ModeSelectionScript : Behaviour
{
    public const int FreeMode = GameModes.Free;
    public const int TimeTrialMode = GameModes.TimeTrial;
    public const int ArcadeMode = GameModes.Arcade;

    public void FreeModeClicked() => Choose(FreeMode, "BusSelection");

    public void TimeTrialModeClicked() => Choose(TimeTrialMode, "LevelSelection");

    public void ArcadeModeClicked() => Choose(ArcadeMode, "LevelSelection");

    public void backbuttonclicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // Without an ads instance this does nothing, and the main menu still loads.
        AdsPluginScript.Instance?.ShowInterstitial();
        Scenes.Load("MainMenu");
    }

    private void Choose(int mode, string scene)
    {
        // Written before the load is requested, so the choice is already stored for the next
        // scene.
        StoredKeys.SelectedMode.Write(Settings, mode);
        Scenes.Load(scene);
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
    }
}
