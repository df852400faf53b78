using System.Collections;
using Terminus.Game.Ads;
using Terminus.Game.Config;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>
/// The main menu: Play towards the mode selection (with an interstitial from the second Play of the
/// process on), the rate dialog every third start until the player rates, the quit confirmation (also
/// on the Back key), the settings panel and the two store links.
/// </summary>
public sealed class MainMenuScriptNew : Behaviour
{
    public const string NextScene = "ModeSelection";
    public const int RateEveryStarts = 3;

    [SetInScene] public GameObject? MainMenuButtons;
    [SetInScene] public GameObject? RateUsDialog;
    [SetInScene] public GameObject? ExitDialog;
    [SetInScene] public GameObject? SettingDialouge;
    [SetInScene] public GameObject? loading;

    // The menu's button the keys' focus was on when a panel took the buttons' place, to go back to when they return.
    private GameObject? _focusedButton;

    private static bool isfirsttimeplay
    {
        get => ProcessWide.Current.PlayedBefore;
        set => ProcessWide.Current.PlayedBefore = value;
    }

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        AdsPluginScript.Instance?.ShowBanner();
        RateUsDialog!.SetActive(false);
        ExitDialog!.SetActive(false);
        MainMenuButtons!.SetActive(true);
        var starts = StoredKeys.RateCounter.Read(Settings);
        // The counter is read before it is raised, so a count of 0, 3 or 6 opens the dialog and 1
        // or 2 does not. This must follow the lines that show the buttons and hide the dialog,
        // since ShowRateDialog reverses both.
        if (StoredKeys.AlreadyRated.Read(Settings) == 0 && starts % RateEveryStarts == 0) ShowRateDialog();
        // Counts each first frame of this menu, so coming back to the menu scene within one run
        // counts as a start too.
        StoredKeys.RateCounter.Write(Settings, starts + 1);
    }

    protected override void OnFrame()
    {
        // Back asks to quit only from the menu itself: a dialog or page on top takes its own Back.
        if (Runtime.Devices.BackPressed && MainMenuButtons!.ActiveSelf && !loading!.ActiveSelf) ShowExitDialog();
    }

    public void PlayButtonClicked()
    {
        // Tested before the flag is set below; in the other order the first Play would already ask
        // for an interstitial.
        if (isfirsttimeplay) AdsPluginScript.Instance?.ShowInterstitial();
        isfirsttimeplay = true;
        loading!.SetActive(true);
        StartRoutine(MovetoLevels());
    }

    private IEnumerator MovetoLevels()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Scenes.LoadInBackground(NextScene);
        yield return null;
    }

    public void ShowRateDialog()
    {
        RateUsDialog!.SetActive(true);
        HideButtons();
    }

    public void LikeButtonClicked()
    {
        StoredKeys.AlreadyRated.Write(Settings, 1);
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        RateUsDialog!.SetActive(false);
        ShowButtons();
        Services.OpenLink(StoreLinks.Rate);
    }

    public void LaterButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        RateUsDialog!.SetActive(false);
        ShowButtons();
    }

    public void ShowExitDialog()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        HideButtons();
        ExitDialog!.SetActive(true);
    }

    public void QuitButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        ShowExitDialog();
    }

    public void YesButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Services.Quit();
    }

    public void NoButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        ShowButtons();
        ExitDialog!.SetActive(false);
    }

    public void SettingbuttonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        SettingDialouge!.SetActive(true);
        HideButtons();
    }

    public void SettingOkButtonClicked()
    {
        SettingDialouge!.SetActive(false);
        ShowButtons();
    }

    public void MoreAppsButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Services.OpenLink(StoreLinks.MoreGames);
    }

    private void HideButtons()
    {
        var focused = UiSystem.Of(Runtime).Events.Focused;
        _focusedButton = IsMenuButton(focused) ? focused : null;
        MainMenuButtons!.SetActive(false);
    }

    private void ShowButtons()
    {
        MainMenuButtons!.SetActive(true);
        if (_focusedButton is { IsDestroyed: false } button) UiSystem.Of(Runtime).Events.Focus(button);
        _focusedButton = null;
    }

    private bool IsMenuButton(GameObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o == MainMenuButtons) return true;
        return false;
    }
}
