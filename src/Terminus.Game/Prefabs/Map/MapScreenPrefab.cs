/*
 * Builds the whole map screen once, as a hidden tree of objects under the canvas, and returns the
 * MapScreen behaviour that runs it. Create makes the panel and card, attaches the behaviour, adds
 * the map view, then has BuildList and BuildEditor fill the right-hand column. The builders store
 * the labels, groups and rows that change later in the behaviour's fields, while buttons reach it
 * through operation names, some with an integer argument. List and editor occupy the same column,
 * so just one is meant to show at a time. Positions are fixed numbers measured from the card's top
 * left corner.
 */
using System.Numerics;
using Terminus.Game.Lines;
using Terminus.Game.Map;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Map;

/// <summary>
/// The map screen: the city's map on the left with its zoom buttons and a status line, and the player's
/// lines on the right — the list (rows with Drive, Edit and Delete, pages, New line, the line being
/// driven) or the editor (name, number, colour, the stops picked, Save and Cancel). Hidden until opened.
/// </summary>
public static class MapScreenPrefab
{
    public const string Name = "MapPanel";
    /// <summary>
    /// BuildList creates exactly this many rows, and what lies below them is placed from the count.
    /// One more row would push the page buttons, New line and the driving strip down by RowHeight,
    /// 62.
    /// </summary>
    public const int RowsPerPage = 6;
    /// <summary>
    /// Placed 12 in from the card's edge, the map ends at x = 832, which leaves 28 before the
    /// column at 860. The status line's width and height on the card also follow from this size.
    /// </summary>
    private static readonly Vector2 MapSize = new(820f, 624f);
    // The column starts under the banner's corner.
    private const float Column = 860f, ColumnWidth = 396f, RowHeight = 62f, Top = 58f, ListTop = Top + 62f;
    private const float Text = 22f, Small = 17f;

    /// <summary>
    /// The behaviour has to exist before the map view and the buttons, because they bind their
    /// operations to it. The panel is switched off only after the whole tree is built, so the
    /// caller receives a complete but hidden screen.
    /// </summary>
    public static MapScreen Create(GameObject canvas, StreetMap map, LineService lines, GameObject pausePanel)
    {
        var panel = canvas.UiFill(Name);
        panel.WithImage(Theme.Shade);
        panel.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        var card = panel.UiFill("MapCard", 12f);
        card.WithImage(Theme.PanelDark.WithAlpha((byte)245), Sprite.Rounded(Theme.Corner));
        var screen = panel.AddBehaviour<MapScreen>(s =>
        {
            s.Panel = panel;
            s.Lines = lines;
            s.PausePanel = pausePanel;
        });

        // Giving both StopTarget and StopTap is what makes the stops tappable: MapViewPrefab then
        // binds each stop's mark to StopClicked with the stop's index in the map. StopPixels also
        // scales other marks, so 22 gives signal dots of 13.2 and a target ring of 39.6.
        var view = MapViewPrefab.Create(card, "MapView", Vector2.Zero, MapSize, new Vector2(12f, 12f), map,
            new MapViewPrefab.Look(Names: true, StopPixels: 22f, RoutePixels: 5f, RoutePool: 400, StopTarget: screen, StopTap: nameof(MapScreen.StopClicked)));
        view.GameObject.AddBehaviour<PointerHandler>();
        screen.View = view;
        // The zoom buttons are children of the view and are added after its shapes, so they lie
        // over the map. Each is 52 high, so offsets of 16 and 80 leave a gap of 12 between them.
        var plus = Round(view.GameObject, "MapZoomIn", "+", new Vector2(1f, 0f), new Vector2(-16f, 16f), screen, nameof(MapScreen.ZoomInClicked));
        plus.AddBehaviour<KeyPress>(k => k.Keys = [Platform.Input.Key.Plus, Platform.Input.Key.GamepadRightBumper]);
        var minus = Round(view.GameObject, "MapZoomOut", "-", new Vector2(1f, 0f), new Vector2(-16f, 80f), screen, nameof(MapScreen.ZoomOutClicked));
        minus.AddBehaviour<KeyPress>(k => k.Keys = [Platform.Input.Key.Minus, Platform.Input.Key.GamepadLeftBumper]);
        // The map ends at y = 636 and this strip starts at 644, a gap of 8.
        var status = card.UiChild("MapStatus", Vector2.Zero, new Vector2(MapSize.X, 44f), new Vector2(12f, MapSize.Y + 20f));
        status.WithImage(new Color(0, 0, 0, 150), Sprite.Rounded(12f)).RaycastTarget = false;
        screen.Status = status.UiFill("MapStatusText", 6f).WithLabel("", Small, MapColours.Text);

        // Close hangs on the card and not on either group, so it stays when the column switches
        // between list and editor. It starts at x = 1106, and both headings are ColumnWidth - 160
        // wide so that they end at 1096, short of it.
        Button(card, "MapClose", "Close (M)", new Vector2(Column + ColumnWidth - 150f, Top), new Vector2(150f, 48f), Theme.Neutral, screen, nameof(MapScreen.CloseClicked));

        BuildList(card, screen);
        BuildEditor(card, screen);
        panel.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Rows are made empty, and their texts and colours are left to the screen. RowSwatches,
    /// RowTitles, RowDetails and Rows are each added to once per pass, so index r means the same
    /// row in all of them; keep that when changing the loop.
    /// </summary>
    private static void BuildList(GameObject card, MapScreen screen)
    {
        var list = Group(card, "MapLines");
        screen.ListGroup = list;
        Caption(list, "MapLinesHeading", "Your lines", new Vector2(Column, Top), new Vector2(ColumnWidth - 160f, 48f), 30f, TextAlignment.Left);
        for (var r = 0; r < RowsPerPage; r++)
        {
            // Row 0 starts at 120 and row 5 at 430; each is 56 high, which leaves 6 between rows.
            var y = ListTop + r * RowHeight;
            var row = list.UiChild("MapLineRow" + r, Vector2.Zero, new Vector2(ColumnWidth, RowHeight - 6f), new Vector2(Column, y));
            row.WithImage(new Color(255, 255, 255, 18), Sprite.Rounded(10f)).RaycastTarget = false;
            screen.RowSwatches.Add(row.UiChild("MapLineSwatch" + r, new Vector2(0f, 0.5f), new Vector2(10f, 40f), new Vector2(6f, 0f)).WithImage(Color.White, Sprite.Rounded(4f)));
            var pick = row.UiChild("MapLinePick" + r, new Vector2(0f, 0.5f), new Vector2(176f, RowHeight - 10f), new Vector2(22f, 0f));
            // The clear image draws nothing but gives the area something to take taps. It covers
            // 22 to 198 across the row, ending just before Drive at 204.
            pick.WithImage(Color.Clear).RaycastTarget = true;
            // The argument is the row's place on the page, from 0 to 5, not the number of a line.
            // The row is reused for each page, so the screen must work out which line it currently
            // shows.
            pick.WithButton(screen, nameof(MapScreen.PickClicked), OperationArg.Of(r));
            screen.RowTitles.Add(pick.UiChild("MapLineTitle" + r, new Vector2(0f, 0f), new Vector2(176f, 28f), new Vector2(0f, 2f)).WithLabel("", 20f, MapColours.Text, TextAlignment.Left, bold: true));
            screen.RowDetails.Add(pick.UiChild("MapLineDetail" + r, new Vector2(0f, 1f), new Vector2(176f, 22f), new Vector2(0f, -2f)).WithLabel("", Small, MapColours.StreetText, TextAlignment.Left));
            Button(row, "MapLineDrive" + r, "Drive", new Vector2(204f, 6f), new Vector2(82f, 44f), Theme.Go, screen, nameof(MapScreen.DriveClicked), r);
            Button(row, "MapLineEdit" + r, "Edit", new Vector2(292f, 6f), new Vector2(56f, 44f), Theme.Calm, screen, nameof(MapScreen.EditClicked), r);
            IconButton(row, "MapLineDelete" + r, IconNames.Close, new Vector2(352f, 6f), new Vector2(40f, 44f), Theme.Stop, screen, nameof(MapScreen.DeleteClicked), r);
            screen.Rows.Add(row);
        }
        // With six rows this is 120 + 6 * 62 = 492.
        var pagesY = ListTop + RowsPerPage * RowHeight;
        // Both arrows call PageClicked, and the argument gives the direction: -1 here and 1 for
        // the next page.
        IconButton(list, "MapPagePrevious", IconNames.ArrowLeft, new Vector2(Column, pagesY), new Vector2(48f, 40f), Theme.Neutral, screen, nameof(MapScreen.PageClicked), -1);
        screen.PageText = Caption(list, "MapPage", "", new Vector2(Column + 56f, pagesY), new Vector2(ColumnWidth - 112f, 40f), Small, TextAlignment.Center);
        IconButton(list, "MapPageNext", IconNames.ArrowRight, new Vector2(Column + ColumnWidth - 48f, pagesY), new Vector2(48f, 40f), Theme.Neutral, screen, nameof(MapScreen.PageClicked), 1);
        screen.NewLineButton = Button(list, "MapNewLine", "New line", new Vector2(Column, pagesY + 50f), new Vector2(ColumnWidth, 52f), Theme.Go, screen, nameof(MapScreen.NewLineClicked));
        screen.NewLineButton.GetBehaviour<Button>()!.FocusFirst = true;

        // The text and the button are placed relative to this strip, so hiding it removes both and
        // moving it carries them along.
        var driving = list.UiChild("MapDriving", Vector2.Zero, new Vector2(ColumnWidth, 48f), new Vector2(Column, pagesY + 110f));
        screen.DrivingGroup = driving;
        screen.DrivingText = Caption(driving, "MapDrivingText", "", Vector2.Zero, new Vector2(ColumnWidth - 120f, 48f), Small, TextAlignment.Left);
        Button(driving, "MapGiveUp", "Give up", new Vector2(ColumnWidth - 112f, 2f), new Vector2(112f, 44f), Theme.Stop, screen, nameof(MapScreen.GiveUpClicked));

        // Over the list's pages while it asks; the focus starts on Keep.
        var confirm = list.UiChild("MapConfirm", Vector2.Zero, new Vector2(ColumnWidth, 100f), new Vector2(Column, pagesY - 12f));
        // The box spans 480 to 580, over the page buttons at 492 to 532 and most of New line at
        // 542 to 594. It needs to stay the last child added to the list to be drawn over them.
        confirm.WithImage(Theme.Panel, Sprite.Rounded(14f));
        screen.ConfirmGroup = confirm;
        screen.ConfirmText = Caption(confirm, "MapConfirmText", "", new Vector2(12f, 6f), new Vector2(ColumnWidth - 24f, 36f), Text, TextAlignment.Center, Theme.Ink);
        Button(confirm, "MapConfirmDelete", "Delete", new Vector2(16f, 48f), new Vector2(170f, 44f), Theme.Stop, screen, nameof(MapScreen.ConfirmDeleteClicked));
        screen.KeepButton = Button(confirm, "MapConfirmKeep", "Keep", new Vector2(ColumnWidth - 186f, 48f), new Vector2(170f, 44f), Theme.Calm, screen, nameof(MapScreen.KeepClicked));
        confirm.SetActive(false);
    }

    /// <summary>
    /// The vertical positions form a chain, each derived from the one above: name 120, number 176,
    /// colours 232, stops 288, edit buttons 502. Changing one step moves everything beneath it.
    /// </summary>
    private static void BuildEditor(GameObject card, MapScreen screen)
    {
        var editor = Group(card, "MapEditor");
        screen.EditorGroup = editor;
        screen.EditorTitle = Caption(editor, "MapEditorTitle", "", new Vector2(Column, Top), new Vector2(ColumnWidth - 160f, 48f), 30f, TextAlignment.Left);

        const float nameY = Top + 62f;
        Caption(editor, "MapNameCaption", "Name", new Vector2(Column, nameY), new Vector2(90f, 44f), Text, TextAlignment.Left);
        var name = editor.UiChild("MapName", Vector2.Zero, new Vector2(ColumnWidth - 96f, 44f), new Vector2(Column + 96f, nameY));
        name.WithImage(new Color(255, 255, 255, 235), Sprite.Rounded(10f));
        var nameText = name.UiFill("MapNameText", 10f).WithLabel("", Text, Theme.Ink, TextAlignment.Left);
        var field = name.AddBehaviour<TextField>(f =>
        {
            f.Text = nameText;
            f.MaxLength = BusLine.LongestName;
        });
        // The click goes to the text field itself, not to the screen, so a tap anywhere on the
        // name's box starts editing.
        name.WithButton(field, nameof(TextField.BeginEditing));
        screen.NameField = field;

        const float numberY = nameY + 56f;
        Caption(editor, "MapNumberCaption", "Number", new Vector2(Column, numberY), new Vector2(90f, 44f), Text, TextAlignment.Left);
        var x = Column + 96f;
        // The four buttons share NumberClicked and pass the step to add: -10, -1, 1 or 10. No
        // limit on the number is applied here.
        Button(editor, "MapNumberDownTen", "-10", new Vector2(x, numberY), new Vector2(56f, 44f), Theme.Neutral, screen, nameof(MapScreen.NumberClicked), -10);
        Button(editor, "MapNumberDown", "-", new Vector2(x + 60f, numberY), new Vector2(44f, 44f), Theme.Neutral, screen, nameof(MapScreen.NumberClicked), -1);
        screen.NumberText = Caption(editor, "MapNumber", "", new Vector2(x + 108f, numberY), new Vector2(84f, 44f), 28f, TextAlignment.Center);
        Button(editor, "MapNumberUp", "+", new Vector2(x + 196f, numberY), new Vector2(44f, 44f), Theme.Neutral, screen, nameof(MapScreen.NumberClicked), 1);
        Button(editor, "MapNumberUpTen", "+10", new Vector2(x + 244f, numberY), new Vector2(56f, 44f), Theme.Neutral, screen, nameof(MapScreen.NumberClicked), 10);

        const float colourY = numberY + 56f;
        for (var i = 0; i < LineColours.All.Length; i++)
        {
            // Swatches are 40 wide and 49 apart, starting 4 into the column. Eight fit, the last
            // ending at 1247; a ninth would start at 1256, the column's right edge.
            var swatch = editor.UiChild("MapColour" + i, Vector2.Zero, new Vector2(40f, 40f), new Vector2(Column + 4f + i * 49f, colourY));
            swatch.WithImage(LineColours.All[i].Colour, Sprite.Circle);
            swatch.WithButton(screen, nameof(MapScreen.ColourClicked), OperationArg.Of(i));
            // The negative inset makes the ring 50 wide around a swatch of 40. ColourTicks keeps
            // the order of LineColours.All, so the index passed to ColourClicked also finds its
            // ring.
            var tick = swatch.UiFill("MapColourTick" + i, -5f).WithImage(Color.White, Sprite.Ring(3f));
            tick.RaycastTarget = false;
            screen.ColourTicks.Add(tick.GameObject);
        }

        const float stopsY = colourY + 56f;
        Caption(editor, "MapStopsCaption", "Stops, in order: tap them on the map", new Vector2(Column, stopsY), new Vector2(ColumnWidth, 28f), Small, TextAlignment.Left,
            MapColours.StreetText);
        // Two labels of 194 with 8 between them fill the column's 396. They end at y = 490, above
        // the edit buttons at 502.
        for (var c = 0; c < 2; c++)
            screen.StopColumns.Add(editor.UiChild("MapStops" + c, Vector2.Zero, new Vector2(ColumnWidth / 2f - 4f, 170f), new Vector2(Column + c * (ColumnWidth / 2f + 4f), stopsY + 32f))
                .WithLabel("", 19f, MapColours.Text, TextAlignment.TopLeft));
        const float editY = stopsY + 214f;
        Button(editor, "MapRemoveLast", "Remove last", new Vector2(Column, editY), new Vector2(192f, 44f), Theme.Neutral, screen, nameof(MapScreen.RemoveLastClicked));
        Button(editor, "MapClear", "Clear", new Vector2(Column + 204f, editY), new Vector2(192f, 44f), Theme.Neutral, screen, nameof(MapScreen.ClearClicked));
        Button(editor, "MapSave", "Save", new Vector2(Column, editY + 56f), new Vector2(192f, 48f), Theme.Go, screen, nameof(MapScreen.SaveClicked));
        Button(editor, "MapCancel", "Cancel", new Vector2(Column + 204f, editY + 56f), new Vector2(192f, 48f), Theme.Neutral, screen, nameof(MapScreen.CancelClicked));
        editor.SetActive(false);
    }

    /// <summary>
    /// The group fills the card, so its children use the card's own coordinates, and switching this
    /// one object shows or hides them together.
    /// </summary>
    private static GameObject Group(GameObject card, string name)
    {
        var group = card.UiFill(name);
        return group;
    }

    /// <summary>
    /// Weight follows size: the headings at 30 and the line number at 28 come out bold, captions at
    /// 22 and 17 do not.
    /// </summary>
    private static Label Caption(GameObject parent, string name, string text, Vector2 at, Vector2 size, float textSize, TextAlignment align, Color? colour = null) =>
        parent.UiChild(name, Vector2.Zero, size, at).WithLabel(text, textSize, colour ?? MapColours.Text, align, bold: textSize >= 26f);

    /// <summary>
    /// A null argument binds the operation without a value, while 0 is passed on as a real one,
    /// which row 0 and colour-like indexes depend on.
    /// </summary>
    private static GameObject Button(GameObject parent, string name, string caption, Vector2 at, Vector2 size, Color face, Behaviour target, string operation,
        int? argument = null)
    {
        var button = parent.UiChild(name, Vector2.Zero, size, at);
        button.WithImage(face, Sprite.Rounded(10f));
        button.WithButton(target, operation, argument is { } a ? OperationArg.Of(a) : default);
        button.AddText(name + "Text", caption, Text, Color.White, bold: true);
        return button;
    }

    private static GameObject IconButton(GameObject parent, string name, string icon, Vector2 at, Vector2 size, Color face, Behaviour target, string operation,
        int argument)
    {
        var button = parent.UiChild(name, Vector2.Zero, size, at);
        button.WithImage(face, Sprite.Rounded(10f));
        button.WithButton(target, operation, OperationArg.Of(argument));
        // The inset comes from the shorter side so that the icon fits: a 40 by 44 button gets 8.8
        // on each side. The icon ignores taps, leaving them to the button's face.
        button.UiFill(name + "Icon", MathF.Min(size.X, size.Y) * 0.22f).WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// Unlike the other button helpers this one takes an anchor, which lets the zoom buttons hold
    /// to the view's right edge.
    /// </summary>
    private static GameObject Round(GameObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Behaviour target, string operation)
    {
        var button = parent.UiChild(name, anchor, new Vector2(52f, 52f), offset);
        button.WithImage(Theme.ControlFace, Sprite.Circle);
        button.WithButton(target, operation);
        button.AddText(name + "Text", caption, 32f, Theme.ControlIcon, bold: true);
        return button;
    }
}
