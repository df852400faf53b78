using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Guides;

/// <summary>
/// A timed run's own countdown, shown as 3D text in the world beside the level clock. It counts game
/// time, so it stands still while the level is frozen, and fails the level once when it runs out.
/// </summary>
public sealed class TimeTrialScript : Behaviour
{
    /// <summary>Seconds the run lasts.</summary>
    public float leveltime;

    /// <summary>Seconds left on the countdown of the run under way; checkpoints add to it.</summary>
    public static float currenttime
    {
        get => ProcessWide.Current.TimeTrialTime;
        set => ProcessWide.Current.TimeTrialTime = value;
    }

    public Text3D? mytext;
    private bool iscurrenttime;
    private bool _setThisFrame;
    private int _shownSeconds;

    protected override void OnFirstFrame()
    {
        iscurrenttime = true;
        mytext = GetBehaviour<Text3D>();
        currenttime = leveltime;
        _setThisFrame = true;
        _shownSeconds = int.MinValue;
    }

    protected override void OnFrame()
    {
        if (currenttime >= 0f && iscurrenttime)
        {
            // The frame in which the countdown is set passed before it started (the level freezes during it).
            if (!_setThisFrame) currenttime -= Time.DeltaTime;
            _setThisFrame = false;
            // The text changes only with the whole second, so it is built then rather than every frame.
            var seconds = (int)currenttime;
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                mytext!.Text = ToMinuteSeconds(currenttime);
            }
        }
        if (currenttime <= 0f && iscurrenttime)
        {
            iscurrenttime = false;
            // A level that has already ended (won at the last moment, or lost on its own clock) keeps its banner.
            if (GameplayScript.isGameComplete) return;
            var banner = Find(GameplayScript.LevelEndName)?.GetBehaviour<IHasText>();
            if (banner != null) banner.Text = GameplayScript.FailedBanner;
            showgameover();
        }
    }

    public void showgameover() => FindObjectOfType<GameplayScript>()!.ShowGameOver();

    /// <summary>"m : ss" of a time in seconds, truncated toward zero; minutes are not padded.</summary>
    public static string ToMinuteSeconds(float time) => GameplayScript.ToMinuteSeconds(time);
}
