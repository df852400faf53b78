/*
 * Every control here follows one cycle: read the stored value, work out the next one, store it,
 * then redraw the whole panel from storage. The panel keeps no copy of any setting, so a change
 * that skips the redraw leaves old values on screen. Volumes and fullscreen go through
 * PlayerPreferences, which also applies them to the sound system or the window, while the speed
 * unit is written straight to the settings. The further pages and the reset dialog are only
 * switched on and off, and the records are cleared after a Yes in that dialog.
 */
using System.Globalization;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>
/// The main menu's settings panel: the music, sound and ambience volumes in tenths, the speed unit,
/// fullscreen (on the Display page), the Display, Driving, Controls and Accessibility pages, applied as they
/// change, and resetting the records once the player says so.
/// </summary>
public sealed class SettingsPanelScript : Behaviour
{
    public const float Step = 0.1f;
    /// <summary>
    /// Eleven captions, 0% to 100%, indexed by tenths: a volume of 0.7 gives index 7 and "70%".
    /// </summary>
    private static readonly string[] Percent = Enumerable.Range(0, 11).Select(i => (i * 10).ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    [SetInScene] public Image? musicBar;
    [SetInScene] public Label? musicValue;
    [SetInScene] public Image? soundBar;
    [SetInScene] public Label? soundValue;
    [SetInScene] public Image? ambienceBar;
    [SetInScene] public Label? ambienceValue;
    [SetInScene] public GameObject? fullscreenTick;
    [SetInScene] public Label? unitValue;
    [SetInScene] public GameObject? controlsPage;
    [SetInScene] public GameObject? displayPage;
    [SetInScene] public GameObject? drivingPage;
    [SetInScene] public GameObject? accessibilityPage;
    [SetInScene] public GameObject? resetRecordsDialog;

    /// <summary>
    /// Runs at each enabling, so values changed while the panel was off show correctly when it
    /// opens.
    /// </summary>
    protected override void OnEnabled() => Refresh();

    public void MusicVolumeDown() => ChangeMusic(-Step);

    public void MusicVolumeUp() => ChangeMusic(Step);

    public void SoundVolumeDown() => ChangeSound(-Step);

    public void SoundVolumeUp() => ChangeSound(Step);

    public void AmbienceVolumeDown() => ChangeAmbience(-Step);

    public void AmbienceVolumeUp() => ChangeAmbience(Step);

    public void FullscreenToggled()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // Flips the stored choice rather than asking the window for its present state.
        PlayerPreferences.SetFullscreen(Runtime, !PlayerPreferences.Fullscreen(Runtime));
        Refresh();
    }

    public void SpeedUnitToggled()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // A missing unit reads as kilometres, and any value other than miles counts as kilometres
        // too, so the first click then gives miles.
        var miles = Settings.GetInt(SpeedMeter.UnitKey, SpeedMeter.Kilometres) == SpeedMeter.Miles;
        Settings.SetInt(SpeedMeter.UnitKey, miles ? SpeedMeter.Kilometres : SpeedMeter.Miles);
        Refresh();
    }

    public void ControlsButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        controlsPage!.SetActive(true);
    }

    public void DisplayButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        displayPage!.SetActive(true);
    }

    public void DrivingButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        drivingPage!.SetActive(true);
    }

    public void AccessibilityButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        accessibilityPage!.SetActive(true);
    }

    public void ResetRecordsClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        resetRecordsDialog!.SetActive(true);
    }

    public void ResetRecordsNo()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        resetRecordsDialog!.SetActive(false);
    }

    public void ResetRecordsYes()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Records.LevelRecords.Reset(Runtime);
        resetRecordsDialog!.SetActive(false);
        Runtime.Dialogs.ShowShortToast("Records reset");
    }

    /// <summary>
    /// Of the four pages opened by this class, this is the one it also closes.
    /// </summary>
    public void ControlsBackClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        controlsPage!.SetActive(false);
    }

    private void ChangeMusic(float by)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // Going through whole tenths keeps float error from building up over many clicks and snaps
        // odd values to the scale: 0.34 plus 0.1 gives 4 tenths, so 0.4 is stored. At full volume,
        // 1.1 gives 11, which is held to 10.
        PlayerPreferences.SetMusicVolume(Runtime, Tenths(PlayerPreferences.MusicVolume(Runtime) + by) / 10f);
        Refresh();
    }

    private void ChangeSound(float by)
    {
        PlayerPreferences.SetSoundVolume(Runtime, Tenths(PlayerPreferences.SoundVolume(Runtime) + by) / 10f);
        // Played after the change, so the player hears the new loudness.
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Refresh();
    }

    private void ChangeAmbience(float by)
    {
        PlayerPreferences.SetAmbienceVolume(Runtime, Tenths(PlayerPreferences.AmbienceVolume(Runtime) + by) / 10f);
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Refresh();
    }

    private void Refresh()
    {
        // The same rounded tenth drives both bar and caption, so they agree even when the stored
        // volume lies between steps: 0.34 shows as 30%.
        var music = Tenths(PlayerPreferences.MusicVolume(Runtime));
        var sound = Tenths(PlayerPreferences.SoundVolume(Runtime));
        musicBar!.FillAmount = music / 10f;
        musicValue!.Text = Percent[music];
        soundBar!.FillAmount = sound / 10f;
        soundValue!.Text = Percent[sound];
        var ambience = Tenths(PlayerPreferences.AmbienceVolume(Runtime));
        ambienceBar!.FillAmount = ambience / 10f;
        ambienceValue!.Text = Percent[ambience];
        fullscreenTick!.SetActive(PlayerPreferences.Fullscreen(Runtime));
        unitValue!.Text = Settings.GetInt(SpeedMeter.UnitKey, SpeedMeter.Kilometres) == SpeedMeter.Miles ? "mph" : "km/h";
    }

    /// <summary>
    /// The clamp keeps the result a valid index into Percent. MathF.Round takes halves to the even
    /// number, so 0.25 becomes 2 tenths, not 3.
    /// </summary>
    private static int Tenths(float volume) => Math.Clamp((int)MathF.Round(volume * 10f), 0, 10);
}
