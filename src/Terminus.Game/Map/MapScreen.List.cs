/*
 * Fills the rows, page text and driving label from the stored lines, and handles the buttons
 * beside them. ShowList redraws the list, and also closes the editor and any open delete question.
 * The row buttons pass a row index, which LineAt turns into a line through the current page.
 * Deleting takes two steps, with the line's number kept in _deleting between them.
 */
using System.Globalization;
using Terminus.Game.Lines;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Map;

// The list of the player's lines beside the map: a page of rows, each with its colour, number and name,
// Drive, Edit and Delete (Delete asks first, its focus on Keep); New line; and the line being driven.
public sealed partial class MapScreen
{
    [SetInScene] public GameObject? ListGroup;
    [SetInScene] public Label? PageText;
    [SetInScene] public GameObject? ConfirmGroup;
    [SetInScene] public Label? ConfirmText;
    [SetInScene] public GameObject? KeepButton;
    [SetInScene] public GameObject? DrivingGroup;
    [SetInScene] public Label? DrivingText;
    [SetInScene] public GameObject? NewLineButton;

    /// <summary>
    /// The four lists run in step: entry n of each belongs to row n, and Rows sets the page size.
    /// </summary>
    public List<GameObject> Rows = new();
    public List<Image> RowSwatches = new();
    public List<Label> RowTitles = new();
    public List<Label> RowDetails = new();

    private int _page;
    /// <summary>
    /// The number, not the row, of the line asked about; -1 for none.
    /// </summary>
    private int _deleting = -1;
    private BusLine? _picked;

    private int RowsPerPage => Rows.Count;

    /// <summary>
    /// Rounds up: 13 lines at 6 a page give (13 + 5) / 6 = 3. An empty list still has one page;
    /// Rows must not be empty, or the division throws.
    /// </summary>
    private int Pages => Math.Max(1, (Lines!.Lines.Count + RowsPerPage - 1) / RowsPerPage);

    private void ShowList()
    {
        CloseEditor();
        _deleting = -1;
        // The list may have shrunk since the page was set, as after deleting the only line on the
        // last page.
        _page = Math.Clamp(_page, 0, Pages - 1);
        ListGroup!.SetActive(true);
        ConfirmGroup!.SetActive(false);
        var lines = Lines!.Lines;
        for (var row = 0; row < Rows.Count; row++)
        {
            var at = _page * RowsPerPage + row;
            Rows[row].SetActive(at < lines.Count);
            if (at >= lines.Count) continue;
            var line = lines[at];
            RowSwatches[row].Color = line.Colour;
            RowTitles[row].Text = $"{line.Number} · {line.Name}";
            var plan = LinePlan.Make(Map, line).Plan;
            RowDetails[row].Text = plan == null ? "cannot be driven" : string.Create(CultureInfo.InvariantCulture, $"{line.Stops.Count} stops · {plan.Metres / 1000f:0.0} km");
        }
        PageText!.Text = lines.Count == 0 ? "No lines yet: make one with New line" : $"Page {_page + 1} of {Pages}";
        var run = Lines.Run;
        DrivingGroup!.SetActive(run != null);
        if (run != null) DrivingText!.Text = $"Driving line {run.Line.Number} · next {run.NextStop?.Name}";
        // Makes ShowRoutes draw again on the next frame, since a new pick changes neither version
        // it watches.
        _shownVersion = -1;
    }

    /// <summary>
    /// Row 2 on the second page of 6 gives line index 8; a row outside the list gives null.
    /// </summary>
    private BusLine? LineAt(int row)
    {
        var at = _page * RowsPerPage + row;
        return row >= 0 && at < Lines!.Lines.Count ? Lines.Lines[at] : null;
    }

    /// <summary>Drives the row's line from where the bus stands, and goes back to the city.</summary>
    public void DriveClicked(int row)
    {
        if (LineAt(row) is not { } line) return;
        CloseClicked();
        if (!Lines!.Drive(line)) Say($"Line {line.Number} cannot be driven: {LinePlan.Make(Map, line).Problem}");
    }

    /// <summary>Shows the row's line on the map.</summary>
    public void PickClicked(int row)
    {
        _picked = LineAt(row);
        _shownVersion = -1;
        if (_picked != null) Say($"Line {_picked.Number}: {string.Join(" · ", _picked.Stops)}");
    }

    public void EditClicked(int row)
    {
        if (LineAt(row) is { } line) OpenEditor(line);
    }

    /// <summary>Asks first: Delete line N? with the focus on Keep.</summary>
    public void DeleteClicked(int row)
    {
        if (LineAt(row) is not { } line) return;
        _deleting = line.Number;
        ConfirmText!.Text = $"Delete line {line.Number}, {line.Name}?";
        ConfirmGroup!.SetActive(true);
        UiSystem.Of(Runtime).Events.Focus(KeepButton);
    }

    public void ConfirmDeleteClicked()
    {
        if (_deleting < 0) return;
        var number = _deleting;
        // ShowRoutes draws the picked line from this field, not from the stored list, so a deleted
        // line would stay on the map.
        if (_picked?.Number == number) _picked = null;
        Lines!.Delete(number);
        Say($"Line {number} deleted.");
        ShowList();
    }

    public void KeepClicked()
    {
        _deleting = -1;
        ConfirmGroup!.SetActive(false);
    }

    public void PageClicked(int by)
    {
        _page = Math.Clamp(_page + by, 0, Pages - 1);
        ShowList();
    }

    public void NewLineClicked() => OpenEditor(null);

    public void GiveUpClicked()
    {
        // Comes before ShowList, which reads Run again to show or hide the driving label.
        Lines!.GiveUp();
        Say("Line given up.");
        ShowList();
    }
}
