/*
 * Keeps a line being made or changed as a draft apart from the stored lines, so nothing is stored
 * until it is saved. OpenEditor fills the draft, StopClicked passes tapped stops to AddToDraft,
 * and the buttons change it; each change ends in ShowDraft, which rewrites the panel and raises
 * the version that makes ShowRoutes redraw the route. Saving or cancelling goes through ShowList,
 * whose call to CloseEditor drops the draft.
 */
using System.Globalization;
using Terminus.Game.Lines;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Map;

// Making or changing a line on the map: stops tapped in order (each reachable from the one before, never
// the same twice in a row), a number from 1 to 999, a colour and a name; the route drawn as it grows.
public sealed partial class MapScreen
{
    [SetInScene] public GameObject? EditorGroup;
    [SetInScene] public Label? EditorTitle;
    [SetInScene] public TextField? NameField;
    [SetInScene] public Label? NumberText;

    /// <summary>The stops picked, in two columns of <see cref="StopsPerColumn"/>.</summary>
    public List<Label> StopColumns = new();

    public const int StopsPerColumn = 6;

    /// <summary>The ring round the colour picked, one for each colour of <see cref="LineColours.All"/>.</summary>
    public List<GameObject> ColourTicks = new();

    private sealed class Draft
    {
        public int? Original;
        public int Number;
        public Color Colour;
        public readonly List<BusStopPlace> Stops = new();
    }

    private Draft? _draft;
    /// <summary>
    /// The routes between neighbouring stops, normally one fewer than the stops. The one list is
    /// reused, so ShowRoutes needs _draftVersion to tell that its contents changed.
    /// </summary>
    private readonly List<Route> _draftLegs = new();
    private int _draftVersion;

    private TextField? _nameField => NameField;

    /// <summary>Whether a line is being made or changed now.</summary>
    public bool IsEditing => _draft != null;

    /// <summary>
    /// The draft must exist and the legs be empty before AddStop runs. A stop name the map doesn't
    /// know is skipped, so saving then stores the line without it.
    /// </summary>
    private void OpenEditor(BusLine? line)
    {
        var number = line?.Number ?? FreeNumber();
        _draft = new Draft { Original = line?.Number, Number = number, Colour = line?.Colour ?? LineColours.ForNumber(number) };
        _draftLegs.Clear();
        if (line != null)
            foreach (var name in line.Stops)
                if (Map.Stop(name) is { } stop) AddStop(stop);
        ListGroup!.SetActive(false);
        ConfirmGroup!.SetActive(false);
        EditorGroup!.SetActive(true);
        EditorTitle!.Text = line == null ? "New line" : $"Line {line.Number}";
        NameField!.SetValue(line?.Name ?? BusLine.DefaultName(number));
        ShowDraft();
        Say("Tap the stops on the map in the order the bus serves them.");
    }

    private void CloseEditor()
    {
        _draft = null;
        _draftLegs.Clear();
        _draftVersion++;
        NameField?.EndEditing();
        EditorGroup?.SetActive(false);
    }

    /// <summary>
    /// Gives the lowest unused number: with 1 and 2 taken, 3. When all are taken it gives the
    /// highest, which SaveClicked then refuses as taken.
    /// </summary>
    private int FreeNumber()
    {
        for (var n = BusLine.LowestNumber; n <= BusLine.HighestNumber; n++)
            if (Lines!.Find(n) == null) return n;
        return BusLine.HighestNumber;
    }

    private void AddToDraft(BusStopPlace stop)
    {
        var draft = _draft!;
        if (draft.Stops.Count >= BusLine.MostStops)
        {
            Say($"A line has at most {BusLine.MostStops} stops.");
            return;
        }
        // The count is tested first because Stops[^1] throws on an empty list. Only the last stop
        // is compared, so A, B, A is allowed.
        if (draft.Stops.Count > 0 && draft.Stops[^1] == stop)
        {
            Say($"'{stop.Name}' is the stop before: the same stop cannot come twice in a row.");
            return;
        }
        if (draft.Stops.Count > 0 && Map.RouteBetween(draft.Stops[^1], stop) == null)
        {
            Say($"'{stop.Name}' cannot be reached from '{draft.Stops[^1].Name}'.");
            return;
        }
        AddStop(stop);
        ShowDraft();
        Say($"{stop.Name} is stop {draft.Stops.Count}.");
    }

    /// <summary>
    /// Adds without the checks of AddToDraft, as OpenEditor also uses it for a saved line. Where no
    /// route joins two stops, the stop is still added but no leg is.
    /// </summary>
    private void AddStop(BusStopPlace stop)
    {
        var draft = _draft!;
        if (draft.Stops.Count > 0 && Map.RouteBetween(draft.Stops[^1], stop) is { } leg) _draftLegs.Add(leg);
        draft.Stops.Add(stop);
    }

    public void RemoveLastClicked()
    {
        if (_draft is not { Stops.Count: > 0 } draft) return;
        draft.Stops.RemoveAt(draft.Stops.Count - 1);
        // With three stops and two legs, one removal leaves two stops, and 2 >= 2 drops the last
        // leg. A single stop has no leg, which the second test covers.
        if (_draftLegs.Count >= draft.Stops.Count && _draftLegs.Count > 0) _draftLegs.RemoveAt(_draftLegs.Count - 1);
        ShowDraft();
    }

    public void ClearClicked()
    {
        if (_draft == null) return;
        _draft.Stops.Clear();
        _draftLegs.Clear();
        ShowDraft();
    }

    /// <summary>The number down or up (1, 10), kept from 1 to 999.</summary>
    public void NumberClicked(int by)
    {
        if (_draft == null) return;
        // Read before the number changes, to tell whether the name is still the old default.
        var before = BusLine.DefaultName(_draft.Number);
        _draft.Number = Math.Clamp(_draft.Number + by, BusLine.LowestNumber, BusLine.HighestNumber);
        // A name never written is the number's own, and goes with it.
        if (!NameField!.Editing && NameField.Value == before) NameField.SetValue(BusLine.DefaultName(_draft.Number));
        ShowDraft();
    }

    public void ColourClicked(int index)
    {
        if (_draft == null || index < 0 || index >= LineColours.All.Length) return;
        _draft.Colour = LineColours.All[index].Colour;
        ShowDraft();
    }

    public void SaveClicked()
    {
        if (_draft is not { } draft) return;
        NameField!.EndEditing();
        var name = NameField.Value.Length > 0 ? NameField.Value : BusLine.DefaultName(draft.Number);
        var line = new BusLine(draft.Number, name, draft.Colour, draft.Stops.Select(s => s.Name).ToList());
        if (line.Problem() is { } problem)
        {
            Say(char.ToUpperInvariant(problem[0]) + problem[1..] + ".");
            return;
        }
        // Original is null for a new line, so its number is always checked; an edited line may
        // keep its own.
        if (draft.Number != draft.Original && Lines!.Find(draft.Number) is { } taken)
        {
            Say($"Number {draft.Number} is taken by {taken.Name}.");
            return;
        }
        if (Lines!.Save(line) is { } failed)
        {
            Say(failed);
            return;
        }
        // The new number is saved before the old one is deleted, so a failed save leaves the old
        // line in place: 12 changed to 15 stores 15, then drops 12.
        if (draft.Original is { } original && original != draft.Number) Lines.Delete(original);
        _picked = line;
        ShowList();
        Say($"Line {line.Number} saved.");
    }

    public void CancelClicked()
    {
        ShowList();
        Say(Hint);
    }

    private void ShowDraft()
    {
        var draft = _draft!;
        _draftVersion++;
        NumberText!.Text = draft.Number.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < ColourTicks.Count; i++) ColourTicks[i].SetActive(LineColours.All[i].Colour == draft.Colour);
        // Numbering comes before Skip, so it runs on across columns: with six a column, the second
        // shows stops 7 to 12.
        for (var c = 0; c < StopColumns.Count; c++)
            StopColumns[c].Text = c == 0 && draft.Stops.Count == 0
                ? "No stops yet"
                : string.Join("\n", draft.Stops.Select((s, i) => $"{i + 1}. {s.Name}").Skip(c * StopsPerColumn).Take(StopsPerColumn));
    }
}
