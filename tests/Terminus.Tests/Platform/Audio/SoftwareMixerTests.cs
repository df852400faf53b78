/*
 * Feeds clips of one constant value into the software mixer and measures the stereo frames that
 * come out, so that expected levels can be worked out by hand as value / full scale × volume ×
 * Headroom. Most checks pull frames straight through Render; the recording test goes through
 * Update and a file sink instead. Each test has a mixer of its own, and successive Render calls on
 * it carry on from one another. Several tests render a stretch and drop it, to let a gain or pan
 * settle before they measure.
 */
using Terminus.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Audio;

public sealed class SoftwareMixerTests
{
    /// <summary>
    /// A flat clip makes the output level depend on gain alone, and a loop has no audible seam. A
    /// value of 16384 is half of full scale. The default bus is the effects bus, which has a
    /// leveler on it; tests that want only the limiter pass another.
    /// </summary>
    private static SoundClip Constant(int samples, short value, SoundCategory bus = SoundCategory.Effect) =>
        new("flat", Enumerable.Repeat(value, samples).ToArray(), SoftwareMixer.SampleRate, bus);

    private static (float[] Left, float[] Right) Render(SoftwareMixer mixer, int frames)
    {
        // Two floats a frame, interleaved: left at the even indexes, right at the odd ones.
        var stereo = new float[frames * 2];
        mixer.Render(stereo);
        return (stereo.Where((_, i) => i % 2 == 0).ToArray(), stereo.Where((_, i) => i % 2 == 1).ToArray());
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]   // an octave up plays in half the time
    [InlineData(0.5f, 2000)]
    public void A_one_shot_plays_its_length_divided_by_its_pitch_then_ends(float pitch, int expectedFrames)
    {
        var mixer = new SoftwareMixer();
        var voice = mixer.Play(Constant(1000, 16384), loop: false, volume: 1f);
        mixer.SetPitch(voice, pitch);

        // 4000 frames leave room for the longest case, 2000, plus the limiter's delay.
        var (left, right) = Render(mixer, 4000);

        // Counting the frames that sound gives the length wherever the delay puts it: 1000 samples
        // at pitch 2 last 500 frames, give or take two at the ends.
        Assert.InRange(left.Count(s => s > 0.2f), expectedFrames - 2, expectedFrames + 2);
        Assert.Equal(left, right);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Loops_wrap_round_voices_add_up_at_their_volumes_and_no_sum_reaches_full_scale()
    {
        var mixer = new SoftwareMixer();
        var loop = mixer.Play(Constant(100, 16384), loop: true, volume: 0.5f);

        var (left, _) = Render(mixer, 1000);
        // The limiter holds sound back by Latency frames, so those are skipped. Half of full scale
        // at volume 0.5 gives 0.25, and a clip of 100 samples can only fill 1000 frames by
        // wrapping round.
        Assert.All(left.Skip(mixer.Limiter.Latency), s => Assert.Equal(0.25f * SoftwareMixer.Headroom, s, 3));
        Assert.True(mixer.IsPlaying(loop));

        mixer.Play(Constant(5000, short.MaxValue), loop: false, volume: 1f);
        mixer.Play(Constant(5000, short.MaxValue), loop: false, volume: 1f);
        var (loud, _) = Render(mixer, 4000);
        // The bound is −1 dB as a factor, 10^(−1/20), about 0.891. The two full-scale clips and
        // the loop add up to about 2.25 before Headroom.
        Assert.All(loud, s => Assert.InRange(s, -MathF.Pow(10f, -1f / 20f), MathF.Pow(10f, -1f / 20f)));
        Assert.InRange(loud.Max(), 0.85f, 0.9f); // held at the ceiling, not squashed below it

        mixer.Stop(loop);
        mixer.SetVolume(loop, 1f); // a stopped voice takes no more orders
        // Each loud clip has 1000 of its 5000 samples left after 4000 frames, so these two remain
        // once the loop is stopped.
        Assert.Equal(2, mixer.VoiceCount);
    }

    [Fact]
    public void The_limiter_lets_quiet_sound_through_untouched_and_recovers_after_a_peak_without_a_step()
    {
        var mixer = new SoftwareMixer();
        // On the music bus, which has the limiter alone between it and the speakers.
        var bang = mixer.Play(Constant(2400, short.MaxValue, SoundCategory.Music), loop: false, volume: 1f);
        mixer.Play(Constant(100, 6000, SoundCategory.Music), loop: true, volume: 1f);

        var (during, _) = Render(mixer, 2400);
        // One second of recovery. The delay carries the tail of the bang over into the start of
        // this buffer, which is why the step check begins after Latency.
        var (after, _) = Render(mixer, SoftwareMixer.SampleRate);

        Assert.False(mixer.IsPlaying(bang));
        Assert.True(during.Max() <= mixer.Limiter.Ceiling);
        var steady = 6000f / short.MaxValue * SoftwareMixer.Headroom;
        Assert.InRange(after[^1], steady * 0.97f, steady * 1.001f); // back to unity within a second
        // The gain climbs back smoothly: no frame-to-frame jump bigger than a hair.
        for (var i = mixer.Limiter.Latency + 2; i < after.Length; i++) Assert.True(MathF.Abs(after[i] - after[i - 1]) < 0.01f, $"step at {i}");
    }

    [Fact]
    public void The_effects_bus_is_eased_down_when_it_stays_loud_but_a_single_knock_passes_at_its_own_loudness()
    {
        var quiet = 3000f / short.MaxValue * SoftwareMixer.Headroom;
        var mixer = new SoftwareMixer();
        mixer.Play(Constant(100, 3000), loop: true, volume: 1f);
        Render(mixer, SoftwareMixer.SampleRate);
        var (bed, _) = Render(mixer, 4800);
        Assert.Equal(quiet, bed[^1], 3); // well under the usual level: untouched

        mixer.Play(Constant(4800, 30000), loop: false, volume: 1f); // a tenth of a second
        var (knock, _) = Render(mixer, 4800);
        // 30000 is about 0.92 of full scale; at least 85 percent of its level must still be there
        // at the end of the knock.
        Assert.True(knock[^1] > 30000f / short.MaxValue * SoftwareMixer.Headroom * 0.85f, $"the knock was held down to {knock[^1]}");

        var loud = mixer.Play(Constant(100, 20000), loop: true, volume: 1f); // an engine flat out, for seconds
        Render(mixer, SoftwareMixer.SampleRate * 3);
        // A cut is a negative GainDb, while MostCutDb is a positive amount, hence the minus sign.
        // The sustained noise must cost at least 2 dB.
        Assert.InRange(mixer.EffectsLeveler.GainDb, -BusLeveler.MostCutDb, -2f);
        mixer.Stop(loud);
        Render(mixer, SoftwareMixer.SampleRate * 6);
        Assert.InRange(mixer.EffectsLeveler.GainDb, -0.5f, 0f); // back up once it is quiet again
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.5f, true)]
    [InlineData(0.6f, false)]
    public void A_panned_voice_is_louder_on_its_side_and_the_centre_is_even(float pan, bool leftLouder)
    {
        var mixer = new SoftwareMixer();
        var voice = mixer.Play(Constant(100, 6000), loop: true, volume: 1f);
        Render(mixer, 2000);
        mixer.SetPan(voice, pan);

        Render(mixer, 2000); // the move glides over one block
        var (left, right) = Render(mixer, 2000);

        // Both checks are needed: with the pan to the right, the first one alone would also pass
        // for an even balance. The factor 1.3 asks for a clear difference.
        Assert.Equal(leftLouder, left.Average() > right.Average() * 1.3f);
        Assert.Equal(!leftLouder, right.Average() > left.Average() * 1.3f);
        mixer.SetPan(voice, 0f);
        Render(mixer, 2000);
        (left, right) = Render(mixer, 2000);
        Assert.Equal(left.Skip(500).Average(), right.Skip(500).Average(), 4);
    }

    [Fact]
    public void Each_bus_has_its_own_volume()
    {
        var mixer = new SoftwareMixer();
        mixer.Play(Constant(100, 6000, SoundCategory.Music), loop: true, volume: 1f);
        // The effects bus is muted while music plays, to show that the music does not follow it.
        mixer.SetBusVolume(SoundCategory.Effect, 0f);
        var (music, _) = Render(mixer, 2000);

        mixer.SetBusVolume(SoundCategory.Music, 0f);
        mixer.Play(Constant(100, 6000, SoundCategory.Ambience), loop: true, volume: 1f);
        // Dropped, so that the muting of the music has worked through before the ambience is
        // measured alone.
        Render(mixer, 2000);
        var (ambience, _) = Render(mixer, 2000);

        Assert.Equal(6000f / short.MaxValue * SoftwareMixer.Headroom, music[^1], 3);
        Assert.Equal(6000f / short.MaxValue * SoftwareMixer.Headroom, ambience[^1], 3);
    }

    [Fact]
    public void The_recording_is_a_stereo_wav_file_of_the_seconds_the_game_ran()
    {
        // The test does not create the folder "sub", so the sink has to.
        var path = Path.Combine(TempFolder.Make(), "sub", "run.wav");
        // The mixer is disposed at the end of this block, which finishes the recording before it
        // is read back.
        using (var mixer = new SoftwareMixer(new WaveFileSink(path)))
        {
            var voice = mixer.Play(Constant(SoftwareMixer.SampleRate, 10000), loop: true, volume: 1f);
            mixer.SetPan(voice, -1f);
            for (var i = 0; i < 90; i++) mixer.Update(1f / 60f); // a second and a half, in frames
        }

        var wave = WaveFile.Read(path);
        Assert.Equal(2, wave.Channels);
        Assert.Equal(SoftwareMixer.SampleRate, wave.SampleRate);
        // 90 updates of 1/60 s make 1.5 s, so 3/2 of the sample rate in frames, with one frame of
        // slack for rounding.
        Assert.InRange(wave.Frames, SoftwareMixer.SampleRate * 3 / 2 - 1, SoftwareMixer.SampleRate * 3 / 2 + 1);
        // Panned fully left, the right channel must be exactly 0, while the left may lose 1
        // percent of 10000 × Headroom.
        Assert.True(wave.Left[2000] > 9900 * SoftwareMixer.Headroom && wave.Right[2000] == 0, $"{wave.Left[2000]} {wave.Right[2000]}");
    }
}
