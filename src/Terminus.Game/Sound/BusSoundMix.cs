using Terminus.Platform.Audio;

namespace Terminus.Game.Sound;

/// <summary>
/// How a bus sounds in a state. The engine runs through the bus's own gearbox (<see cref="EngineRevs"/>): the
/// pitch follows the revs, so a small four-cylinder sings higher than a coach's V8 and an electric motor
/// whines up with the speed; the throttle adds load (louder, a little higher) and nitro more of both; off the
/// ground the revs follow the pedal alone. The tyres squeal when the bus slides sideways or the handbrake
/// locks them at speed.
/// </summary>
public static class BusSoundMix
{
    public const float LoadPitch = 0.1f, NitroPitch = 0.13f;
    public const float IdleVolume = 0.3f, LoadVolume = 0.35f, RevVolume = 0.15f, NitroVolume = 0.15f;
    public const float SlipBeforeSqueal = 2.5f, SlipForFullSqueal = 7.5f, MostSqueal = 0.8f;
    public const float HandbrakeSquealSpeed = 3f, HandbrakeSqueal = 0.5f;

    public static BusSoundLevels Choose(in BusSoundState s, EngineRevs revs)
    {
        if (!s.EngineOn) return new BusSoundLevels(0f, revs.IdlePitch, 0, Squeal(s));
        var voice = revs.Voice;
        var load = Math.Clamp(MathF.Abs(s.Throttle), 0f, 1f);
        var (gear, rpm) = s.Grounded ? revs.At(s.Speed) : (0, voice.IdleRpm + (voice.ShiftRpm - voice.IdleRpm) * load);
        var share = Math.Clamp(revs.Share(rpm), 0f, 1f);
        var pitch = rpm / voice.ClipRpm * (1f + LoadPitch * load + (s.Nitro ? NitroPitch : 0f));
        var volume = IdleVolume + LoadVolume * load + RevVolume * share + (s.Nitro ? NitroVolume : 0f);
        return new BusSoundLevels(Math.Min(1f, volume), Math.Clamp(pitch, SoundSource.MinPitch, SoundSource.MaxPitch), gear, Squeal(s));
    }

    private static float Squeal(in BusSoundState s)
    {
        if (!s.Grounded) return 0f;
        var slide = Math.Clamp((MathF.Abs(s.SideSlip) - SlipBeforeSqueal) / (SlipForFullSqueal - SlipBeforeSqueal), 0f, 1f) * MostSqueal;
        var locked = s.Handbrake > 0.5f && MathF.Abs(s.Speed) > HandbrakeSquealSpeed ? HandbrakeSqueal : 0f;
        return MathF.Max(slide, locked);
    }
}
