using System.Globalization;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Core;

/// <summary>
/// The level controller: holds the level frozen until the objective is acknowledged, runs the level
/// clock, shows the driving controls of the chosen steering scheme, and ends the level once — with
/// completion (reward, unlock, sounds, panel) or failure (sounds, panel).
/// </summary>
[LooksUp(SceneSounds.ButtonClick)]
public sealed partial class GameplayScript : Behaviour
{
    public const string LevelEndName = "LevelEnd";
    public const string CompleteBanner = "Level Complete . . .";
    public const string FailedBanner = "Level Failed . . .";
    public const int RewardPerLevel = 500;

    /// <summary>0 and 1: the left and right steering buttons; 2: the steering wheel; then controls shown in every scheme.</summary>
    [SetInScene] public List<GameObject> GameButtons = new();

    /// <summary>Controls the level shows by its own rules (getting off) that go with the others once the level is won or lost; none in a level without them.</summary>
    public List<GameObject> HiddenAtEnd = new();

    public static bool isGameStarted
    {
        get => ProcessWide.Current.GameStarted;
        set => ProcessWide.Current.GameStarted = value;
    }

    public static bool isGameComplete
    {
        get => ProcessWide.Current.GameComplete;
        set => ProcessWide.Current.GameComplete = value;
    }

    [SetInScene] public Label? TimeText;
    public float LevelTime;
    private float currentTime;
    [SetInScene] public GameObject? GameCompleteDialog;
    [SetInScene] public GameObject? GameFailDialog;
    [SetInScene] public Label? RewardText;
    [SetInScene] public GameObject? pausedialouge;
    public GameObject? resetbutton;
    public SoundSource? nitrobuttonsound;
    public GameObject? skipbutton;

    private bool _ended;
    private int _shownSeconds = int.MinValue;
    private long _runSteps;

    /// <summary>The completion panel's time, best and medal.</summary>
    [SetInScene] public Records.LevelResultPanel? ResultPanel;

    /// <summary>
    /// Game seconds of the run so far, from the objective's OK to the level's end, counted in physics steps:
    /// the same to the step however the frames fell.
    /// </summary>
    public float RunSeconds => (float)(_runSteps * (double)Platform.Time.GameClock.PhysicsStep);

    /// <summary>How the finished run went; none until the level is completed.</summary>
    public Records.LevelResult? Result { get; private set; }

    /// <summary>Seconds left on the level clock.</summary>
    public float RemainingTime => currentTime;

    /// <summary>Holds the level clock where it is (free roam's own bus line keeps a clock of its own meanwhile).</summary>
    public bool ClockHeld { get; set; }

    protected override void OnCreated() => skipbutton = Find("Skip");

    protected override void OnFirstFrame()
    {
        skipbutton?.SetActive(false);
        Time.TimeScale = 0f;
        isGameStarted = false;
        isGameComplete = false;
        HideGameButtons();
        currentTime = LevelTime;
        _runSteps = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (isGameStarted && !_ended) _runSteps++;
    }

    protected override void OnFrame()
    {
        StoredKeys.Time.Write(Settings, (float)Time.PhysicsTime);
        if (!isGameStarted || ClockHeld) return;
        if (currentTime > 0f && !PauseMenuScript.isGamePaused)
        {
            currentTime -= Time.DeltaTime;
            // The text only changes with the whole second, so it is built once a second rather than every frame.
            var seconds = (int)currentTime;
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                TimeText!.Text = ToMinuteSeconds(currentTime);
            }
            return;
        }
        if (!isGameComplete && currentTime <= 0f && !PauseMenuScript.isGamePaused)
        {
            isGameComplete = true;
            ShowGameOver();
        }
    }

    public void ShowGameButtons()
    {
        foreach (var control in GameButtons) control.SetActive(true);
        switch (ControlScheme.Read(Settings))
        {
            case ControlScheme.Buttons:
                GameButtons[0].SetActive(true);
                GameButtons[1].SetActive(true);
                GameButtons[2].SetActive(false);
                break;
            case ControlScheme.Wheel:
                GameButtons[2].SetActive(true);
                GameButtons[0].SetActive(false);
                GameButtons[1].SetActive(false);
                break;
            case ControlScheme.Tilt:
                GameButtons[0].SetActive(false);
                GameButtons[1].SetActive(false);
                GameButtons[2].SetActive(false);
                FindObjectOfType<VehicleStandardInput>()?.SetTilt();
                break;
        }
    }

    public void HideGameButtons()
    {
        foreach (var control in GameButtons) control.SetActive(false);
    }

    /// <summary>Every control off as the level ends: its result stands alone and nothing more can be done.</summary>
    public void HideControlsAtEnd()
    {
        HideGameButtons();
        foreach (var control in HiddenAtEnd) control.SetActive(false);
    }

    // Made once each: a level's clock then shows its seconds without a new text each second.
    private static readonly string?[] ClockTexts = new string?[60 * 60];

    /// <summary>"m : ss" of a time in seconds, truncated toward zero; minutes are not padded.</summary>
    public static string ToMinuteSeconds(float time)
    {
        var t = (int)time;
        if (t >= 0 && t < ClockTexts.Length) return ClockTexts[t] ??= MinuteSeconds(t);
        return MinuteSeconds(t);
    }

    private static string MinuteSeconds(int t)
    {
        var minutes = t / 60;
        var seconds = t % 60;
        var m = minutes.ToString(CultureInfo.InvariantCulture);
        var s = seconds.ToString(CultureInfo.InvariantCulture);
        return seconds <= 9 ? m + " : 0" + s : m + " : " + s;
    }

    public void pausebuttonclicked()
    {
        Time.TimeScale = 0f;
        pausedialouge!.SetActive(true);
    }

    public void NitroButtonClickedDown()
    {
        FindObjectOfType<VehicleNitro>()?.NitroButtonClickedDown1();
        nitrobuttonsound?.Play();
    }

    public void NitroButtonClickedUp()
    {
        FindObjectOfType<VehicleNitro>()?.NitroButtonClickedUp1();
        nitrobuttonsound?.Stop();
    }
}
