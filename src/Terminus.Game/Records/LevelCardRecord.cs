using Terminus.Game.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Records;

/// <summary>A level card's record: the medal and best time of the level, shown once it has been finished.</summary>
public sealed class LevelCardRecord : Behaviour
{
    public int Level;
    [SetInScene] public GameObject? Record;
    [SetInScene] public Label? BestText;
    [SetInScene] public Image? MedalIcon;

    protected override void OnFirstFrame()
    {
        var best = BestTimes.Read(Settings, Level);
        Record!.SetActive(best != null);
        if (best is not { } seconds) return;
        BestText!.Text = MedalTimes.Show(seconds);
        MedalIcon!.Color = MedalTimes.Colour(GameLevels.Find(Level)?.Medals?.For(seconds) ?? Medal.None);
    }
}
