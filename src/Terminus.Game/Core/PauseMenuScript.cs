using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Core;

/// <summary>
/// The pause panel and the steering-scheme options. A window that loses focus during a running level
/// pauses it exactly as the pause button would, so nothing happens while the player is away.
/// </summary>
public sealed class PauseMenuScript : Behaviour
{
    [SetInScene] public GameObject? PauseDialog;
    public static bool isGamePaused
    {
        get => ProcessWide.Current.GamePaused;
        set => ProcessWide.Current.GamePaused = value;
    }
    [SetInScene] public GameObject? buttonsTick;
    [SetInScene] public GameObject? steeringTick;
    [SetInScene] public GameObject? TiltTick;
    [SetInScene] public GameObject? LeftButton;
    [SetInScene] public GameObject? RightButton;
    [SetInScene] public GameObject? Steering;
    [SetInScene] public GameObject? Pedals;

    // The chosen scheme's steering shows at once only while the driving controls are up (the pedals with them): on
    // foot, or while a stunt course flies over, it is stored and shows when the driving controls next appear.
    private bool DrivingControlsUp => Pedals!.ActiveSelf;

    /// <summary>
    /// Paired with the removal in OnDisabled, so a disabled menu gets no focus calls.
    /// </summary>
    protected override void OnEnabled() => Runtime.FocusChanged += OnFocusChanged;

    protected override void OnDisabled() => Runtime.FocusChanged -= OnFocusChanged;

    protected override void OnFirstFrame()
    {
        isGamePaused = false;
        switch (ControlScheme.Read(Settings))
        {
            case ControlScheme.Tilt: Ticks(steering: false, buttons: false, tilt: true); break;
            case ControlScheme.Buttons: Ticks(steering: false, buttons: true, tilt: false); break;
            case ControlScheme.Wheel: Ticks(steering: true, buttons: false, tilt: false); break;
        }
    }

    public void ButtonsOptionClicked()
    {
        Click();
        Ticks(steering: false, buttons: true, tilt: false);
        Steering!.SetActive(false);
        LeftButton!.SetActive(DrivingControlsUp);
        RightButton!.SetActive(DrivingControlsUp);
        ControlScheme.Write(Settings, ControlScheme.Buttons);
        VehicleStandardInput.istilt = false;
    }

    public void SteeringOptionClicked()
    {
        Click();
        Ticks(steering: true, buttons: false, tilt: false);
        Steering!.SetActive(DrivingControlsUp);
        LeftButton!.SetActive(false);
        RightButton!.SetActive(false);
        ControlScheme.Write(Settings, ControlScheme.Wheel);
        VehicleStandardInput.istilt = false;
    }

    public void TiltOptionClicked()
    {
        Click();
        Ticks(steering: false, buttons: false, tilt: true);
        Steering!.SetActive(false);
        FindObjectOfType<VehicleStandardInput>()?.SetTilt();
        LeftButton!.SetActive(false);
        RightButton!.SetActive(false);
        ControlScheme.Write(Settings, ControlScheme.Tilt);
    }

    public void PauseButtonClicked()
    {
        Click();
        isGamePaused = true;
        ShowPauseDailog();
    }

    public void ResumeButtonClicked()
    {
        Time.TimeScale = 1f;
        Click();
        isGamePaused = false;
        HidePauseDialog();
    }

    public void RestartButtonClicked()
    {
        LevelExits.ShowInterstitial();
        Click();
        // Cleared before the reload because the flag outlives the scene.
        isGamePaused = false;
        Time.TimeScale = 1f;
        Scenes.ReloadActive();
    }

    public void HomeButtonClicked()
    {
        Click();
        LevelExits.ShowInterstitial();
        isGamePaused = false;
        Time.TimeScale = 1f;
        Scenes.Load("MainMenu");
    }

    public void ShowPauseDailog()
    {
        PauseDialog!.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void HidePauseDialog()
    {
        PauseDialog!.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Regaining focus returns at once, so the level stays paused until the player resumes it.
    /// </summary>
    private void OnFocusChanged(bool focused)
    {
        // Only a level that is running: not before the objective, not at a result panel, not when already paused.
        if (focused || isGamePaused || !GameplayScript.isGameStarted || GameplayScript.isGameComplete || Time.TimeScale == 0f) return;
        // Going through the button's handler sets the flag, the panel and the scale together,
        // click included.
        PauseButtonClicked();
    }

    private void Ticks(bool steering, bool buttons, bool tilt)
    {
        steeringTick!.SetActive(steering);
        buttonsTick!.SetActive(buttons);
        TiltTick!.SetActive(tilt);
    }

    private void Click() => SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
}
