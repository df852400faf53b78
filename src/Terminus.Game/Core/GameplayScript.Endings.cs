using System.Globalization;

namespace Terminus.Game.Core;

public sealed partial class GameplayScript
{
    public void ShowGameComplete()
    {
        if (AlreadyEnded(nameof(ShowGameComplete))) return;
        var totalLevels = StoredProgress.OpenLevels(Settings);
        var currentLevel = StoredKeys.CurrentLevel.Read(Settings);
        var reward = currentLevel * RewardPerLevel;
        RewardText!.Text = reward.ToString(CultureInfo.InvariantCulture);
        var cash = StoredProgress.AddCash(StoredKeys.UserCash.Read(Settings), reward);
        // The reward, the next level and a new best time are one write: a kill between them would keep one without the other.
        ReadOnlySpan<(string, int)> paid = totalLevels == currentLevel
            ? [(StoredKeys.UserCash.Key, cash), (StoredKeys.TotalLevels.Key, totalLevels + 1)]
            : [(StoredKeys.UserCash.Key, cash)];
        if (Levels.GameLevels.BySceneName(GameObject.Scene.Name) is { } level)
        {
            // A run the built-in driver drove any part of at the player's F8 pays as any other and sets no record.
            var demoRun = Autopilot.BuiltInDriver.Of(Runtime)?.DemoDrove(GameObject.Scene) == true;
            Result = Records.BestTimes.Finish(Settings, level, RunSeconds, paid, demoRun);
            ResultPanel?.Show(Result.Value, level.Medals);
            Log.Write($"{level.SceneName} finished in {Records.MedalTimes.Show(RunSeconds)}" + (Result.Value.NewBest ? " (a new best)" : demoRun ? " (a demo run, not a record)" : ""));
        }
        else Settings.SetInts(paid);
        isGameComplete = true;
        HideControlsAtEnd();
        SceneSounds.Stop(GameObject.Scene, SceneSounds.Gameplay);
        SceneSounds.Play(GameObject.Scene, SceneSounds.LevelComplete);
        SetBanner(CompleteBanner);
        Invoke(nameof(ShowAdComplete), 1f);
        Log.Write(StoredKeys.Time.Read(Settings).ToString(CultureInfo.InvariantCulture));
    }

    public void ShowAdComplete() => Invoke(nameof(ShowComplete), 2f);

    public void ShowComplete()
    {
        GameCompleteDialog!.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void ShowGameOver()
    {
        if (AlreadyEnded(nameof(ShowGameOver))) return;
        isGameComplete = true;
        HideControlsAtEnd();
        SceneSounds.Stop(GameObject.Scene, SceneSounds.Gameplay);
        SceneSounds.Play(GameObject.Scene, SceneSounds.LevelFail);
        SetBanner(FailedBanner);
        Invoke(nameof(ShowAdFailed), 1f);
    }

    public void ShowAdFailed() => Invoke(nameof(ShowFailed), 2f);

    public void ShowFailed()
    {
        GameFailDialog!.SetActive(true);
        Time.TimeScale = 0f;
    }

    /// <summary>A level ends once: a second ending (of either kind) would pay twice or show both panels.</summary>
    private bool AlreadyEnded(string asked)
    {
        // Tests its own flag because OnFrame sets isGameComplete before it calls ShowGameOver;
        // testing that one would drop the time-out failure.
        if (!_ended)
        {
            _ended = true;
            return false;
        }
        Log.Write($"{asked} ignored: the level has already ended.");
        return true;
    }

    private void SetBanner(string text)
    {
        // A scene without the banner object or a text on it still ends normally.
        var banner = Find(LevelEndName)?.GetBehaviour<Platform.Objects.IHasText>();
        if (banner != null) banner.Text = text;
    }
}
