namespace Terminus.Game.Sound;

/// <summary>
/// How the bus sounds in a state. The engine runs through an automatic box: in each gear the revs (the
/// pitch) climb with the road speed and drop back at the change up; the throttle adds load (louder, a
/// little higher) and nitro more of both; off the ground the revs follow the pedal alone. The tyres
/// squeal when the bus slides sideways or the handbrake locks them at speed.
/// </summary>
public static class BusSoundMix
{
    /// <summary>The top road speed of each gear, m/s; the last gear runs on.</summary>
    public static readonly float[] GearTops = [5f, 10f, 16f, 24f];

    public const float IdlePitch = 1f, RevRange = 1.5f, LoadPitch = 0.15f, NitroPitch = 0.2f;
    public const float IdleVolume = 0.3f, LoadVolume = 0.35f, RevVolume = 0.15f, NitroVolume = 0.15f;
    /// <summary>Where the revs sit, as a share of the range, just after a change up.</summary>
    public const float RevsAfterChange = 0.4f;
    public const float SlipBeforeSqueal = 2.5f, SlipForFullSqueal = 7.5f, MostSqueal = 0.8f;
    public const float HandbrakeSquealSpeed = 3f, HandbrakeSqueal = 0.5f;

    public static BusSoundLevels Choose(in BusSoundState s)
    {
        if (!s.EngineOn) return new BusSoundLevels(0f, IdlePitch, 0, Squeal(s));
        var load = Math.Clamp(MathF.Abs(s.Throttle), 0f, 1f);
        var (gear, revs) = s.Grounded ? Revs(MathF.Abs(s.Speed)) : (0, load);
        var pitch = IdlePitch + RevRange * revs + LoadPitch * load + (s.Nitro ? NitroPitch : 0f);
        var volume = IdleVolume + LoadVolume * load + RevVolume * revs + (s.Nitro ? NitroVolume : 0f);
        return new BusSoundLevels(Math.Min(1f, volume), pitch, gear, Squeal(s));
    }

    /// <summary>The gear (1 up) and the revs in it (0 idle .. 1 the top of the range) at a road speed.</summary>
    public static (int Gear, float Revs) Revs(float speed)
    {
        var bottom = 0f;
        for (var g = 0; g < GearTops.Length; g++)
        {
            var top = GearTops[g];
            if (speed < top || g == GearTops.Length - 1)
            {
                var through = Math.Clamp((speed - bottom) / (top - bottom), 0f, 1f);
                return (g + 1, g == 0 ? through : RevsAfterChange + (1f - RevsAfterChange) * through);
            }
            bottom = top;
        }
        return (GearTops.Length, 1f);
    }

    private static float Squeal(in BusSoundState s)
    {
        if (!s.Grounded) return 0f;
        var slide = Math.Clamp((MathF.Abs(s.SideSlip) - SlipBeforeSqueal) / (SlipForFullSqueal - SlipBeforeSqueal), 0f, 1f) * MostSqueal;
        var locked = s.Handbrake > 0.5f && MathF.Abs(s.Speed) > HandbrakeSquealSpeed ? HandbrakeSqueal : 0f;
        return MathF.Max(slide, locked);
    }
}
