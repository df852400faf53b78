/*
 * Synthesises the clips of SoundClips and checks their names, lengths and sample levels without
 * any audio device.
 */
using Terminus.Platform.Audio;

namespace Terminus.Tests.Platform.Audio;

public sealed class ClipSynthesiserTests
{
    /// <summary>
    /// One case runs per name in SoundClips.All, so a clip added there is tested too.
    /// </summary>
    public static TheoryData<string> Names => new(SoundClips.All);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        var clip = SoundClips.Synthesise(name)!;

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.DurationSeconds, 0.03f, 30f);
        // The samples are widened to int because Math.Abs throws on short.MinValue.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, short.MaxValue - 1);
    }

    [Theory]
    [InlineData(SoundClips.GameplayMusic)]
    [InlineData(SoundClips.DanceMusic)]
    public void Music_loops_end_quietly_so_the_repeat_does_not_click(string name)
    {
        var clip = SoundClips.Synthesise(name)!;

        Assert.Equal(SoundCategory.Music, clip.Category);
        // 1500 is under 5 % of full scale.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < 1500, $"last sample {clip.Samples[^1]}");
    }
}
