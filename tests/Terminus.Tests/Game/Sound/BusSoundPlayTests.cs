/*
 * Plays a level with a recording audio device in place of real output and checks which sounds the
 * bus makes as keys are pressed. Start sets up the game and the device, the tests drive through
 * play scripts, and Engine picks out the one running engine sound for its pitch and volume.
 */
using Terminus.Game.Sound;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Sound;

public sealed class BusSoundPlayTests
{
    private static (GameRun Game, RecordingAudioOutput Device) Start()
    {
        var game = new GameRun(scene: LevelScripts.Level);
        var device = new RecordingAudioOutput();
        // Installed before the start script runs, so that sounds begun there reach the recording
        // device.
        AudioSystem.Install(game.Runtime, device);
        game.Expect(LevelScripts.Start);
        // The caller owns the game and has to dispose of it.
        return (game, device);
    }

    /// <summary>
    /// Assert.Single also fails when two engine sounds overlap, not only when there is none.
    /// </summary>
    private static (SoundClip Clip, bool Loop, float Volume, float Pitch) Engine(RecordingAudioOutput device) =>
        Assert.Single(device.Playing(SoundClips.Engine));

    [Fact]
    public void Driving_off_revs_the_engine_up_through_the_gears_and_braking_to_a_stop_hisses_and_lets_the_air_out()
    {
        var (game, device) = Start();
        using var _ = game;
        var idle = Engine(device);
        Assert.True(idle.Loop);
        var engine = Terminus.Game.Prefabs.Vehicles.BusCatalogue.Design(1).Engine;
        // Pitch is the ratio of engine speed to the speed of the clip: idling at 600 rpm on a clip
        // of 800 rpm gives 0.75.
        Assert.Equal(engine.IdleRpm / engine.ClipRpm, idle.Pitch, 2);
        Assert.Single(device.Playing(SoundClips.City));

        game.Expect("keydown W\nwait 8");
        var moving = Engine(device);
        var bus = game.Any<VehicleStandardInput>().target!;
        var sounds = bus.GameObject.GetBehaviour<BusSounds>()!;
        Assert.True(sounds.Levels.Gear >= 2, $"gear {sounds.Levels.Gear} at {bus.ForwardSpeed} m/s");
        Assert.True(moving.Pitch > 1.5f && moving.Volume > idle.Volume, $"pitch {moving.Pitch}, volume {moving.Volume}");

        game.Expect("keyup W\nkeydown S");
        // Brakes frame by frame until the bus has almost stopped; the limit of 600 frames keeps a
        // bus that never stops from hanging the test.
        for (var frame = 0; frame < 600 && bus.ForwardSpeed > 0.1f; frame++) game.Expect("frames 1");
        game.Expect("keyup S\nwait 1");
        Assert.Contains(device.Played, c => c.Name == SoundClips.AirBrake);
        // One stop lets the air out exactly once, while the brake hiss above only has to occur.
        Assert.Single(device.Played, c => c.Name == SoundClips.AirRelease);
        Assert.Equal(engine.IdleRpm / engine.ClipRpm, Engine(device).Pitch, 1);
    }

    [Fact]
    public void The_horn_sounds_while_H_is_held_and_nothing_plays_on_while_paused()
    {
        var (game, device) = Start();
        using var _ = game;

        game.Expect("keydown H\nframes 2");
        Assert.Single(device.Playing(SoundClips.Horn));
        game.Expect("wait 1");
        // A second later there is still just one horn, so holding the key neither lets it end nor
        // stacks up another.
        Assert.Single(device.Playing(SoundClips.Horn));
        game.Expect("keyup H\nframes 2");
        Assert.Empty(device.Playing(SoundClips.Horn));

        game.Expect("key Escape\nframes 2\nexpect timescale 0\nkeydown H\nframes 2");
        Assert.Empty(device.Playing(SoundClips.Horn));
        // The engine sound is still listed as playing during the pause, but at zero volume.
        Assert.Equal(0f, Engine(device).Volume);
    }
}
