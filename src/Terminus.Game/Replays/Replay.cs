using System.Globalization;
using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Replays;

namespace Terminus.Game.Replays;

/// <summary>
/// A recorded run of a level: where it was played (the level, the bus, the lighting, the settings that
/// shape play), the state it began in (the seed of its random numbers, the game time its physics had yet
/// to step, the keys held, the input last used, the window's size), its input frame by frame, and how it
/// ended (the run's time to the step and where the bus stood), and the bus's way through it for a ghost.
/// </summary>
public sealed record Replay(
    string Scene,
    int Bus,
    int Environment,
    int Seed,
    double PhysicsLag,
    IReadOnlyList<Key> HeldKeys,
    InputKind LastUsed,
    int ScreenWidth,
    int ScreenHeight,
    IReadOnlyList<(string Key, int Value)> Ints,
    IReadOnlyList<(string Key, float Value)> Floats,
    InputTape Tape,
    ReplayEnding Ending,
    float Seconds,
    Vector3 BusAt,
    IReadOnlyList<GhostPose> Ghost)
{
    /// <summary>Run seconds between the ghost's poses (and a pose at the end).</summary>
    public const float GhostEvery = 0.1f;

    /// <summary>"finished in 39.62 s", "failed after 12.34 s" or "left after 3.10 s".</summary>
    public static string Describe(ReplayEnding ending, float seconds)
    {
        var time = seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
        return ending switch
        {
            ReplayEnding.Finished => "finished in " + time,
            ReplayEnding.Failed => "failed after " + time,
            _ => "left after " + time,
        };
    }
}
