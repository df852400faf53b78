using System.Globalization;
using Terminus.Game;
using Terminus.Game.Autopilot;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Platform.Audio;

namespace Terminus.Bench.Audio;

/// <summary>
/// "mix-report": every level played by the built-in driver with the game's mixer into a meter, one line a
/// level — its peak, the samples at full scale, its gated loudness and each channel's level — and the
/// spread of loudness from level to level, so the mix can be checked for clipping and for steadiness.
/// </summary>
internal static class MixReport
{
    public static int Run(IReadOnlyList<string> arguments)
    {
        var byBus = arguments.Contains("--buses");
        var scenes = arguments.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        if (byBus) return ByBus(scenes);
        if (scenes.Count == 0) scenes = GameLevels.Built.Where(l => l.Walkthrough != null).Select(l => l.SceneName).ToList();
        var loudness = new List<double>();
        Console.WriteLine("level      seconds  peak dBFS  full scale  loudness dB  left dB  right dB  limited >3 dB  effects eased dB");
        foreach (var scene in scenes)
        {
            var (meter, mixer, finished) = Measure(scene);
            var limiter = mixer.Limiter;
            loudness.Add(meter.Loudness());
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene,-10} {meter.Frames / (double)SoftwareMixer.SampleRate,7:0.0}  {meter.PeakDb,9:0.00}  {meter.FullScale,10}  {meter.Loudness(),11:0.0}  {meter.LeftDb,7:0.0}  {meter.RightDb,8:0.0}  {100.0 * limiter.HeldDown / Math.Max(1, limiter.Frames),12:0.00}%  {mixer.EffectsLeveler.DeepestDb,16:0.0}{(finished ? "" : "  (driver did not finish)")}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loudness spread {loudness.Max() - loudness.Min():0.0} dB"));
        return 0;
    }

    // Each bus alone: where a level's loudness comes from.
    private static int ByBus(List<string> scenes)
    {
        if (scenes.Count == 0) scenes = GameLevels.Built.Where(l => l.Walkthrough != null).Select(l => l.SceneName).ToList();
        Console.WriteLine("level      music dB  effects dB  ambience dB");
        foreach (var scene in scenes)
        {
            var music = Measure(scene, StoredKeys.MusicVolume).Meter.Loudness();
            var effects = Measure(scene, StoredKeys.SoundVolume).Meter.Loudness();
            var ambience = Measure(scene, StoredKeys.AmbienceVolume).Meter.Loudness();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene,-10} {music,8:0.0}  {effects,10:0.0}  {ambience,11:0.0}"));
        }
        return 0;
    }

    /// <summary>The level played to its end by the driver, its whole mix measured (or only the bus of that volume).</summary>
    public static (MixMeter Meter, SoftwareMixer Mixer, bool Finished) Measure(string scene, StoredFloat? solo = null)
    {
        var meter = new MixMeter();
        var mixer = new SoftwareMixer(meter);
        var folder = Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N"));
        using var session = GameSession.Open(folder, openAudio: () => mixer);
        var runtime = session.Runtime;
        if (solo != null)
            foreach (var volume in new[] { StoredKeys.MusicVolume, StoredKeys.SoundVolume, StoredKeys.AmbienceVolume })
                volume.Write(runtime.Settings, volume == solo ? 1f : 0f);
        runtime.Start(scene);
        var driver = BuiltInDriver.Of(runtime)!;
        driver.TakeOver();
        for (var frame = 0; driver.IsDriving && frame < 60 * 60 * 10; frame++) runtime.RunFrame(1f / 60f);
        return (meter, mixer, driver.Report is { Finished: true });
    }
}
