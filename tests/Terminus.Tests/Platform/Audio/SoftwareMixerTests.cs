/*
 * Renders SoftwareMixer into plain buffers, or through a WaveFileSink into a file, and checks the
 * samples that come out. The clips are constant, so each expected output value follows from the
 * sample value and the volume. The tests read voices back by the number Play returns.
 */
using Terminus.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Audio;

public sealed class SoftwareMixerTests
{
    /// <summary>
    /// A sample reaches the output as value / 32768 times the volume, so 16384 at full volume comes
    /// out as 0.5.
    /// </summary>
    private static SoundClip Constant(int samples, short value) =>
        new("flat", Enumerable.Repeat(value, samples).ToArray(), SoftwareMixer.SampleRate, SoundCategory.Effect);

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]   // an octave up plays in half the time
    [InlineData(0.5f, 2000)]
    public void A_one_shot_plays_its_length_divided_by_its_pitch_then_ends(float pitch, int expectedSamples)
    {
        var mixer = new SoftwareMixer();
        var voice = mixer.Play(Constant(1000, 16384), loop: false, volume: 1f);
        mixer.SetPitch(voice, pitch);
        // The buffer is longer than the slowest case of 2000 samples, so the voice has ended
        // within one render.
        var output = new float[4000];

        mixer.Render(output);

        var sounding = output.Count(s => s > 0.4f);
        Assert.InRange(sounding, expectedSamples - 2, expectedSamples + 2);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Loops_wrap_round_voices_add_up_at_their_volumes_and_the_sum_is_limited()
    {
        var mixer = new SoftwareMixer();
        var loop = mixer.Play(Constant(100, 8192), loop: true, volume: 0.5f);
        var output = new float[1000];

        mixer.Render(output);
        // 8192 / 32768 is 0.25, and half volume makes it 0.125. The buffer needs ten rounds of the
        // 100-sample clip.
        Assert.All(output, s => Assert.Equal(0.125f, s, 3));
        Assert.True(mixer.IsPlaying(loop));

        mixer.Play(Constant(5000, short.MaxValue), loop: false, volume: 1f);
        mixer.Render(output);
        // The loop's 0.125 and the new voice's nearly 1.0 add up to more than 1, so the limit
        // shows.
        Assert.All(output, s => Assert.Equal(1f, s, 3));

        mixer.Stop(loop);
        mixer.SetVolume(loop, 1f); // a stopped voice takes no more orders
        // The one-shot has used 1000 of its 5000 samples and is the voice that remains.
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void The_recording_is_a_wav_file_of_the_seconds_the_game_ran()
    {
        var path = Path.Combine(TempFolder.Make(), "sub", "run.wav");
        using (var mixer = new SoftwareMixer(new WaveFileSink(path)))
        {
            mixer.Play(Constant(SoftwareMixer.SampleRate, 10000), loop: true, volume: 1f);
            for (var i = 0; i < 90; i++) mixer.Update(1f / 60f); // a second and a half, in frames
        }

        // The file is read after the using block, when the mixer has been disposed.
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // In the 44-byte WAV header the sample rate is at byte 24 and the length of the data at
        // byte 40.
        Assert.Equal(SoftwareMixer.SampleRate, BitConverter.ToInt32(bytes, 24));
        var dataBytes = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, dataBytes);
        // Each sample takes two bytes, and 90 frames of 1/60 s make 1.5 s.
        Assert.InRange(dataBytes / 2, SoftwareMixer.SampleRate * 3 / 2 - 1, SoftwareMixer.SampleRate * 3 / 2 + 1);
        Assert.InRange(BitConverter.ToInt16(bytes, 44 + 2000), 9998, 10001);
    }
}
