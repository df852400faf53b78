/*
 * Drives each built level that has a walkthrough to its end through the software mixer, and
 * compares the levels by what a meter heard.
 */
using Terminus.Game.Levels;
using Terminus.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Sound;

/// <summary>Every level as the built-in driver plays it, heard through the game's own mixer.</summary>
public sealed class LevelMixTests
{
    [Fact]
    public void No_level_clips_and_every_level_is_about_as_loud_as_the_others()
    {
        var loudness = new Dictionary<string, double>();
        foreach (var level in GameLevels.Built.Where(l => l.Walkthrough != null))
        {
            var meter = new MixMeter();
            using var game = new GameRun(level.SceneName, openAudio: () => new SoftwareMixer(meter));
            game.Play("frames 1");
            Assert.True(game.PlayToTheEnd().Finished, level.SceneName);

            // The meter is read only after the whole run, so one clipped sample anywhere fails the
            // level.
            Assert.Equal(0, meter.FullScale);
            Assert.True(meter.PeakDb <= -1.0, $"{level.SceneName} peaks at {meter.PeakDb:0.00} dBFS");
            loudness[level.SceneName] = meter.Loudness();
        }

        // Loudest minus quietest: levels at -18 and -20.5 dB differ by 2.5 and pass.
        var spread = loudness.Values.Max() - loudness.Values.Min();
        Assert.True(spread <= 3.0, $"loudness from level to level: {string.Join(", ", loudness.Select(l => $"{l.Key} {l.Value:0.0} dB"))}");
    }
}
