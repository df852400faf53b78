/*
 * Checks how a sound source behaves towards its audio device: silence when there is none,
 * switching off and on, restarts, volumes and clip names. Start builds a scene with one source and
 * the output the test chose, and Run moves time on in frames of 1/60 s. Tests about orders to the
 * device pass a RecordingAudioOutput and read its table, where voice 1 is the first Play. The
 * silence tests go by IsPlaying and the log instead.
 */
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Audio;

public sealed class SoundSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The output goes in before runtime.Start, because a source with PlayOnEnable plays as soon as
    /// the scene starts. With install true, a null output means that no device was found; with
    /// install false, nothing is said about a device at all.
    /// </summary>
    private static (GameRuntime Runtime, SoundSource Source) Start(IAudioOutput? output, bool install, Action<SoundSource> configure)
    {
        var registry = new SceneRegistry().Add("Sound", s => s.CreateObject("buttonclick").AddBehaviour(configure));
        var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        // Not installed with a device: a headless run's silent sound.
        if (install) AudioSystem.InstallOrSilent(runtime, output);
        PlatformRig.Install(runtime);
        runtime.Start();
        return (runtime, runtime.ActiveScene.FindShown("buttonclick")!.GetBehaviour<SoundSource>()!);
    }

    /// <summary>
    /// Runs whole frames until the time is reached, so it can go over by up to one frame.
    /// </summary>
    private static void Run(GameRuntime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) runtime.RunFrame(Frame);
    }

    [Fact]
    public void Without_a_device_sounds_play_silently_for_their_length_and_the_log_says_so_once()
    {
        var (runtime, click) = Start(output: null, install: true, s => s.ClipName = SoundClips.Click);

        click.Play();
        Assert.True(click.IsPlaying);
        Run(runtime, 0.2f);
        // The silent output has to keep time: a click that stayed "playing" for ever would fail
        // here.
        Assert.False(click.IsPlaying);
        click.Play();
        click.Play();

        // Three Play calls have been made by now, yet the line may appear only once.
        Assert.Equal(1, runtime.Log.Lines.Count(l => l == AudioSystem.NoDeviceLine));
        Assert.True(click.IsPlaying);
        Assert.Equal(0, runtime.ErrorCount);
    }

    [Fact]
    public void A_device_that_failed_to_open_is_replaced_by_silence()
    {
        // This output throws on a Play, so the music.Play below would fail at once if the failed
        // device were still in use.
        var failed = new UnavailableOutput();
        var (runtime, music) = Start(failed, install: true, s => { s.ClipName = SoundClips.GameplayMusic; s.Loop = true; });

        music.Play();
        Run(runtime, 40f);

        Assert.IsType<SilentAudioOutput>(AudioSystem.Of(runtime).Output);
        // The rejected device must also be released, not merely dropped.
        Assert.True(failed.Disposed);
        // A looping source stays playing through the silence, however long it lasts.
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Headless_runs_are_silent_without_a_word()
    {
        var (runtime, click) = Start(output: null, install: false, s => s.ClipName = SoundClips.Click);

        click.Play();

        Assert.True(click.IsPlaying);
        // Same null output as in the first test, but without the install step, so the missing
        // device is not reported.
        Assert.DoesNotContain(AudioSystem.NoDeviceLine, runtime.Log.Lines);
    }

    [Fact]
    public void Switching_off_stops_and_switching_on_plays_again_when_it_plays_on_enable()
    {
        var device = new RecordingAudioOutput();
        var (runtime, music) = Start(device, install: true, s => { s.ClipName = SoundClips.DanceMusic; s.Loop = true; s.PlayOnEnable = true; });
        Assert.True(music.IsPlaying);
        Assert.True(device.Voices[1].Loop);

        music.Enabled = false;
        Assert.False(music.IsPlaying);
        // Play on a disabled source must do nothing; the count of plays at the end shows that no
        // order reached the device.
        music.Play();
        Assert.False(music.IsPlaying);

        music.Enabled = true;
        Assert.True(music.IsPlaying);
        music.GameObject.SetActive(false);
        // Hiding the object has to stop the voice just as disabling the source does.
        Assert.Empty(device.Voices);

        music.GameObject.SetActive(true);
        music.Stop();
        Assert.Empty(device.Voices);
        // The three starts are the scene's start, Enabled = true and SetActive(true).
        Assert.Equal(3, device.Plays);
    }

    [Fact]
    public void Playing_again_restarts_instead_of_stacking_voices()
    {
        var device = new RecordingAudioOutput();
        var (_, click) = Start(device, install: true, s => s.ClipName = SoundClips.Click);

        click.Play();
        click.Play();

        // The recorder drops a voice only when told to stop it, so a single entry shows that the
        // second Play stopped the first voice.
        Assert.Single(device.Voices);
    }

    [Fact]
    public void A_bus_volume_goes_to_the_mix_and_a_source_keeps_its_own()
    {
        var device = new RecordingAudioOutput();
        var (runtime, music) = Start(device, install: true, s => { s.ClipName = SoundClips.GameplayMusic; s.Volume = 0.5f; });
        music.Play();

        AudioSystem.Of(runtime).SetVolume(SoundCategory.Music, 0.4f);
        // Above the range on purpose: 1.7 must reach the device as 1.
        AudioSystem.Of(runtime).SetVolume(SoundCategory.Ambience, 1.7f);
        Assert.Equal(0.4f, device.BusVolumes[SoundCategory.Music], 5);
        Assert.Equal(1f, device.BusVolumes[SoundCategory.Ambience], 5);
        // The bus volume is sent on its own, so the voice still has the source's 0.5 and not 0.5 ×
        // 0.4.
        Assert.Equal(0.5f, device.Voices[1].Volume, 5);
        music.Volume = 1f;
        Assert.Equal(1f, device.Voices[1].Volume, 5);
        // Loudness as heard combines the two: source 1 × bus 0.4 = 0.4.
        Assert.Equal(0.4f, music.HeardLoudness, 5);
    }

    [Fact]
    public void An_unknown_clip_plays_nothing_and_is_logged_once()
    {
        var device = new RecordingAudioOutput();
        var (runtime, source) = Start(device, install: true, s => s.ClipName = "foghorn");

        source.Play();
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.Plays);
        // Two attempts, one line: the failure is remembered per run and not repeated.
        Assert.Single(runtime.Log.Lines, l => l.Contains("'foghorn'"));
    }

    [Fact]
    public async Task Clips_made_ahead_on_a_worker_are_the_ones_played()
    {
        var device = new RecordingAudioOutput();
        var (runtime, music) = Start(device, install: true, s => s.ClipName = SoundClips.DanceMusic);
        var audio = AudioSystem.Of(runtime);

        music.Play();
        await audio.PrepareAll();
        // This second start is voice 2. Voice 1 was played before the clips were prepared, so it
        // is not the one compared.
        music.Play();

        // Assert.Same compares references, so an equal clip made a second time would fail.
        Assert.Same(audio.Clip(SoundClips.DanceMusic), device.Voices[2].Clip);
        Assert.All(SoundClips.All, name => Assert.NotNull(audio.Clip(name)));
    }

    /// <summary>
    /// A device that could not be opened. Orders to a voice throw, so that a test fails if one gets
    /// through, while the state query, Update and Dispose can still be called.
    /// </summary>
    private sealed class UnavailableOutput : IAudioOutput
    {
        public bool Disposed { get; private set; }
        public bool IsAvailable => false;
        public int Play(SoundClip clip, bool loop, float volume) => throw new InvalidOperationException("no device");
        public void Stop(int voice) => throw new InvalidOperationException("no device");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("no device");
        public void SetPitch(int voice, float pitch) => throw new InvalidOperationException("no device");
        public void SetPan(int voice, float pan) => throw new InvalidOperationException("no device");
        public void SetBusVolume(SoundCategory bus, float volume) => throw new InvalidOperationException("no device");
        public bool IsPlaying(int voice) => false;
        public void Update(float realSeconds) { }
        public void Dispose() => Disposed = true;
    }
}
