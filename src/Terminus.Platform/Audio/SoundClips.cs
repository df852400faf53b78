/*
 * Gives the built-in sounds their string names and turns a name into PCM samples computed in code.
 * A name goes into `Synthesise`, whose switch calls the matching builder in one of four
 * synthesiser classes; an unknown name gives null instead of throwing. Matching is exact and
 * case-sensitive, so "horn" gives a clip and "Horn" gives null. The street and world builders
 * stamp the same constant on the clip they return, so the clip's `Name` equals the name asked for.
 */
namespace Terminus.Platform.Audio;

/// <summary>The names of the clips every build has, and the synthesiser that makes each one.</summary>
public static class SoundClips
{
    /// <summary>
    /// These must stay compile-time constants, because `Synthesise` uses them as switch patterns.
    /// </summary>
    public const string Click = "click";
    public const string GameplayMusic = "gameplay-music";
    public const string LevelComplete = "level-complete";
    public const string LevelFailed = "level-failed";
    public const string Nitro = "nitro";
    public const string DanceMusic = "dance-music";
    /// <summary>The engine loops of <see cref="EngineClips"/>: a six-cylinder diesel, a small four, a big diesel, an old diesel, an electric motor.</summary>
    public const string Engine = "engine";
    public const string EngineSmall = "engine-small";
    public const string EngineLarge = "engine-large";
    public const string EngineVintage = "engine-vintage";
    public const string EngineElectric = "engine-electric";
    public const string TyreSqueal = "tyre-squeal";
    /// <summary>
    /// Steady tones with no fade, made to be looped while held: 330 Hz over 0.2 s is 66 whole
    /// cycles, so the end meets the start.
    /// </summary>
    public const string Horn = "horn";
    public const string AirBrake = "air-brake";
    public const string AirRelease = "air-release";
    public const string Door = "door";
    public const string Bump = "bump";
    public const string Crash = "crash";
    public const string Footstep = "footstep";
    /// <summary>
    /// Built on the Ambience bus, as `Crowd` is, so the Effect volume does not touch it.
    /// </summary>
    public const string City = "city";

    public const string ClockWarning = "clock-warning";

    /// <summary>
    /// Unlike `Horn`, it fades in and out within its 0.35 s, so it suits a single play.
    /// </summary>
    public const string CarHorn = "car-horn";
    public const string Siren = "siren";
    public const string CannonShot = "cannon-shot";
    public const string Crowd = "crowd";

    /// <summary>
    /// Kept by hand beside the switch: a new sound needs its constant, an entry here and an arm in
    /// `Synthesise`, or a listed name yields null.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [
        Click, GameplayMusic, LevelComplete, LevelFailed, Nitro, DanceMusic, ClockWarning,
        Engine, EngineSmall, EngineLarge, EngineVintage, EngineElectric, TyreSqueal, Horn, AirBrake, AirRelease, Door, Bump, Crash, Footstep, City,
        CarHorn, Siren, CannonShot, Crowd,
    ];

    /// <summary>Makes the named clip, or none when the name is not one of <see cref="All"/>.</summary>
    public static SoundClip? Synthesise(string name) => name switch
    {
        Click => ClipSynthesiser.Click(),
        GameplayMusic => ClipSynthesiser.GameplayMusic(),
        LevelComplete => ClipSynthesiser.LevelComplete(),
        LevelFailed => ClipSynthesiser.LevelFailed(),
        Nitro => ClipSynthesiser.Nitro(),
        DanceMusic => ClipSynthesiser.DanceMusic(),
        Engine => EngineClips.Diesel6(),
        EngineSmall => EngineClips.Diesel4(),
        EngineLarge => EngineClips.BigDiesel(),
        EngineVintage => EngineClips.OldDiesel(),
        EngineElectric => EngineClips.Electric(),
        TyreSqueal => StreetClips.TyreSqueal(),
        Horn => StreetClips.Horn(),
        AirBrake => StreetClips.AirBrake(),
        AirRelease => StreetClips.AirRelease(),
        Door => StreetClips.Door(),
        Bump => StreetClips.Bump(),
        Crash => StreetClips.Crash(),
        Footstep => StreetClips.Footstep(),
        City => StreetClips.City(),
        ClockWarning => ClipSynthesiser.ClockWarning(),
        CarHorn => WorldClips.CarHorn(),
        Siren => WorldClips.Siren(),
        CannonShot => WorldClips.CannonShot(),
        Crowd => WorldClips.Crowd(),
        _ => null,
    };
}
