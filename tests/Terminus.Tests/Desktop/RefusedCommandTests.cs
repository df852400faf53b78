/*
 * Checks refusals at two levels: CommandLine.Parse called directly for the wording, then the real
 * game process for its exit code, output and effect on the disk. The paths come from one fixture
 * folder, built when the static fields are initialised and shared by the tests, which only name
 * its entries as bad values. The last test is the contrast: a recording that fails after the start
 * must not end the run.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

/// <summary>
/// A command line that cannot be used is answered before anything runs: one line naming the option and what
/// is wrong with it, exit 2, never a stack trace, a hang or a run that quietly does something else.
/// </summary>
public sealed class RefusedCommandTests
{
    /// <summary>
    /// Must stay the first field: static initialisers run in textual order, and the paths below are
    /// combined from this folder.
    /// </summary>
    private static readonly string Folder = MakeFixture();
    private static readonly string AFile = Path.Combine(Folder, "a-file");
    private static readonly string APipe = Path.Combine(Folder, "a-pipe");
    private static readonly string Huge = Path.Combine(Folder, "huge.txt");

    /// <summary>
    /// Each message is only the beginning of the expected error, so a row may stop before the part
    /// that depends on the system or is not worth pinning down.
    /// </summary>
    public static TheoryData<string[], string> Refused() => new()
    {
        { ["--record-audio", ""], "--record-audio needs a file, not ''" },
        { ["--record-audio", Folder], $"--record-audio names '{Folder}', which is a folder, not a file" },
        { ["--record-audio", Path.Combine(AFile, "sound.wav")], $"--record-audio cannot write '{Path.Combine(AFile, "sound.wav")}'" },
        { ["--render-all", AFile], $"--render-all names '{AFile}', which is a file, not a folder" },
        { ["--script", "/dev/zero"], "--script '/dev/zero' is a device or a pipe, not a script file" },
        { ["--script", APipe], $"--script '{APipe}' is a device or a pipe, not a script file" },
        { ["--script", Folder], $"--script '{Folder}' is a folder, not a script file" },
        { ["--script", Huge], $"--script '{Huge}' is larger than a script can be (4 MB)" },
        { ["--data-dir", ""], "--data-dir needs a folder, not ''" },
        { ["--data-dir", " "], "--data-dir needs a folder, not ' '" },
        { ["--data-dir", AFile], $"--data-dir names '{AFile}', which is a file, not a folder" },
        { ["--data-dir", Path.Combine(AFile, "data")], $"--data-dir cannot make the folder '{Path.Combine(AFile, "data")}'" },
        { ["--size", "99999x99999"], "--size needs a size like 1280x720 (from 160x120 to 16384x16384), not '99999x99999'" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot needs the window: a headless run draws nothing (leave out --headless)" },
        { ["--headless", "--render-all", Path.Combine(Folder, "renders")], "--render-all needs the window" },
        { ["--headless", "--bench-boot"], "--bench-boot needs the window" },
        { ["--headless", "--bench-frames", "60"], "--bench-frames needs the window" },
        { ["--scene", "Level99"], "--scene names no scene of this build: 'Level99' (terminus --scenes lists them)" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_that_cannot_be_used_is_refused_naming_the_option(string[] args, string message)
    {
        // The parsed result is dropped, since only the error decides here.
        CommandLine.Parse(args, out var error);

        Assert.NotNull(error);
        Assert.StartsWith(message, error);
    }

    [Theory]
    [InlineData("--record-audio", "folder")]
    [InlineData("--script", "/dev/zero")]
    [InlineData("--script", "pipe")]
    [InlineData("--data-dir", "")]
    public void The_game_answers_with_one_line_and_exit_2_before_it_starts(string option, string value)
    {
        // The parent exists but "data" itself is not made, so finding it after the run would show
        // that the game had begun to set up its folder before refusing.
        var data = Path.Combine(TempFolder.Make(), "data");
        // Attribute arguments must be constants, so "folder" and "pipe" stand for fixture paths
        // known only at run time. Other values pass through unchanged, the empty one included.
        var given = value switch { "folder" => Folder, "pipe" => APipe, _ => value };
        // When --data-dir is the option under test it is given once, with the bad value, rather
        // than after a good one. The run is headless and limited to a second, so an option wrongly
        // accepted would still let the game end.
        var args = option == "--data-dir" ? new[] { "--headless", "--seconds", "1", option, given } : ["--headless", "--seconds", "1", "--data-dir", data, option, given];

        var (exit, stdout, stderr) = GameProcess.Run(args);

        Assert.True(exit == 2, $"exit {exit}\n{stdout}\n{stderr}");
        Assert.Equal("", stdout);
        // Single fails on a second non-empty line, so a stack trace after the right message fails
        // the test too. Removing empty entries drops the piece after the final line end.
        Assert.StartsWith($"terminus: {option} ", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_mid_run_stops_with_one_line_and_the_game_plays_on()
    {
        var data = TempFolder.Make();

        // On Linux /dev/full can be opened but every write to it fails for lack of space, so the
        // error comes once recording is under way and not while the options are checked.
        var (exit, _, stderr) = GameProcess.Run("--headless", "--data-dir", data, "--scene", "TestDriveLevel", "--seconds", "2", "--record-audio", "/dev/full");

        Assert.True(exit == 0, stderr);
        Assert.StartsWith("Recording to '/dev/full' stopped: ", Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains("the game goes on without it", File.ReadAllText(Path.Combine(data, "terminus.log")));
    }

    private static string MakeFixture()
    {
        var folder = TempFolder.Make();
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        // Setting the length gives 5 MB, just over the 4 MB limit, without writing any content.
        using (var huge = File.Create(Path.Combine(folder, "huge.txt"))) huge.SetLength(5L * 1024 * 1024);
        // .NET has no call of its own for making a FIFO, so the mkfifo tool does it. Waiting for
        // its exit ensures the pipe is there before a test names it.
        if (!OperatingSystem.IsWindows())
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "a-pipe")))
                WaitFor.Exit(mkfifo, "making a FIFO");
        return folder;
    }
}
