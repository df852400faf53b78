using System.Collections;
using System.Globalization;
using Terminus.Game.Ads;
using Terminus.Game.Core;

namespace Terminus.Game.Vehicle;

// Buying, the rewarded video, and leaving the garage for the game or the level selection.
public sealed partial class BusSelectionScriptNew
{
    /// <summary>The scene free mode plays.</summary>
    public static string FreeModeScene => Levels.GameLevels.FreeRoam.SceneName;

    public void BuyButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        if (currentBus == 1) return; // bus 1 is never for sale
        if (Cash < PriceOf(currentBus)) NotEnoughCashDialog!.SetActive(true);
        else BuyDialog!.SetActive(true);
        HideLockedButtons();
    }

    public void YesButtonClickedBuyDialog()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        BuyDialog!.SetActive(false);
        leftButton!.SetActive(true);
        rightButton!.SetActive(true);
        var cash = StoredProgress.AddCash(Cash, -PriceOf(currentBus));
        // The bus and its price are one write: a kill between them would give the bus free or take the cash for nothing.
        Settings.SetInts((StoredKeys.BusStatus(currentBus).Key, 1), (StoredKeys.UserCash.Key, cash));
        ShowCash(cash);
    }

    public void NoButtonClickedBuyDialog()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        BuyDialog!.SetActive(false);
        ShowLockedButtons();
    }

    public void OkButtonNotEnoughCash()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        NotEnoughCashDialog!.SetActive(false);
        ShowLockedButtons();
    }

    public void SelectButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        if (currentBus == 1 || StoredKeys.BusStatus(currentBus).Read(Settings) == 1)
        {
            StoredKeys.SelectedBus.Write(Settings, currentBus);
            loading!.SetActive(true);
            Invoke(nameof(ShowAd), AdDelaySeconds);
            Freemode();
        }
        else BuyButtonClicked();
    }

    /// <summary>Loads the scene the chosen mode plays: the free-roam level, or the chosen numbered level.</summary>
    public void Freemode()
    {
        var mode = StoredKeys.SelectedMode.Read(Settings);
        if (mode == GameModes.Free)
        {
            if (CanLoad(FreeModeScene)) Scenes.Load(FreeModeScene);
        }
        else if (mode is GameModes.TimeTrial or GameModes.Arcade)
        {
            if (CanLoad(LevelScene())) StartRoutine(LoadLevel());
        }
        else StayAfterFailedLoad($"Garage: no scene is played in mode {mode.ToString(CultureInfo.InvariantCulture)}; staying in the garage.");
    }

    public void ShowAd() => AdsPluginScript.Instance?.ShowRewardedAd();

    public void VideoButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        AdsPluginScript.Instance?.ShowRewardedAd();
        HandleShowResult();
    }

    public void HandleShowResult()
    {
        var cash = StoredProgress.AddCash(Cash, VideoReward);
        StoredKeys.UserCash.Write(Settings, cash);
        ShowCash(cash);
    }

    public void BackButtonClicked()
    {
        loading!.SetActive(true);
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        StartRoutine(MoveBack());
    }

    private IEnumerator LoadLevel()
    {
        Scenes.LoadInBackground(LevelScene());
        yield return null;
    }

    private IEnumerator MoveBack()
    {
        Scenes.LoadInBackground(SceneNames.LevelSelection);
        yield return null;
    }

    /// <summary>"Level" + "CurrentLevel"; with no level chosen that is "Level0".</summary>
    private string LevelScene() => "Level" + Settings.GetInt(StoredKeys.CurrentLevel.Key, 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A scene missing from the build would leave the player on the loading panel for good; the garage
    /// says so once and stays usable instead.
    /// </summary>
    private bool CanLoad(string scene)
    {
        if (Scenes.Registry.Get(scene) != null) return true;
        StayAfterFailedLoad($"Garage: the scene '{scene}' is not in this build; staying in the garage.");
        return false;
    }

    private void StayAfterFailedLoad(string line)
    {
        Log.Warn(line);
        CancelInvoke(nameof(ShowAd));
        loading!.SetActive(false);
    }
}
