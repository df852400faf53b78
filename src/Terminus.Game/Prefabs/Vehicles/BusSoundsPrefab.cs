using Terminus.Game.Sound;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// A bus's sound sources on one child object "BusSounds", and the behaviour that plays them. They are heard
/// from the bus: at full volume from the follow camera behind it, panned and quieter from the pavement.
/// </summary>
public static class BusSoundsPrefab
{
    public const float HornVolume = 0.8f, AirVolume = 0.7f, DoorVolume = 0.8f;

    /// <summary>The follow camera rides about this far from the bus: within it the bus sounds as loud as it can.</summary>
    public const float Near = 18f, Far = 150f;

    public const string DoorCaption = "Door opens", CrashCaption = "Crash";

    public static BusSounds Add(Scene scene, GameObject bus, EngineVoice voice)
    {
        var holder = scene.CreateObject("BusSounds", bus.Transform);
        SoundSource Source(string clip, bool loop = false, float volume = 1f, bool playOnEnable = false, string caption = "")
        {
            var source = SoundObjects.World(holder, clip, volume, Near, Far, loop, caption);
            source.PlayOnEnable = playOnEnable;
            return source;
        }
        return bus.AddBehaviour<BusSounds>(b =>
        {
            b.Voice = voice;
            b.Engine = Source(voice.Clip, loop: true, volume: BusSoundMix.IdleVolume, playOnEnable: true);
            b.Tyres = Source(SoundClips.TyreSqueal, loop: true, volume: 0f);
            b.Horn = Source(SoundClips.Horn, loop: true, volume: HornVolume);
            b.AirBrake = Source(SoundClips.AirBrake, volume: AirVolume);
            b.AirRelease = Source(SoundClips.AirRelease, volume: AirVolume);
            b.Door = Source(SoundClips.Door, volume: DoorVolume, caption: DoorCaption);
            b.Bump = Source(SoundClips.Bump);
            b.Crash = Source(SoundClips.Crash, caption: CrashCaption);
        });
    }
}
