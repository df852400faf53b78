using System.Globalization;
using Terminus.Platform.Ads;
using Terminus.Platform.Scripting;

namespace Terminus;

/// <summary>The options of the terminus command.</summary>
internal sealed class CommandLine
{
    public const string Usage =
        "usage: terminus [--headless] [--data-dir DIR] [--scene NAME] [--frame-time SECONDS] [--seconds SECONDS]\n" +
        "                [--script FILE] [--dump] [--seed N] [--ads normal|offline|nofill|slow] [--fullscreen] [--size WxH]\n" +
        "                [--screenshot FILE] [--render-all DIR] [--bench-frames N] [--bench-warmup N] [--bench-boot] [--autopilot] [--version] [--help]\n" +
        "                [--monkey ACTIONS] [--soak MINUTES] [--scenes] [--environment day|evening|night]\n" +
        "                [--record-audio FILE] [--graphics low|medium|high] [--render-scale auto|50..100]";

    public bool Headless { get; private set; }
    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public float FrameTime { get; private set; } = 1f / 60f;
    public float? Seconds { get; private set; }
    public string? Script { get; private set; }
    public bool Dump { get; private set; }
    public int Seed { get; private set; } = 12345;
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public int? MonkeyActions { get; private set; }
    public bool ListScenes { get; private set; }
    public int? SoakMinutes { get; private set; }
    public AdNetworkMode Ads { get; private set; } = AdNetworkMode.Normal;
    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Whether --size was given (the window's size for this run, over the stored one).</summary>
    public bool SizeGiven { get; private set; }
    public string? Screenshot { get; private set; }
    public string? RenderAll { get; private set; }
    public int? BenchFrames { get; private set; }
    public int BenchWarmUpFrames { get; private set; } = 60;
    public bool Autopilot { get; private set; }
    public bool BenchBoot { get; private set; }
    public string? RecordAudio { get; private set; }

    /// <summary>The environment a level is lit for, as the arcade's environment selection would choose it: 1 day, 2 evening, 3 night.</summary>
    public int? Environment { get; private set; }

    /// <summary>The quality preset to store before the run (0 Low, 1 Medium, 2 High), as the Graphics page would.</summary>
    public int? GraphicsPreset { get; private set; }

    /// <summary>The render scale to store before the run, in percent; 0 for automatic.</summary>
    public int? RenderScale { get; private set; }

    /// <summary>
    /// Lights the levels of this run for the chosen environment (after the session is open, which starts from the
    /// defaults), and stores the graphics preset and render scale asked for.
    /// </summary>
    public void ApplyToRun(Platform.Storage.ISettingsStore settings)
    {
        if (Environment is { } environment) Game.Core.GameConstants.enviormentNo = environment;
        if (GraphicsPreset is { } preset) Game.Options.GraphicsPresets.Apply(settings, preset);
        if (RenderScale is { } scale) Game.Core.StoredKeys.RenderScale.Write(settings, scale);
    }

    /// <summary>Parses the arguments; a wrong one gives an error text instead.</summary>
    public static CommandLine Parse(string[] args, out string? error)
    {
        var o = new CommandLine();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Next()
            {
                if (i + 1 >= args.Length) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--headless": o.Headless = true; break;
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--scene": o.Scene = Next(); break;
                    case "--frame-time": o.FrameTime = SecondsIn(a, Next(), RunLimits.ShortestFrameTime, RunLimits.LongestFrameTime); break;
                    case "--seconds": o.Seconds = SecondsIn(a, Next(), 0f, RunLimits.LongestSeconds); break;
                    case "--script": o.Script = Next(); break;
                    case "--dump": o.Dump = true; break;
                    case "--seed": o.Seed = WholeNumber(a, Next()); break;
                    case "--ads": o.Ads = AdMode(Next()); break;
                    case "--help" or "-h": o.Help = true; break;
                    case "--version": o.Version = true; break;
                    case "--monkey": o.MonkeyActions = PositiveInt(a, Next(), most: 1_000_000); break;
                    case "--scenes": o.ListScenes = true; break;
                    case "--soak": o.SoakMinutes = PositiveInt(a, Next(), most: (int)(RunLimits.LongestSeconds / 60)); break;
                    case "--fullscreen": o.Fullscreen = true; break;
                    case "--size":
                        (o.Width, o.Height) = Size(a, Next());
                        o.SizeGiven = true;
                        break;
                    case "--screenshot": o.Screenshot = Next(); break;
                    case "--render-all": o.RenderAll = Next(); break;
                    case "--bench-frames": o.BenchFrames = PositiveInt(a, Next()); break;
                    case "--bench-warmup": o.BenchWarmUpFrames = PositiveInt(a, Next()); break;
                    case "--autopilot": o.Autopilot = true; break;
                    case "--bench-boot": o.BenchBoot = true; break;
                    case "--record-audio": o.RecordAudio = Next(); break;
                    case "--environment": o.Environment = EnvironmentNumber(Next()); break;
                    case "--graphics": o.GraphicsPreset = PresetNumber(Next()); break;
                    case "--render-scale": o.RenderScale = ScalePercent(Next()); break;
                    default: throw new FormatException($"unknown option '{a}'");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return o;
            }
        }
        return o;
    }

    private static AdNetworkMode AdMode(string text) =>
        AdNetworkProfile.TryParse(text, out var mode) ? mode : throw new FormatException($"--ads takes normal, offline, nofill or slow, not '{text}'");

    private static int EnvironmentNumber(string text) => text switch
    {
        "day" or "1" => 1,
        "evening" or "2" => 2,
        "night" or "3" => 3,
        _ => throw new FormatException($"--environment takes day, evening or night, not '{text}'"),
    };

    private static int PresetNumber(string text) => text switch
    {
        "low" => Game.Options.GraphicsPresets.Low,
        "medium" => Game.Options.GraphicsPresets.Medium,
        "high" => Game.Options.GraphicsPresets.High,
        _ => throw new FormatException($"--graphics takes low, medium or high, not '{text}'"),
    };

    private static int ScalePercent(string text)
    {
        if (text == "auto") return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && Game.Options.GameOptions.RenderScale.Values.Contains(v) && v > 0) return v;
        throw new FormatException($"--render-scale takes auto or 50, 60, 70, 80, 90 or 100, not '{text}'");
    }

    private static int PositiveInt(string option, string text, int most = int.MaxValue)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 && v <= most) return v;
        var range = most == int.MaxValue ? "" : $" up to {most}";
        throw new FormatException($"{option} needs a positive whole number{range}, not '{text}'");
    }

    private static (int, int) Size(string option, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && w >= 160 && h >= 120)
            return (w, h);
        throw new FormatException($"{option} needs a size like 1280x720 (at least 160x120), not '{text}'");
    }

    private static int WholeNumber(string option, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        throw new FormatException($"{option} needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'");
    }

    /// <summary>A number of seconds from <paramref name="least"/> (above 0 when that is 0) to <paramref name="most"/>.</summary>
    private static float SecondsIn(string option, string text, float least, float most)
    {
        var fits = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) &&
            (least > 0 ? v >= least : v > 0) && v <= most;
        if (fits) return v;
        var range = least > 0 ? $"from {Show(least)} to {Show(most)}" : $"above 0 and at most {Show(most)}";
        throw new FormatException($"{option} needs a number of seconds {range}, not '{text}'");
    }

    private static string Show(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
