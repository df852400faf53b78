/*
 * Gives a bus its sound in one call to Add, which makes the sources on a child of the bus and
 * hands them to a BusSounds on the bus itself, whose frame and collision handlers then drive them.
 */
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Sound;

/// <summary>A bus's sound sources on one child object "BusSounds", and the behaviour that plays them.</summary>
public static class BusSoundsPrefab
{
    public const float HornVolume = 0.8f, AirVolume = 0.7f, DoorVolume = 0.8f;

    public static BusSounds Add(Scene scene, GameObject bus, EngineVoice voice)
    {
        var holder = scene.CreateObject("BusSounds", bus.Transform);
        SoundSource Source(string clip, bool loop = false, float volume = 1f, bool playOnEnable = false) =>
            holder.AddBehaviour<SoundSource>(s =>
            {
                s.ClipName = clip;
                s.Loop = loop;
                s.Volume = volume;
                s.PlayOnEnable = playOnEnable;
            });
        return bus.AddBehaviour<BusSounds>(b =>
        {
            b.Voice = voice;
            // BusSounds only sets this loop's volume and pitch and never plays it, so it must
            // start on enable.
            b.Engine = Source(voice.Clip, loop: true, volume: BusSoundMix.IdleVolume, playOnEnable: true);
            b.Tyres = Source(SoundClips.TyreSqueal, loop: true, volume: 0f);
            b.Horn = Source(SoundClips.Horn, loop: true, volume: HornVolume);
            b.AirBrake = Source(SoundClips.AirBrake, volume: AirVolume);
            b.AirRelease = Source(SoundClips.AirRelease, volume: AirVolume);
            b.Door = Source(SoundClips.Door, volume: DoorVolume);
            // The default volume of 1 is overwritten before each knock plays: 3.75 m/s gives a
            // bump at 0.35.
            b.Bump = Source(SoundClips.Bump);
            b.Crash = Source(SoundClips.Crash);
        });
    }
}
