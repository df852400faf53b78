using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Sound;
using Terminus.Platform.Audio;

namespace Terminus.Tests.Game.Sound;

public sealed class BusSoundMixTests
{
    private static int Kind(BusBody body) => BusCatalogue.Designs.ToList().FindIndex(d => d.Body == body) + 1;

    private static EngineRevs Revs(int bus) => new(BusCatalogue.Design(bus).Engine, BusCatalogue.Design(bus).Handling.TopSpeed);

    // Bus 1, a city diesel: idle 600 rpm (pitch 0.75), changes up at 2000 rpm through four gears, the first to 5 m/s.
    // speed, throttle, brake, handbrake, nitro, side slip, grounded, engine on -> gear, pitch, engine volume, squeal
    public static TheoryData<BusSoundState, int, float, float, float> Cases => new()
    {
        { new(0f, 0f, 0f, 0f, false, 0f, true), 1, 0.75f, 0.3f, 0f },                 // idling at a stop
        { new(4.9f, 1f, 0f, 0f, false, 0f, true), 1, 2.71f, 0.797f, 0f },            // top of first under full throttle
        { new(5.1f, 1f, 0f, 0f, false, 0f, true), 2, 1.67f, 0.716f, 0f },            // just changed up: the revs drop
        { new(10f, 0f, 0f, 0f, false, 0f, true), 3, 1.78f, 0.388f, 0f },             // cruising, coasting
        { new(10f, 1f, 0f, 0f, true, 0f, true), 3, 2.18f, 0.888f, 0f },              // nitro: higher and louder
        { new(40f, 1f, 0f, 0f, true, 0f, true), 4, 3.38f, 0.95f, 0f },               // beyond the top speed: flat out, capped
        { new(-4f, -1f, 0f, 0f, false, 0f, true), 1, 2.37f, 0.77f, 0f },             // reversing revs like first gear
        { new(8f, 1f, 0f, 0f, false, 0f, false), 0, 2.75f, 0.8f, 0f },               // airborne: revs follow the pedal, no squeal
        { new(12f, 0f, 0f, 0f, false, 5f, true), 3, 2.13f, 0.418f, 0.4f },           // sliding sideways
        { new(12f, 0f, 0f, 0f, false, -9f, true), 3, 2.13f, 0.418f, 0.8f },          // sliding hard the other way: the most squeal
        { new(6f, 0f, 0f, 1f, false, 0f, true), 2, 1.79f, 0.389f, 0.5f },            // handbrake locked at speed
        { new(2f, 0f, 0f, 1f, false, 0f, true), 1, 1.45f, 0.36f, 0f },               // handbrake at walking pace: quiet
        { new(12f, 1f, 0f, 0f, false, 0f, true, EngineOn: false), 0, 0.75f, 0f, 0f }, // engine off: silent, whatever the pedal
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_engine_follows_gear_revs_and_load_and_the_tyres_squeal_in_a_slide(BusSoundState state, int gear, float pitch, float volume, float squeal)
    {
        var levels = BusSoundMix.Choose(state, Revs(1));

        Assert.Equal(gear, levels.Gear);
        Assert.Equal(squeal, levels.SquealVolume, 2);
        Assert.Equal(pitch, levels.EnginePitch, 2);
        Assert.Equal(volume, levels.EngineVolume, 2);
    }

    [Theory]
    [InlineData(BusBody.SingleDeck)] // city diesel, four gears
    [InlineData(BusBody.Minibus)]    // the minibus's small diesel, six
    [InlineData(BusBody.Trolleybus)] // the trolleybus's motor: one gear
    [InlineData(BusBody.Coach)]      // the coach's big diesel, eight
    public void Through_every_gear_the_pitch_rises_with_speed_and_falls_only_at_a_change_up(BusBody body)
    {
        var bus = Kind(body);
        var revs = Revs(bus);
        var last = BusSoundMix.Choose(new BusSoundState(0f, 1f, 0f, 0f, false, 0f, true), revs);
        for (var speed = 0.25f; speed < 35f; speed += 0.25f)
        {
            var now = BusSoundMix.Choose(new BusSoundState(speed, 1f, 0f, 0f, false, 0f, true), revs);
            if (now.Gear == last.Gear) Assert.True(now.EnginePitch >= last.EnginePitch, $"pitch fell inside gear {now.Gear} at {speed} m/s");
            else Assert.True(now.Gear == last.Gear + 1 && now.EnginePitch < last.EnginePitch, $"at {speed} m/s: gear {last.Gear} -> {now.Gear}");
            Assert.InRange(now.EnginePitch, SoundSource.MinPitch, SoundSource.MaxPitch);
            last = now;
        }
        Assert.Equal(BusCatalogue.Design(bus).Engine.Gears, last.Gear);
    }

    [Fact]
    public void Each_kind_of_bus_has_its_own_engine_a_minibus_higher_and_lighter_than_a_coach()
    {
        int minibus = Kind(BusBody.Minibus), coachBus = Kind(BusBody.Coach);
        var mini = BusCatalogue.Design(minibus).Engine;
        var coach = BusCatalogue.Design(coachBus).Engine;
        Assert.NotEqual(mini.Clip, coach.Clip);
        Assert.NotEqual(BusCatalogue.Design(1).Engine.Clip, BusCatalogue.Design(Kind(BusBody.Trolleybus)).Engine.Clip); // a diesel and a motor
        var idle = new BusSoundState(0f, 0f, 0f, 0f, false, 0f, true);
        Assert.True(BusSoundMix.Choose(idle, Revs(minibus)).EnginePitch >= BusSoundMix.Choose(idle, Revs(coachBus)).EnginePitch);
        // Driving off and up to speed the small engine sings well above the big one, gear for gear.
        float Mean(int bus) => Enumerable.Range(4, 46).Average(i => BusSoundMix.Choose(new BusSoundState(i * 0.5f, 0.6f, 0f, 0f, false, 0f, true), Revs(bus)).EnginePitch);
        Assert.True(Mean(minibus) > Mean(coachBus) * 1.2f, $"mean pitch: minibus {Mean(minibus):F2}, coach {Mean(coachBus):F2}");
        // The clips differ in body: the coach's big diesel carries more of its sound below the firing than the small four.
        var small = SoundClips.Synthesise(mini.Clip)!;
        var large = SoundClips.Synthesise(coach.Clip)!;
        Assert.True(LowShare(large) > LowShare(small) * 1.3f, $"low share: coach {LowShare(large):F2}, minibus {LowShare(small):F2}");
    }

    /// <summary>How much of a clip's energy a gentle low-pass keeps: the heavier the engine, the more.</summary>
    private static float LowShare(SoundClip clip)
    {
        double low = 0, all = 0, smooth = 0;
        foreach (var sample in clip.Samples)
        {
            smooth += 0.008 * (sample - smooth); // about 30 Hz: below the firing
            low += smooth * smooth;
            all += (double)sample * sample;
        }
        return (float)(low / all);
    }

    // frames of (speed, brake, grounded) -> which cue sounds on the last frame
    [Theory]
    [InlineData("0,0,1 | 8,0,1 | 8,1,1", true, false)]                   // brake goes on at speed: air brake
    [InlineData("8,1,1 | 8,1,1", false, false)]                           // held on: once only (first frame counts)
    [InlineData("1,0,1 | 1,1,1", false, false)]                           // braking at a crawl: no hiss
    [InlineData("8,1,1 | 3,1,1 | 0.1,1,1", false, true)]                  // comes to a stop: air release
    [InlineData("8,1,1 | 0.1,1,1 | 0,1,1", false, false)]                 // still stopped: not again
    [InlineData("0,0,1 | 1,0,1 | 0.1,0,1", false, false)]                 // never really moved
    [InlineData("8,0,1 | 0.1,0,0", false, false)]                         // "stopped" in the air
    [InlineData("8,0,1 | 0.1,0,1 | 5,0,1 | 0.2,0,1", false, true)]        // the next stop lets air out again
    public void Air_brake_and_air_release_sound_once_at_the_right_moments(string frames, bool airBrake, bool airRelease)
    {
        var cues = new BusSoundCues();
        (bool, bool) last = default;
        foreach (var frame in frames.Split('|'))
        {
            var v = frame.Split(',').Select(t => float.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            last = cues.Next(new BusSoundState(v[0], 0f, v[1], 0f, false, 0f, v[2] > 0f));
        }
        Assert.Equal((airBrake, airRelease), last);
    }

    [Theory]
    [InlineData(0f, null, 0f)]
    [InlineData(1.4f, null, 0f)]            // a touch: nothing
    [InlineData(float.NaN, null, 0f)]
    [InlineData(1.5f, SoundClips.Bump, ImpactSound.SoftBump)]
    [InlineData(3.75f, SoundClips.Bump, 0.35f)]
    [InlineData(6f, SoundClips.Crash, ImpactSound.SoftCrash)]
    [InlineData(14f, SoundClips.Crash, ImpactSound.HardCrash)]
    [InlineData(60f, SoundClips.Crash, ImpactSound.HardCrash)] // never louder than the hardest
    public void A_knock_sounds_by_how_hard_it_was(float closingSpeed, string? clip, float volume)
    {
        var sound = ImpactSound.For(closingSpeed);

        Assert.Equal(clip, sound?.Clip);
        if (sound is { } s) Assert.Equal(volume, s.Volume, 2);
    }
}
