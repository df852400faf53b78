using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Records;

/// <summary>
/// The completion panel's record: the run's time, the level's best, the medal the run earned, and "New best" when it
/// is one; a demo run says it is no record in place of the medal.
/// </summary>
public sealed class LevelResultPanel : Behaviour
{
    public const string NewBestName = "NewBest";
    public const string DemoRunLine = "Demo run \u2013 not a record";
    private const string NoBest = "\u2013";

    [SetInScene] public Label? TimeText;
    [SetInScene] public Label? BestText;
    [SetInScene] public Label? MedalName;

    /// <summary>The line under the row: the medal and what the next one asks for.</summary>
    [SetInScene] public Label? MedalText;
    [SetInScene] public Image? MedalIcon;
    [SetInScene] public GameObject? NewBest;

    public void Show(LevelResult result, MedalTimes? medals)
    {
        TimeText!.Text = MedalTimes.Show(result.Seconds);
        BestText!.Text = result.Best is { } best ? MedalTimes.Show(best) : NoBest;
        MedalName!.Text = result.DemoRun ? "Demo" : MedalTimes.Name(result.Medal);
        MedalText!.Text = result.Medal == Medal.None ? "No medal this time" : MedalTimes.Name(result.Medal) + " medal";
        MedalIcon!.Color = MedalTimes.Colour(result.Medal);
        NewBest!.SetActive(result.NewBest);
        if (result.DemoRun)
        {
            MedalText.Text = DemoRunLine;
            return;
        }
        // What the next medal asks for, when there is one to reach.
        var next = result.Medal switch { Medal.None => Medal.Bronze, Medal.Bronze => Medal.Silver, Medal.Silver => Medal.Gold, _ => Medal.None };
        if (medals?.TimeFor(next) is { } target) MedalText.Text += " · " + MedalTimes.Name(next) + " within " + MedalTimes.Show(target);
    }
}
