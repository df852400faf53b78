namespace Terminus.Platform.Audio;

/// <summary>The names of the clips every build has, and the synthesiser that makes each one.</summary>
public static class SoundClips
{
    public const string Click = "click";
    public const string GameplayMusic = "gameplay-music";
    public const string LevelComplete = "level-complete";
    public const string LevelFailed = "level-failed";
    public const string Nitro = "nitro";
    public const string DanceMusic = "dance-music";
    public const string ClockWarning = "clock-warning";

    public static readonly IReadOnlyList<string> All = [Click, GameplayMusic, LevelComplete, LevelFailed, Nitro, DanceMusic, ClockWarning];

    /// <summary>Makes the named clip, or none when the name is not one of <see cref="All"/>.</summary>
    public static SoundClip? Synthesise(string name) => name switch
    {
        Click => ClipSynthesiser.Click(),
        GameplayMusic => ClipSynthesiser.GameplayMusic(),
        LevelComplete => ClipSynthesiser.LevelComplete(),
        LevelFailed => ClipSynthesiser.LevelFailed(),
        Nitro => ClipSynthesiser.Nitro(),
        DanceMusic => ClipSynthesiser.DanceMusic(),
        ClockWarning => ClipSynthesiser.ClockWarning(),
        _ => null,
    };
}
