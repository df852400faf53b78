using Terminus.Game.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Records;

/// <summary>A level card's record: the medal and best time of the level, shown once it has been finished, and its best run to watch.</summary>
public sealed class LevelCardRecord : Behaviour
{
    public int Level;
    [SetInScene] public GameObject? Record;
    [SetInScene] public Label? BestText;
    [SetInScene] public Image? MedalIcon;

    /// <summary>"Watch best": shown while the level has a best run this version can play.</summary>
    [SetInScene] public GameObject? WatchButton;

    protected override void OnFirstFrame()
    {
        var best = BestTimes.Read(Settings, Level);
        Record!.SetActive(best != null);
        WatchButton!.SetActive(best != null && GameLevels.Find(Level) is { } level && Replays.ReplayFiles.HasBest(Runtime.DataFolder, level.SceneName));
        if (best is not { } seconds) return;
        BestText!.Text = MedalTimes.Show(seconds);
        MedalIcon!.Color = MedalTimes.Colour(GameLevels.Find(Level)?.Medals?.For(seconds) ?? Medal.None);
    }

    public void WatchBestClicked()
    {
        Core.SceneSounds.Play(GameObject.Scene, Core.SceneSounds.ButtonClick);
        if (GameLevels.Find(Level) is not { } level || Replays.ReplayFiles.ReadBest(Runtime.DataFolder, level.SceneName) is not { } best)
        {
            Runtime.Dialogs.ShowShortToast("This best run cannot be played");
            WatchButton!.SetActive(false);
            return;
        }
        Replays.ReplaySystem.Of(Runtime)!.Watch(best, returnTo: GameObject.Scene.Name);
    }
}
