/*
 * These tests write through GameLog, or through a whole GameSession, into fresh temporary folders
 * and then compare the file with what was written. They cover the heading of each run, the folding
 * of repeated lines, the size limit with its trimming, and symbolic links standing where the log
 * wants to write. Where the finished text matters, the log is disposed before the file is read,
 * because a repeat count may still be pending until then.
 */
using Terminus.Game;
using Terminus.Platform.Services;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Services;

/// <summary>The log file as whoever reads it after a run finds it: each run headed, repeats folded, its size bounded.</summary>
public sealed class LogFileTests
{
    private const string Failed = "HandleInterstitialFailedToLoad event received with message: Network Error: the device is offline";

    [Fact]
    public void Each_run_starts_with_a_heading_naming_the_version_the_time_and_the_data_folder()
    {
        var folder = TempFolder.Make();
        // Both runs use the same folder, and each session is closed before the next opens, so the
        // second must append: two headings and two messages make four lines.
        for (var run = 0; run < 2; run++)
            using (var session = GameSession.Open(folder))
                session.Runtime.Log.Write($"run {run}");

        var lines = File.ReadAllLines(Path.Combine(folder, GameSession.LogFileName));
        Assert.Equal(4, lines.Length);
        foreach (var heading in new[] { lines[0], lines[2] })
            Assert.Matches($@"^Terminus {Regex(GameVersion.Text)} started \d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d [+-]\d\d:\d\d, data folder '{Regex(folder)}'$", heading);
        Assert.Equal(["run 0", "run 1"], new[] { lines[1], lines[3] });
    }

    /// <summary>
    /// The count leaves out the first, written line: three times "a" gives "2 more times". The last
    /// row ends on a repeat, so its count can only be written when the log closes.
    /// </summary>
    public static TheoryData<string[], string[]> Repeats() => new()
    {
        { ["a", "a", "a", "b"], ["a", "(the line above 2 more times)", "b"] },
        { ["a", "a", "b", "a"], ["a", "(the line above once more)", "b", "a"] },
        { ["a", "b", "a", "b"], ["a", "b", "a", "b"] },
        { ["a", "a", "a"], ["a", "(the line above 2 more times)"] },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_line_repeated_back_to_back_is_written_once_with_a_count_and_kept_whole_in_memory(string[] written, string[] inFile)
    {
        var path = Path.Combine(TempFolder.Make(), "game.log");
        var log = new GameLog();
        log.OpenFile(path);
        foreach (var line in written) log.Write(line);
        log.Dispose();

        Assert.Equal(inFile, File.ReadAllLines(path));
        // Folding applies to the file only; the lines in memory still match every write.
        Assert.Equal(written, log.Lines);
    }

    [Fact]
    public void An_offline_journey_folds_its_retry_lines()
    {
        var path = Path.Combine(TempFolder.Make(), "game.log");
        var log = new GameLog();
        log.OpenFile(path);
        for (var i = 0; i < 200; i++) log.Write(Failed);
        log.Write("Level Complete");
        log.Dispose();

        Assert.Equal([Failed, "(the line above 199 more times)", "Level Complete"], File.ReadAllLines(path));
    }

    [Fact]
    public void The_file_stays_below_its_bound_across_runs_and_keeps_the_newest_lines_whole()
    {
        // A numbered line takes about 26 bytes with its line end, so 500 of them come to some
        // 13,000 bytes and must force trimming at 8192.
        const long limit = 8 * 1024;
        var path = Path.Combine(TempFolder.Make(), "game.log");
        var next = 0;
        for (var run = 0; run < 5; run++)
        {
            var log = new GameLog(fileLimit: limit);
            log.OpenFile(path, $"heading {run}");
            // The number runs on across all five runs, which lets the final check spot a gap even
            // where two runs meet.
            for (var i = 0; i < 100; i++, next++)
            {
                log.Write($"line {next:D6} of a long run");
                Assert.InRange(new FileInfo(path).Length, 0, limit + 64);
            }
            log.Dispose();
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal("(older lines dropped to keep the log small)", lines[0]);
        Assert.Equal($"line {next - 1:D6} of a long run", lines[^1]);
        Assert.Contains("heading 4", lines);
        Assert.DoesNotContain("heading 0", lines);
        var numbered = lines.Where(l => l.StartsWith("line ")).Select(l => int.Parse(l[5..11])).ToArray();
        // The six digits at positions 5 to 10 are parsed back; a line lost or cut in the middle
        // would break the unbroken sequence from the first kept number.
        Assert.Equal(Enumerable.Range(numbered[0], numbered.Length), numbered);
    }

    [Theory]
    [InlineData("terminus.log")]
    [InlineData("terminus.log.trim")]
    public void A_link_in_the_log_s_place_is_never_written_through(string linked)
    {
        var folder = TempFolder.Make();
        var elsewhere = Path.Combine(TempFolder.Make(), "someone-else.txt");
        File.WriteAllText(elsewhere, "theirs\n");
        File.CreateSymbolicLink(Path.Combine(folder, linked), elsewhere);
        var path = Path.Combine(folder, "terminus.log");
        // These 400 lines of 30 bytes make 12,000, well over the limit of 4096, so the log has to
        // be trimmed while the link occupies the ".trim" name.
        if (linked != "terminus.log") File.WriteAllText(path, string.Concat(Enumerable.Repeat("an old line of an earlier run\n", 400)));

        for (var run = 0; run < 2; run++)
        {
            using var log = new GameLog(fileLimit: 4096);
            log.OpenFile(path, "heading");
            for (var i = 0; i < 200; i++) log.Write($"line {i} of run {run}");
            if (linked == "terminus.log") Assert.Single(log.Lines, l => l.Contains("is a symbolic link") && l.Contains("console only"));
        }

        Assert.Equal("theirs\n", File.ReadAllText(elsewhere));
        // With only the ".trim" name linked, logging to the real file must still work up to the
        // last line of the second run.
        if (linked != "terminus.log") Assert.Contains("line 199 of run 1", File.ReadAllText(path));
    }

    /// <summary>
    /// Escaping makes dots and backslashes in the version or folder path match literally inside the
    /// heading pattern.
    /// </summary>
    private static string Regex(string text) => System.Text.RegularExpressions.Regex.Escape(text);
}
