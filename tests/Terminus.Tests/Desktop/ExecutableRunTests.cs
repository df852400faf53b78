/*
 * Runs the game as a separate process and judges it from outside: by exit code, by what it prints
 * on each stream and by the files it leaves. The tests share one reading of the exit code: 0 for a
 * run that went well, 1 for a failed expectation or level, 2 for input that was refused. Runs that
 * need a data folder get one from TempFolder, so settings and logs do not leak from one test into
 * another. Output is added to most exit code assertions, because the code alone would not tell why
 * a run failed.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class ExecutableRunTests
{
    private static (int Code, string Out, string Err) Run(params string[] args) => GameProcess.Run(args);

    [Theory]
    [InlineData("wait 5.5\nexpect scene MainMenu\n", 0, "script: 1 passed, 0 failed")]
    [InlineData("expect scene MainMenu\n", 1, "line 1: expect scene MainMenu: the running scene is 'Boot'")]
    [InlineData("wait\n", 2, "line 1: 'wait' takes SECONDS")]
    [InlineData("wait 1\nwait 1e9\n", 2, "line 2: a wait is at most 86400 seconds (a day), not 1e9")]
    [InlineData("frames 2147483647\n", 2, "line 1: a frame count is at most 5184000")]
    public void A_headless_script_run_exits_with_what_happened(string script, int code, string message)
    {
        var folder = TempFolder.Make();
        var file = Path.Combine(folder, "play.txt");
        File.WriteAllText(file, script);
        var (exit, stdout, stderr) = Run("--headless", "--data-dir", folder, "--script", file);
        Assert.True(exit == code, $"exit {exit}\n{stdout}\n{stderr}");
        // Both streams are searched together, since results and refusals need not go to the same
        // one.
        Assert.Contains(message, stdout + stderr);
        // A refused script is not required to leave a log; a run that started is, even when its
        // expectation failed.
        if (code != 2) Assert.True(File.Exists(Path.Combine(folder, "terminus.log")));
    }

    [Fact]
    public void A_headless_run_records_what_the_mixer_played_to_a_wav_file()
    {
        var folder = TempFolder.Make();
        // The test does not create the "sound" folder, so the recording has to.
        var wav = Path.Combine(folder, "sound", "level.wav");
        var (exit, stdout, stderr) = Run("--headless", "--data-dir", folder, "--scene", "TestDriveLevel", "--seconds", "2", "--record-audio", wav);

        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var recording = WaveFile.Read(wav);
        Assert.Equal((2, 48000), (recording.Channels, recording.SampleRate));
        // Two seconds at 48000 frames a second are 96000; the 800 allowed either way are a
        // sixtieth of a second.
        Assert.InRange(recording.Frames, 48000 * 2 - 800, 48000 * 2 + 800);
        // Widened to int before Math.Abs, which throws for the lowest value of a 16-bit integer.
        var loudest = recording.Left.Max(s => Math.Abs((int)s));
        Assert.True(loudest > 1000, $"the engine and the city should be heard: loudest sample {loudest}");
        // A peak of -1 dBFS is about 0.89 of full scale, so some headroom must remain.
        Assert.True(recording.PeakDb() <= -1.0, $"peak {recording.PeakDb():0.00} dBFS");

        var (badExit, _, badErr) = Run("--headless", "--record-audio");
        Assert.Equal(2, badExit);
        Assert.Contains("--record-audio needs a value", badErr);
    }

    [Fact]
    public void A_recorded_level_is_stereo_and_never_reaches_full_scale()
    {
        // The cannon course: flat out, a cannon shot, a long fall and a hard landing.
        var folder = TempFolder.Make();
        var wav = Path.Combine(folder, "level9.wav");
        var (exit, stdout, stderr) = Run("--headless", "--data-dir", folder, "--scene", "Level9", "--autopilot", "--record-audio", wav);

        Assert.True(exit == 0, $"exit {exit}\n{stdout}\n{stderr}");
        var recording = WaveFile.Read(wav);
        Assert.Equal((2, 48000), (recording.Channels, recording.SampleRate));
        // More than ten seconds of sound shows that the drive went on well past the start, so the
        // peak checks below cover a real stretch of play.
        Assert.True(recording.Frames > 48000 * 10, $"{recording.Frames} frames");
        Assert.Equal(0, recording.FullScaleSamples());
        Assert.True(recording.PeakDb() <= -1.0, $"peak {recording.PeakDb():0.00} dBFS");
        Assert.False(recording.Left.SequenceEqual(recording.Right), "both channels alike: nothing was placed to a side");
    }

    [Fact]
    public void Dump_prints_the_running_scene_tree_and_a_wrong_option_is_refused()
    {
        // A tenth of a second is too short to leave the first scene, so the tree printed is that
        // of Boot.
        var (exit, stdout, _) = Run("--headless", "--data-dir", TempFolder.Make(), "--seconds", "0.1", "--dump");
        Assert.Equal(0, exit);
        Assert.Contains("scene Boot (#0)", stdout);
        Assert.Contains("+Splash", stdout);

        var (badExit, _, stderr) = Run("--headless", "--frames-per-second", "3");
        Assert.Equal(2, badExit);
        Assert.Contains("unknown option '--frames-per-second'", stderr);
    }

    /// <summary>
    /// For a range of times the message quotes the part at fault: "0.01-0.5" is refused for '0.5'
    /// alone, while a range in the wrong order is quoted whole.
    /// </summary>
    [Theory]
    [InlineData("--seed", "abc", "--seed needs a whole number")]
    [InlineData("--frame-time", "1e-30", "--frame-time needs a number of seconds from 0.0001 to 0.3333, not '1e-30'")]
    [InlineData("--frame-time", "0.5", "--frame-time needs a number of seconds from 0.0001 to 0.3333, not '0.5'")]
    [InlineData("--frame-time", "0.05-0.0069", "--frame-time needs the shorter time first, as in 0.0069-0.05, not '0.05-0.0069'")]
    [InlineData("--frame-time", "0.01-0.5", "--frame-time needs a number of seconds from 0.0001 to 0.3333, not '0.5'")]
    [InlineData("--seconds", "1e30", "--seconds needs a number of seconds above 0 and at most 86400, not '1e30'")]
    public void A_value_that_could_not_end_or_is_not_a_number_is_refused_before_anything_runs(string option, string value, string message)
    {
        // The data folder is a child that does not exist yet, so its absence at the end shows that
        // the refusal came before any file was written.
        var folder = Path.Combine(TempFolder.Make(), "data");
        var (exit, _, stderr) = Run("--headless", "--data-dir", folder, option, value);

        Assert.Equal(2, exit);
        Assert.StartsWith($"terminus: {message}", stderr);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void The_console_shows_warnings_only_unless_verbose_and_the_log_file_keeps_every_line()
    {
        var folder = TempFolder.Make();
        var script = Path.Combine(folder, "play.txt");
        // By the sixth second the main menu is running and has no Splash, so print answers with a
        // "no object" line. It counts as neither passed nor failed, and the run still exits with
        // 0.
        File.WriteAllText(script, "wait 6\nprint Splash\n");

        var (exit, stdout, stderr) = Run("--headless", "--data-dir", folder, "--script", script);
        Assert.True(exit == 0, stderr);
        Assert.Equal(["Splash = no object or field 'Splash' in scene 'MainMenu'", "script: 0 passed, 0 failed"], stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", stderr);
        // Read before the verbose run, which uses the same folder, so the line found here was
        // logged by the quiet run.
        var log = File.ReadAllText(Path.Combine(folder, "terminus.log"));
        Assert.Contains("Baner Loaded", log);

        var (_, verbose, _) = Run("--headless", "--data-dir", folder, "--script", script, "--verbose");
        Assert.Contains("Baner Loaded", verbose);
    }

    [Fact]
    public void Version_prints_the_game_version_and_nothing_else()
    {
        var (exit, stdout, stderr) = Run("--version");

        Assert.Equal(0, exit);
        // The pattern spans the whole output: three numbers, an optional suffix without spaces and
        // one line feed.
        Assert.Matches(@"^terminus \d+\.\d+\.\d+\S*\n$", stdout);
        Assert.Empty(stderr);
    }

    /// <summary>
    /// The scene text may carry further options after a space, and a script may run beside the
    /// autopilot. In the third row the script interferes through Controls and a click, and the
    /// level must be reported as failed with code 1. A scene without a walkthrough is refused with
    /// code 2.
    /// </summary>
    [Theory]
    [InlineData("Level1", "", 0, @"^autopilot: Level1 finished in \d+\.\d\d s of 240 s$")]
    [InlineData("Level1 --environment night", "frames 1\nexpect LevelEnvironment.Applied = 3\n", 0, @"^autopilot: Level1 finished in \d+\.\d\d s of 240 s$")]
    [InlineData("Level1", "set int Controls 1\nframes 1\nclick OkButtonClicked\nwait 230\n", 1, @"^autopilot: Level1 failed at step \d: the level failed \(the (bus|driver on foot) at \(-?\d+\.\d, -?\d+\.\d\)\)$")]
    [InlineData("TestDrive", "", 2, "'TestDrive' has no walkthrough")]
    public void The_autopilot_plays_the_level_and_says_how_it_ended(string scene, string script, int code, string line)
    {
        var folder = TempFolder.Make();
        var args = new List<string> { "--headless", "--data-dir", folder, "--autopilot", "--scene" };
        args.AddRange(scene.Split(' '));
        if (script != "")
        {
            File.WriteAllText(Path.Combine(folder, "late.txt"), script);
            args.AddRange(["--script", Path.Combine(folder, "late.txt")]);
        }
        var (exit, stdout, stderr) = Run([.. args]);
        Assert.True(exit == code, $"exit {exit}\n{stdout}\n{stderr}");
        // For a refusal the expected text is a plain substring of stderr; otherwise it is a
        // pattern for one whole line of stdout, with a trailing '\r' removed because '$' would not
        // match before it.
        if (code == 2) Assert.Contains(line, stderr);
        else Assert.Contains(stdout.Split('\n'), l => System.Text.RegularExpressions.Regex.IsMatch(l.TrimEnd('\r'), line));
    }
}
