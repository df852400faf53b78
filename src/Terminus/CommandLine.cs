using System.Globalization;
using Terminus.Platform.Ads;
using Terminus.Platform.Scripting;
using Terminus.Platform.Time;

namespace Terminus;

/// <summary>The options of the terminus command.</summary>
internal sealed class CommandLine
{
    public bool Headless { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>The frame time of a fixed-step run; the middle of the range when a range was given.</summary>
    public float FrameTime => (_shortestFrame + _longestFrame) / 2f;

    private float _shortestFrame = 1f / 60f, _longestFrame = 1f / 60f;

    /// <summary>The frame times of a fixed-step run: the one given, or each at random in the range given, from <see cref="Seed"/>.</summary>
    public FrameTimes FrameTimes() => Platform.Time.FrameTimes.Between(_shortestFrame, _longestFrame, Seed);
    public float? Seconds { get; private set; }
    public string? Script { get; private set; }
    public bool Dump { get; private set; }
    public int Seed { get; private set; } = 12345;
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public int? MonkeyActions { get; private set; }
    public bool ListScenes { get; private set; }

    /// <summary>Print the city's named stops and exit.</summary>
    public bool ListStops { get; private set; }

    /// <summary>A bus line's file, driven in free roam from its start (with <c>--autopilot</c>, by the built-in driver).</summary>
    public string? Line { get; private set; }

    /// <summary>The line of <see cref="Line"/>, once <see cref="ReadLine"/> has read it.</summary>
    public Game.Lines.BusLine? LineToDrive { get; private set; }
    public int? SoakMinutes { get; private set; }
    public AdNetworkMode Ads { get; private set; } = AdNetworkMode.Normal;

    /// <summary>Whether --ads was given: the random player then plays that mode alone, else every mode in turn.</summary>
    public bool AdsGiven { get; private set; }

    /// <summary>The ad network modes a random player goes through.</summary>
    public IReadOnlyList<AdNetworkMode> AdModes => AdsGiven ? [Ads] : Enum.GetValues<AdNetworkMode>();
    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Whether --size was given (the window's size for this run, over the stored one).</summary>
    public bool SizeGiven { get; private set; }
    public string? Screenshot { get; private set; }

    /// <summary>A file kept describing the screen while the window runs, for a tool that drives the game with real input.</summary>
    public string? UiReport { get; private set; }
    public string? RenderAll { get; private set; }
    public int? BenchFrames { get; private set; }
    public int BenchWarmUpFrames { get; private set; } = 60;
    public bool Autopilot { get; private set; }
    public string? Replay { get; private set; }
    public bool BenchBoot { get; private set; }
    public string? RecordAudio { get; private set; }
    public string? WriteIcons { get; private set; }
    public bool Verbose { get; private set; }

    /// <summary>The widest and tallest window asked for at all (the window is then kept within the screen).</summary>
    public const int LargestSide = 16384;

    /// <summary>The environment a level is lit for, as the arcade's environment selection would choose it: 1 day, 2 evening, 3 night.</summary>
    public int? Environment { get; private set; }

    /// <summary>The quality preset to store before the run (0 Low, 1 Medium, 2 High), as the Graphics page would.</summary>
    public int? GraphicsPreset { get; private set; }

    /// <summary>The render scale to store before the run, in percent; 0 for automatic.</summary>
    public int? RenderScale { get; private set; }

    /// <summary>The bus to drive in the levels of this run, 1 to 12, stored as the garage would store its choice.</summary>
    public int? Bus { get; private set; }

    /// <summary>The anti-aliasing to store before the run (0 off, 1 edge smoothing, 4 samples a pixel), as the Graphics page would.</summary>
    public int? AntiAliasing { get; private set; }

    /// <summary>
    /// Lights the levels of this run for the chosen environment (after the session is open, which starts from the
    /// defaults), stores the graphics preset, render scale and anti-aliasing asked for, and hands free roam the line to drive.
    /// </summary>
    public void ApplyToRun(Platform.Hosting.GameRuntime runtime)
    {
        var settings = runtime.Settings;
        var values = Game.Core.ProcessWide.Of(runtime);
        if (Environment is { } environment) values.Environment = environment;
        if (GraphicsPreset is { } preset) Game.Options.GraphicsPresets.Apply(settings, preset);
        if (RenderScale is { } scale) Game.Core.StoredKeys.RenderScale.Write(settings, scale);
        if (Bus is { } bus) Game.Core.StoredKeys.SelectedBus.Write(settings, bus);
        if (AntiAliasing is { } samples) Game.Core.StoredKeys.AntiAliasing.Write(settings, samples);
        values.RequestedLine = LineToDrive;
    }

    /// <summary>Reads the <c>--line</c> file against the city's stops and streets; the one line that says why it cannot be driven, or none.</summary>
    public string? ReadLine()
    {
        if (Line == null) return null;
        var map = Game.Scenes.Levels.Level16Scene.Map;
        var store = new Game.Lines.LineStore(Path.GetTempPath(), name => map.Stop(name)?.Name, line => Game.Lines.LinePlan.Make(map, line).Problem);
        var read = store.ReadFile(Line);
        LineToDrive = read.Line;
        return read.Problem is { } problem ? $"--line {Line}: {problem}" : null;
    }

    /// <summary>
    /// Every option, in the order the help lists them. The command line is parsed from this table and the help
    /// is printed from it; each option's parsing and checking stays beside its entry.
    /// </summary>
    public static IReadOnlyList<CommandLineOption> Options { get; } =
    [
        CommandLineOption.Switch("--headless", "run the game loop without a window, at a fixed frame time", o => o.Headless = true),
        new("--data-dir", "DIR", "where the stored settings, the log and the lock live (default: the platform's data folder)",
            (o, v) => o.DataDir = NotEmpty(v, "a folder"))
        {
            Check = o => OptionPaths.NotAFile(o.DataDir!),
            Prepare = o => OptionPaths.MakeFolder(o.DataDir!, "--data-dir"),
        },
        new("--scene", "NAME", "start in this scene instead of the boot scene", (o, v) => o.Scene = v) { Check = o => SceneInBuild(o.Scene!) },
        new("--frame-time", "SECONDS|A-B", $"the fixed frame time of a headless run or a script (default 1/60, {Show(RunLimits.ShortestFrameTime)} to {Show(RunLimits.LongestFrameTime)}), or each frame's at random from A to B by --seed",
            (o, v) => (o._shortestFrame, o._longestFrame) = FrameTimeRange(v)),
        new("--seconds", "SECONDS", $"run this long (after the script, if any), then exit (at most {Show(RunLimits.LongestSeconds)})",
            (o, v) => o.Seconds = SecondsIn(v, 0f, RunLimits.LongestSeconds)),
        new("--script", "FILE", "play a script; exit 0 when every expectation held, 1 when one failed",
            (o, v) => o.Script = NotEmpty(v, "a file")) { Check = o => PlayScript.Unreadable(o.Script!) },
        CommandLineOption.Switch("--dump", "print the running scene's tree at the end", o => o.Dump = true),
        new("--seed", "N", "seed of the game's random numbers (and of --monkey, --soak and --frame-time A-B)", (o, v) => o.Seed = WholeNumber(v)),
        new("--ads", "MODE", "the simulated ad network: normal, offline, nofill or slow (the random player keeps to it)", (o, v) =>
        {
            o.Ads = AdMode(v);
            o.AdsGiven = true;
        }),
        CommandLineOption.Switch("--fullscreen", "start full screen (F11 toggles), whatever the settings say", o => o.Fullscreen = true),
        new("--size", "WxH", "window size for this run (default the settings' window size, 1280x720 until chosen)", (o, v) =>
        {
            (o.Width, o.Height) = Size(v);
            o.SizeGiven = true;
        }),
        new("--screenshot", "FILE", "save the drawn frame as a PNG after the script or the seconds", (o, v) => o.Screenshot = NotEmpty(v, "a file"))
        {
            Check = o => NeedsWindow(o) ?? OptionPaths.NotAFolder(o.Screenshot!),
        },
        new("--ui-report", "FILE", "keep FILE saying what the window shows (scene, focus, the controls a pointer reaches and where), for a tool driving it",
            (o, v) => o.UiReport = NotEmpty(v, "a file"))
        {
            Check = o => NeedsWindow(o) ?? OptionPaths.NotAFolder(o.UiReport!),
        },
        new("--render-all", "DIR", "draw every scene in the window, save one PNG each, fail on a blank frame or a hidden control",
            (o, v) => o.RenderAll = NotEmpty(v, "a folder"))
        {
            Check = o => NeedsWindow(o) ?? OptionPaths.NotAFile(o.RenderAll!),
            Prepare = o => OptionPaths.MakeFolder(o.RenderAll!, "--render-all"),
        },
        new("--bench-frames", "N", "time N frames in the window (no vsync) and print the median and 99th percentile",
            (o, v) => o.BenchFrames = PositiveInt(v)) { Check = NeedsWindow },
        CommandLineOption.Switch("--bench-boot", "print the seconds from launch to the boot screen's first frame and to the main menu's", o => o.BenchBoot = true)
            with { Check = NeedsWindow },
        new("--bench-warmup", "N", "frames run before --bench-frames starts timing (default 60)", (o, v) => o.BenchWarmUpFrames = PositiveInt(v)),
        new("--environment", "day|evening|night", "light the levels of this run for that environment", (o, v) => o.Environment = EnvironmentNumber(v)),
        new("--graphics", "low|medium|high", "store that quality preset before the run, as the Graphics page would", (o, v) => o.GraphicsPreset = PresetNumber(v)),
        new("--bus", "N", "drive bus N (1 to 12) in the levels of this run, stored as the garage stores its choice",
            (o, v) => o.Bus = PositiveInt(v, most: Game.Prefabs.Vehicles.BusCatalogue.Count)),
        new("--render-scale", "auto|50..100", "store the 3D world's share of the window (steps of 10; auto holds the frame rate) before the run",
            (o, v) => o.RenderScale = ScalePercent(v)),
        new("--anti-aliasing", "off|smooth|4x", "store that anti-aliasing of the 3D world before the run, as the Graphics page would",
            (o, v) => o.AntiAliasing = v switch { "off" => 0, "smooth" => 1, "4x" => 4, _ => throw new FormatException($"takes off, smooth or 4x, not '{v}'") }),
        new("--replay", "FILE", "play a recorded run back, headless or in the window, and print how it ended; exit 1 unless it ends as recorded",
            (o, v) => o.Replay = v),
        CommandLineOption.Switch("--autopilot", "the built-in driver plays the running level by its walkthrough; exit 0 when it is won", o => o.Autopilot = true),
        new("--monkey", "ACTIONS", "the random player on every scene, or on --scene; exit 1 on a fault",
            (o, v) => o.MonkeyActions = PositiveInt(v, most: 1_000_000)),
        new("--soak", "MINUTES", "the random player in --scene (default Level1) for that long; exit 1 unless memory stays flat",
            (o, v) => o.SoakMinutes = PositiveInt(v, most: (int)(RunLimits.LongestSeconds / 60))),
        new("--record-audio", "FILE", "write the game's own mix, as the speakers get it, to a 16-bit stereo 48 kHz WAV file", (o, v) => o.RecordAudio = NotEmpty(v, "a file"))
        {
            Check = o => OptionPaths.NotAFolder(o.RecordAudio!),
            Prepare = o => OptionPaths.OpenForWriting(o.RecordAudio!),
        },
        new("--write-icons", "DIR", "write the game's icon as PNGs of 16 to 1024 pixels, terminus.ico and terminus.icns into DIR (for packaging)",
            (o, v) => o.WriteIcons = v),
        CommandLineOption.Switch("--verbose", "print every log line to the console, not only warnings (terminus.log has them all)", o => o.Verbose = true),
        CommandLineOption.Switch("--scenes", "print the name of every scene of the build, one a line", o => o.ListScenes = true),
        CommandLineOption.Switch("--stops", "print the free-roam city's named stops, one a line", o => o.ListStops = true),
        new("--line", "FILE", "drive this bus line as soon as free roam starts (with --autopilot, the built-in driver drives it)", (o, v) => o.Line = v),
        CommandLineOption.Switch("--version", "print the game's version", o => o.Version = true),
        CommandLineOption.Switch("--help", "print this list of options", o => o.Help = true) with { Alias = "-h" },
    ];

    /// <summary>The help: a usage line and every option of <see cref="Options"/>, one a line.</summary>
    public static string HelpText
    {
        get
        {
            var width = Options.Max(o => o.Synopsis.Length) + 2;
            var text = new System.Text.StringBuilder("usage: terminus [OPTION]...\n\nOptions:\n");
            foreach (var option in Options) text.Append("  ").Append(option.Synopsis.PadRight(width)).Append(option.Help).Append('\n');
            text.Append("\nExit codes: 0 as asked; 1 a check failed; 2 a wrong command line or script; ")
                .Append("3 no display; 4 another copy runs on the data folder.");
            return text.ToString();
        }
    }

    /// <summary>Parses the arguments, then checks each given option against the others; a wrong one gives an error text instead.</summary>
    public static CommandLine Parse(string[] args, out string? error)
    {
        var o = new CommandLine();
        var given = new List<CommandLineOption>();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            var option = Find(a);
            if (option == null)
            {
                error = $"unknown option '{a}' ({HelpHint})";
                return o;
            }
            if (option.Value != null && i + 1 >= args.Length)
            {
                error = $"{option.Name} needs a value ({HelpHint})";
                return o;
            }
            try
            {
                option.Apply(o, option.Value != null ? args[++i] : "");
            }
            catch (FormatException e)
            {
                error = $"{option.Name} {e.Message}";
                return o;
            }
            if (!given.Contains(option)) given.Add(option);
        }
        error = FirstProblem(given, o, option => option.Check) ?? FirstProblem(given, o, option => option.Prepare);
        return o;
    }

    private static string? FirstProblem(List<CommandLineOption> given, CommandLine o, Func<CommandLineOption, Func<CommandLine, string?>?> step)
    {
        foreach (var option in Options)
            if (given.Contains(option) && step(option)?.Invoke(o) is { } problem) return $"{option.Name} {problem}";
        return null;
    }

    private static CommandLineOption? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name || option.Alias == name) return option;
        return null;
    }

    private const string HelpHint = "terminus --help lists the options";

    private static string NotEmpty(string text, string what) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"needs {what}, not '{text}'") : text;

    private static string? NeedsWindow(CommandLine o) =>
        o.Headless ? "needs the window: a headless run draws nothing (leave out --headless)" : null;

    private static string? SceneInBuild(string scene) =>
        MonkeyRun.SceneNamesInBuild().Contains(scene) ? null : $"names no scene of this build: '{scene}' (terminus --scenes lists them)";

    private static AdNetworkMode AdMode(string text) =>
        AdNetworkProfile.TryParse(text, out var mode) ? mode : throw new FormatException($"takes normal, offline, nofill or slow, not '{text}'");

    private static int EnvironmentNumber(string text) => text switch
    {
        "day" or "1" => 1,
        "evening" or "2" => 2,
        "night" or "3" => 3,
        _ => throw new FormatException($"takes day, evening or night, not '{text}'"),
    };

    private static int PresetNumber(string text) => text switch
    {
        "low" => Game.Options.GraphicsPresets.Low,
        "medium" => Game.Options.GraphicsPresets.Medium,
        "high" => Game.Options.GraphicsPresets.High,
        _ => throw new FormatException($"takes low, medium or high, not '{text}'"),
    };

    private static int ScalePercent(string text)
    {
        if (text == "auto") return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 && Game.Options.GameOptions.RenderScale.Values.Contains(v)) return v;
        throw new FormatException($"takes auto or 50, 60, 70, 80, 90 or 100, not '{text}'");
    }

    private static int PositiveInt(string text, int most = int.MaxValue)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 && v <= most) return v;
        var range = most == int.MaxValue ? "" : $" up to {most}";
        throw new FormatException($"needs a positive whole number{range}, not '{text}'");
    }

    private static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && w is >= 160 and <= LargestSide && h is >= 120 and <= LargestSide)
            return (w, h);
        throw new FormatException($"needs a size like 1280x720 (from 160x120 to {LargestSide}x{LargestSide}), not '{text}'");
    }

    private static int WholeNumber(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException($"needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'");
    }

    /// <summary>"0.0167", or "0.0069-0.05": each frame's time at random from the first to the second.</summary>
    private static (float, float) FrameTimeRange(string text)
    {
        // A dash of its own splits the range; one after an exponent's e belongs to the number.
        var dash = -1;
        for (var c = 1; c < text.Length && dash < 0; c++)
            if (text[c] == '-' && text[c - 1] is not ('e' or 'E')) dash = c;
        if (dash < 0)
        {
            var only = SecondsIn(text, RunLimits.ShortestFrameTime, RunLimits.LongestFrameTime);
            return (only, only);
        }
        var shortest = SecondsIn(text[..dash], RunLimits.ShortestFrameTime, RunLimits.LongestFrameTime);
        var longest = SecondsIn(text[(dash + 1)..], RunLimits.ShortestFrameTime, RunLimits.LongestFrameTime);
        if (longest < shortest) throw new FormatException($"needs the shorter time first, as in 0.0069-0.05, not '{text}'");
        return (shortest, longest);
    }

    /// <summary>A number of seconds from <paramref name="least"/> (above 0 when that is 0) to <paramref name="most"/>.</summary>
    private static float SecondsIn(string text, float least, float most)
    {
        var fits = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) &&
            (least > 0 ? v >= least : v > 0) && v <= most;
        if (fits) return v;
        var range = least > 0 ? $"from {Show(least)} to {Show(most)}" : $"above 0 and at most {Show(most)}";
        throw new FormatException($"needs a number of seconds {range}, not '{text}'");
    }

    /// <summary>
    /// Rounds to four decimals for the error text, so a limit of 1/60 would read 0.0167.
    /// </summary>
    private static string Show(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
