using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Lines;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Lines;

/// <summary>
/// The panel at the end of a line: the line's number and name, a row for each stop with its due and
/// actual time and whether the bus was on time, the fares and the punctuality bonus, and "Again" / "OK".
/// </summary>
public static class LineResultPanelPrefab
{
    public const string Name = "LineResultPanel";
    private static readonly Vector2 CardSize = new(920f, 680f);
    private const float RowTop = 128f, RowHeight = 30f, TextSize = 22f;

    // Where the four columns start across the card, and how wide each is.
    private static readonly (float X, float Width, TextAlignment Align)[] Columns =
    [
        (70f, 400f, TextAlignment.Left), (480f, 120f, TextAlignment.Center), (610f, 120f, TextAlignment.Center), (740f, 130f, TextAlignment.Center),
    ];

    public static void Create(GameObject canvas, LineService service)
    {
        var panel = LevelScreenBuilder.Modal(canvas, Name, out var card, Theme.Panel, CardSize);
        var title = card.UiChild("LineResultTitle", new Vector2(0.5f, 0f), new Vector2(820f, 56f), new Vector2(0f, 24f))
            .WithLabel("", 40f, Theme.Ink, bold: true);
        string[] headings = ["Stop", "Due", "Arrived", ""];
        for (var c = 0; c < Columns.Length; c++) Cell(card, "LineResultHeading" + c, c, RowTop - RowHeight - 6f).Text = headings[c];

        var cells = new List<Label>(BusLine.MostStops * LineService.CellsPerRow);
        var rows = new List<GameObject>(BusLine.MostStops);
        for (var r = 0; r < BusLine.MostStops; r++)
        {
            var row = card.UiChild("LineResultRow" + r, new Vector2(0f, 0f), new Vector2(CardSize.X, RowHeight), new Vector2(0f, RowTop + r * RowHeight));
            row.GetBehaviour<UiRect>()!.Pivot = Vector2.Zero;
            if (r % 2 == 0) row.WithImage(new Color(236, 239, 241)).RaycastTarget = false;
            for (var c = 0; c < Columns.Length; c++) cells.Add(Cell(row, $"LineResultCell{r}x{c}", c, 0f));
            rows.Add(row);
        }
        var totals = card.UiChild("LineResultTotals", new Vector2(0.5f, 0f), new Vector2(860f, 40f), new Vector2(0f, RowTop + BusLine.MostStops * RowHeight + 12f))
            .WithLabel("", 24f, Theme.Ink, bold: true);

        LevelScreenBuilder.PanelButtonAt(card, "LineResultAgain", "Again", IconNames.Restart, Theme.Calm, new Vector2(0.5f, 1f), new Vector2(-130f, 0f))
            .WithButton(service, nameof(LineService.ResultAgainClicked));
        var ok = LevelScreenBuilder.PanelButtonAt(card, "LineResultOk", "OK", IconNames.Tick, Theme.Go, new Vector2(0.5f, 1f), new Vector2(130f, 0f));
        ok.WithButton(service, nameof(LineService.ResultOkClicked)).FocusFirst = true;
        // Escape (Back) and the pause key close it, as they close the pause panel.
        BoundKeys.Press(ok, GameAction.Pause);
        panel.SetActive(false);

        service.ResultPanel = panel;
        service.ResultTitle = title;
        service.ResultTotals = totals;
        service.ResultCells = cells;
        service.ResultRows = rows;
    }

    private static Label Cell(GameObject parent, string name, int column, float y)
    {
        var (x, width, align) = Columns[column];
        var cell = parent.UiChild(name, new Vector2(0f, 0f), new Vector2(width, RowHeight), new Vector2(x, y));
        cell.GetBehaviour<UiRect>()!.Pivot = Vector2.Zero;
        return cell.WithLabel("", TextSize, Theme.Ink, align, bold: column == 3);
    }
}
