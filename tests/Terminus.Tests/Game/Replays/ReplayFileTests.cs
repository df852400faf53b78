/*
 * Takes a recorded Level9 run through writing, reading, damage and the command line, and follows
 * which files a finished run leaves in the data folder. The format tests share one recording from
 * Run and build broken files from its bytes with Flip and FromVersion. The test of kept files
 * records its own runs instead, since it depends on the order in which they finish in one folder.
 */
using System.Security.Cryptography;
using System.Text;
using Terminus.Game;
using Terminus.Game.Replays;
using Terminus.Game.Scenes.Levels;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Shared by the tests of this class, which xUnit runs one after another, so it needs no lock.
    /// Tests must leave the replay as it is, or later ones would see the change.
    /// </summary>
    private static Replay? _run;

    /// <summary>One short run, recorded once for every case here.</summary>
    private static Replay Run()
    {
        if (_run != null) return _run;
        using var game = new GameRun(scene: Level9Scene.Name);
        return _run = game.Record();
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var run = Run();
        var path = Path.Combine(TempFolder.Make(), "run.replay");
        ReplayFile.Write(path, run);
        var back = ReplayFile.Read(path);

        // Collections inside a record compare by reference, so a plain comparison would fail on
        // equal contents. Taking them from the copy read back leaves the simple values to compare
        // here; the asserts below compare contents.
        Assert.Equal(run with { Tape = back.Tape, HeldKeys = back.HeldKeys, Ints = back.Ints, Floats = back.Floats, Ghost = back.Ghost }, back);
        Assert.Equal(run.Ghost, back.Ghost);
        Assert.Equal(run.Tape.Bytes.ToArray(), back.Tape.Bytes.ToArray());
        Assert.Equal(run.Tape.Targets, back.Tape.Targets);
        Assert.Equal(run.Ints, back.Ints);
        // No temporary file may be left beside the finished one.
        Assert.False(File.Exists(path + ".partial"));
    }

    /// <summary>
    /// Each row pairs the name of a case, which the test's switch turns into bytes, with words that
    /// the error must contain.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "a byte of it changed", "is damaged" },
        { "cut short", "is damaged" },
        { "from another version", "was recorded by Terminus 0.0.1; this is " + GameVersion.Text },
        { "no replay at all", "is not a replay" },
        { "empty", "is not a replay" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_damaged_foreign_or_no_replay_is_refused_with_one_line(string what, string says)
    {
        var bytes = ReplayFile.ToBytes(Run());
        // A name without an arm of its own falls through to the empty file, so a new row above
        // needs a new arm here.
        bytes = what switch
        {
            "a byte of it changed" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..(bytes.Length - 100)],
            "from another version" => FromVersion(bytes, "0.0.1"),
            "no replay at all" => Encoding.UTF8.GetBytes("# a play script\nwait 1\n"),
            _ => [],
        };
        var path = Path.Combine(TempFolder.Make(), "run.replay");
        File.WriteAllBytes(path, bytes);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFile.Read(path));
        Assert.Contains(says, e.Message);
        // The message has to fit on one line because the command line prints it after its own
        // name, as the next test shows.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_command_line_plays_a_kept_run_and_refuses_a_damaged_one_before_anything_runs()
    {
        var folder = TempFolder.Make();
        var good = Path.Combine(folder, "good.replay");
        ReplayFile.Write(good, Run());
        var bad = Path.Combine(folder, "bad.replay");
        // The change is made to a copy of the good file, and the expected error is the failed
        // check, not an unknown format.
        File.WriteAllBytes(bad, Flip(File.ReadAllBytes(good), 40));

        // Each process gets a fresh data folder, so neither settings nor kept runs pass between
        // this test's games.
        var (exit, stdout, _) = GameProcess.Run("--headless", "--data-dir", TempFolder.Make(), "--replay", good, "--frame-time", "0.0069-0.05");
        Assert.Equal(0, exit);
        Assert.Contains($"replay: Level9 {Replay.Describe(ReplayEnding.Finished, Run().Seconds)}", stdout);

        (exit, _, var stderr) = GameProcess.Run("--headless", "--data-dir", TempFolder.Make(), "--replay", bad);
        // A refused file ends the process with code 2, where a replay played through ends with 0.
        Assert.Equal(2, exit);
        Assert.Equal($"terminus: '{bad}' is damaged (its check does not match what it holds)", stderr.Trim());
    }

    [Fact]
    public void A_finished_run_is_kept_as_the_last_and_as_the_best_only_while_it_is_the_best_and_resetting_the_records_drops_the_best()
    {
        var folder = TempFolder.Make();
        string Best() => ReplayFiles.Best(folder, Level9Scene.Name);
        string Last() => ReplayFiles.Last(folder, Level9Scene.Name);
        // The first finish in an empty folder has no rival, so it is written both as the last and
        // as the best.
        using (var game = new GameRun(scene: Level9Scene.Name, dataDir: folder)) game.Record();
        Assert.True(File.Exists(Best()) && File.Exists(Last()));
        var best = File.ReadAllBytes(Best());

        // A slower finish is the last run, and the best stays as it was.
        using (var game = new GameRun(scene: Level9Scene.Name, dataDir: folder)) game.Record(setUp: "frames 1\nclick OkButtonClicked\nwait 3\n");
        // Comparing whole files shows that the best was not overwritten, and the next line shows
        // that the second run really was saved.
        Assert.Equal(best, File.ReadAllBytes(Best()));
        Assert.NotEqual(best, File.ReadAllBytes(Last()));

        // The reset goes through the menu's own buttons, including the confirmation. It drops the
        // best run but leaves the last one.
        using (var game = new GameRun(scene: "MainMenu", dataDir: folder))
            game.Expect("set int AlreadyRated 1\nwait 1\nclick SettingbuttonClicked\nclick ResetRecordsClicked\nclick ResetRecordsYes\nframes 1");
        Assert.False(File.Exists(Best()));
        Assert.True(File.Exists(Last()));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a value other than zero always changes the byte, for example 0x00 to 0x5a, so
        // the file can no longer match its check.
        copy[at] ^= 0x5a;
        return copy;
    }

    /// <summary>The same run as another version would have written it: that version's name, and its own check over its bytes.</summary>
    private static byte[] FromVersion(byte[] bytes, string version)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        // The first 12 bytes are kept as they are. ReadString then steps over the old version
        // whatever its length, which leaves Position at the start of the rest.
        reader.ReadBytes(12);
        reader.ReadString();
        // The last 32 bytes are the SHA-256 check of the old contents, so they are left out and
        // worked out again below.
        var rest = bytes[(int)reader.BaseStream.Position..^32];
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(bytes, 0, 12);
            writer.Write(version);
            writer.Write(rest);
        }
        var body = stream.ToArray();
        // With a matching check the file is whole, so it is refused for its version and not as
        // damaged.
        return [.. body, .. SHA256.HashData(body)];
    }
}
