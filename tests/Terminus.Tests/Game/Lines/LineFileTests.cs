/*
 * Checks bus lines from text to timetable: LineFile writes and reads one line, LineStore keeps
 * lines in a folder, LinePlan finds the route and Timetable sets the due times. All of them work
 * on the map of Level16Scene, which the helpers hand over as a stop lookup and a route check. A
 * fault comes back as a Problem text instead of an exception, with null for success, so the tests
 * compare the exact wording.
 */
using Terminus.Game.Lines;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Lines;

public sealed class LineFileTests
{
    /// <summary>
    /// Returns the stop's name as the map spells it, or null for an unknown stop. This is how a
    /// hand-typed "market square" is read back as "Market Square".
    /// </summary>
    private static string? StopNamed(string name) => Level16Scene.Map.Stop(name)?.Name;

    /// <summary>
    /// The last argument gives the store the route planner's verdict on a line, where null means
    /// that the line can be planned.
    /// </summary>
    private static LineStore Store(string folder) =>
        new(folder, StopNamed, line => LinePlan.Make(Level16Scene.Map, line).Problem);

    /// <summary>
    /// The line that the tests share. They vary it with copies made by "with", so it stays
    /// unchanged. Colour 5, counted from 0, is the one written to the file as "blue".
    /// </summary>
    private static readonly BusLine Seven = new(7, "Harbour Express", LineColours.All[5].Colour, ["Depot Road", "Grand Hotel", "Harbour"]);

    [Fact]
    public void A_line_is_written_as_text_a_person_can_read_and_reads_back_the_same()
    {
        // The text is checked piece by piece before it is read back: a writer and a reader that
        // shared the same mistake would still pass the round trip.
        var text = LineFile.Write(Seven);
        Assert.Contains("number 7\n", text);
        Assert.Contains("colour blue\n", text);
        Assert.Contains("stop Grand Hotel\n", text);
        var read = LineFile.Read(text, StopNamed);
        Assert.Null(read.Problem);
        Assert.Equal(Seven.Number, read.Line!.Number);
        Assert.Equal(Seven.Name, read.Line.Name);
        Assert.Equal(Seven.Colour, read.Line.Colour);
        Assert.Equal(Seven.Stops, read.Line.Stops);

        // Edited by hand: notes, spaces, another letter case, a colour in hex, no name.
        var edited = LineFile.Read("# my line\n\n  NUMBER   12  \ncolor #102030\r\nstop  market square \nstop University\n", StopNamed);
        // The key was in capitals with spaces around it, and still counts.
        Assert.Equal(12, edited.Line!.Number);
        Assert.Equal("Line 12", edited.Line.Name);
        // Hex 10, 20 and 30 are 16, 32 and 48. The setting was spelt "color" and its line ended in
        // a carriage return, which must not stick to the value.
        Assert.Equal(new Terminus.Platform.Rendering.Color(16, 32, 48), edited.Line.Colour);
        Assert.Equal(["Market Square", "University"], edited.Line.Stops);
    }

    /// <summary>
    /// A fault on one line carries that line's number, counted from 1; a fault of the whole, such
    /// as a missing number or too few stops, carries none. The range is tried just outside both
    /// ends, at 0 and 1000. A repeated stop is found even when its letter case differs, and is
    /// reported in the map's spelling.
    /// </summary>
    [Theory]
    [InlineData("name x\nstop Depot Road\nstop Harbour", "it has no 'number'")]
    [InlineData("number 0\nstop Depot Road\nstop Harbour", "line 1: the number '0' is not from 1 to 999")]
    [InlineData("number 1000\nstop Depot Road\nstop Harbour", "line 1: the number '1000' is not from 1 to 999")]
    [InlineData("number 7\nnumber 8\nstop Depot Road\nstop Harbour", "line 2: a second 'number'")]
    [InlineData("number 7\nstop Depot Road\nstop Nowhere", "line 3: there is no stop called 'Nowhere'")]
    [InlineData("number 7\nstop Depot Road", "a line needs at least two stops")]
    [InlineData("number 7\nstop Depot Road\nstop depot road", "'Depot Road' comes twice in a row")]
    [InlineData("number 7\ncolour mauve\nstop Depot Road\nstop Harbour", "line 2: the colour 'mauve' is neither #RRGGBB nor one of red, orange, yellow, green, teal, blue, purple, pink")]
    [InlineData("number 7\nstops Depot Road\nstop Harbour", "line 2: 'stops' is not a setting of a line (number, name, colour, stop)")]
    [InlineData("\u0000\u0001\u00ff garbage", "line 1: '\u0000\u0001\u00ff' is not a setting of a line (number, name, colour, stop)")]
    public void A_broken_file_is_refused_with_one_line_naming_the_fault(string text, string problem)
    {
        var read = LineFile.Read(text, StopNamed);
        Assert.Null(read.Line);
        Assert.Equal(problem, read.Problem);
        // The store puts the file's name before this text to make one entry of its refused list,
        // so it has to stay on one line.
        Assert.DoesNotContain('\n', read.Problem!);
    }

    [Fact]
    public void The_store_keeps_one_file_a_line_and_refuses_broken_files_while_the_others_load()
    {
        var folder = TempFolder.Make();
        var store = Store(folder);
        Assert.Null(store.Save(Seven));
        Assert.Null(store.Save(Seven with { Number = 3, Name = "Ring", Stops = ["North Gate", "East Gate", "Riverside", "West Gate"] }));
        Assert.True(File.Exists(Path.Combine(folder, "lines", "7.line")));
        // Each of the four files fails in its own way: an unknown stop, a number that differs from
        // the file name, a name that is no number, and bytes that are not a line's text. The
        // contents of 5.line and best.line would be valid under a matching name.
        File.WriteAllText(Path.Combine(store.Folder, "9.line"), "number 9\nstop Depot Road\nstop Atlantis\n");
        File.WriteAllText(Path.Combine(store.Folder, "5.line"), "number 6\nstop Depot Road\nstop Harbour\n");
        File.WriteAllText(Path.Combine(store.Folder, "best.line"), "number 8\nstop Depot Road\nstop Harbour\n");
        File.WriteAllBytes(Path.Combine(store.Folder, "4.line"), [0xff, 0xfe, 0x00, 0x13, 0x37]);

        var (lines, refused) = store.LoadAll();
        Assert.Equal([3, 7], lines.Select(l => l.Number));
        Assert.Equal(4, refused.Count);
        Assert.Contains("lines/9.line: line 3: there is no stop called 'Atlantis'", refused);
        Assert.Contains("lines/5.line: it says number 6, not 5", refused);
        Assert.Contains("lines/best.line: its name is not a line's number (7.line for line 7)", refused);
        // Only the start is compared, because the rest of the message repeats the unreadable
        // bytes.
        Assert.Contains(refused, r => r.StartsWith("lines/4.line: line 1: ", StringComparison.Ordinal));

        // Renamed and saved again, it replaces its file; deleted, it is gone.
        Assert.Null(store.Save(Seven with { Name = "Seaside" }));
        Assert.Equal("Seaside", store.ReadFile(store.PathOf(7), 7).Line!.Name);
        // A save must leave no *.new file behind in the folder.
        Assert.Empty(Directory.GetFiles(store.Folder, "*.new"));
        Assert.True(store.Delete(7));
        Assert.False(store.Exists(7));
        // Save refuses a bad line with the same words the reader uses.
        Assert.Equal("a line needs at least two stops", store.Save(Seven with { Stops = ["Harbour"] }));
    }

    [Fact]
    public void The_timetable_gives_each_stop_its_due_time_from_the_legs_and_judges_a_bus_early_on_time_or_late()
    {
        var table = new Timetable(100f, [60f, 120f, 30f]);
        // Worked out by hand from the start at 100: the dwell is added before each later leg but
        // not before the first, as the bus has not stopped anywhere yet.
        var first = 100f + Timetable.LegSeconds(60f);
        var second = first + Timetable.DwellSeconds + Timetable.LegSeconds(120f);
        var third = second + Timetable.DwellSeconds + Timetable.LegSeconds(30f);
        Assert.Equal([first, second, third], table.Due);
        // A leg has to be given more than the figure put in.
        Assert.True(Timetable.LegSeconds(120f) > 120f);

        // The due time comes first, then the actual one. Both limits belong to on time: a bus
        // exactly EarlyBy ahead or LateBy behind is still punctual, and one second further is not.
        Assert.Equal(Punctuality.Early, Timetable.Judge(200f, 200f - Timetable.EarlyBy - 1f));
        Assert.Equal(Punctuality.OnTime, Timetable.Judge(200f, 200f - Timetable.EarlyBy));
        Assert.Equal(Punctuality.OnTime, Timetable.Judge(200f, 200f + Timetable.LateBy));
        Assert.Equal(Punctuality.Late, Timetable.Judge(200f, 200f + Timetable.LateBy + 1f));
        Assert.Equal("2:05", Timetable.Clock(125.4f));
    }

    [Fact]
    public void A_line_plan_has_a_route_for_every_leg_and_names_a_stop_it_cannot_reach()
    {
        var (plan, problem) = LinePlan.Make(Level16Scene.Map, Seven);
        Assert.Null(problem);
        // Three stops make two legs, since the line does not return to its start.
        Assert.Equal(2, plan!.Legs.Count);
        Assert.Equal("Grand Hotel", plan.Stops[1].Name);
        Assert.True(plan.Metres > 300f);
        // The planner does its own stop check and uses the reader's words, but without a line
        // number, as it has no text to point at.
        Assert.Equal("there is no stop called 'Moon'", LinePlan.Make(Level16Scene.Map, Seven with { Stops = ["Harbour", "Moon"] }).Problem);
    }
}
