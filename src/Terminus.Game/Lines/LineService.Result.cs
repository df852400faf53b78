using System.Globalization;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Lines;

public sealed partial class LineService
{
    /// <summary>Rows of the result panel: one a stop (a line has at most <see cref="BusLine.MostStops"/>).</summary>
    public const int CellsPerRow = 4;

    [SetInScene] public GameObject? ResultPanel;
    [SetInScene] public Label? ResultTitle;
    [SetInScene] public Label? ResultTotals;

    /// <summary>Name, due, actual and how on time, for each row of the result panel in turn.</summary>
    public List<Label> ResultCells = new();

    public List<GameObject> ResultRows = new();

    /// <summary>How the last line driven ended; none before one has.</summary>
    public LineResult? LastResult { get; private set; }

    private BusLine? _resultLine;

    private void Finish()
    {
        var run = _run!;
        var onTime = run.OnTime;
        var result = new LineResult(run.Line.Number, run.Line.Name, run.Clock, run.Plan.Stops.Count, onTime, run.Passengers,
            run.Passengers * Fare, onTime * OnTimeBonus);
        StoredKeys.UserCash.Write(Settings, StoredProgress.AddCash(StoredKeys.UserCash.Read(Settings), result.Cash));
        ShowResult(run, result);
        LastResult = result;
        _resultLine = run.Line;
        Log.Write(result.Line);
        EndRun();
    }

    private void ShowResult(LineRun run, LineResult result)
    {
        ResultTitle!.Text = $"Line {result.Number} · {result.Name}";
        var stops = run.Plan.Stops;
        for (var row = 0; row < ResultRows.Count; row++)
        {
            var shown = row < stops.Count;
            ResultRows[row].SetActive(shown);
            if (!shown) continue;
            var punctuality = run.PunctualityAt(row);
            Cell(row, 0).Text = stops[row].Name;
            Cell(row, 1).Text = Timetable.Clock(run.Timetable.Due[row]);
            Cell(row, 2).Text = Timetable.Clock(run.Arrived[row]);
            var status = Cell(row, 3);
            status.Text = Timetable.Say(punctuality);
            status.Color = punctuality == Punctuality.OnTime ? OnTimeColour : OffTimeColour;
        }
        ResultTotals!.Text = string.Create(CultureInfo.InvariantCulture,
            $"Fares {result.Passengers} × {Fare} = {result.Fares}   ·   On time {result.OnTime} of {result.Stops} × {OnTimeBonus} = {result.Bonus}   ·   Total {result.Cash}");
        ResultPanel!.SetActive(true);
        Time.TimeScale = 0f;
    }

    public static readonly Color OnTimeColour = new(46, 125, 50), OffTimeColour = new(198, 40, 40);

    private Label Cell(int row, int column) => ResultCells[row * CellsPerRow + column];

    /// <summary>The result panel's OK: back to the city.</summary>
    public void ResultOkClicked()
    {
        ResultPanel!.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>The result panel's "Drive again": the same line once more, from where the bus stands.</summary>
    public void ResultAgainClicked()
    {
        ResultOkClicked();
        if (_resultLine != null) Drive(_resultLine);
    }
}
