using Terminus.Game.Ads;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>
/// Every value the game keeps for the whole run rather than in a scene or the stored settings: the level's
/// started, complete and paused flags, the nitro and tilt inputs, the arcade environment, the passengers counted
/// at the stops, the barriers broken, the time trial's clock, the car at the police stop, the first Play of the
/// run and the ad service. One set belongs to each game runtime (a session starts from a fresh one, as a fresh
/// process would); the classes that own them by name (<see cref="GameplayScript.isGameStarted"/>, …) read and
/// write <see cref="Current"/>.
/// </summary>
public sealed class ProcessWide
{
    public bool GameStarted;
    public bool GameComplete;
    public bool GamePaused;
    public bool NitroHeld;
    public bool TiltSteering;

    /// <summary>1 day, 2 evening, 3 night.</summary>
    public int Environment = 1;

    public int PickUpPassengers;
    public int FinalPassengers;

    /// <summary>The time trial's running time (the time-trial level's <c>currenttime</c>).</summary>
    public float TimeTrialTime;

    /// <summary>Barriers broken in the barrier level, and whether its completion was announced (the barrier handler's).</summary>
    public int BarriersBroken;
    public bool BarriersComplete;

    /// <summary>The traffic car that entered the police stop zone last (the traffic stop's <c>TrafficCar</c>).</summary>
    public GameObject? StoppedTrafficCar;

    /// <summary>Whether Play has been pressed in the main menu before, in this run.</summary>
    public bool PlayedBefore;

    public AdsPluginScript? AdService;

    /// <summary>A bus line to drive as soon as free roam starts (the command line's <c>--line</c>); taken once.</summary>
    public Lines.BusLine? RequestedLine;

    // The last runtime asked about on this thread and its values, so a read each frame costs no lookup.
    [ThreadStatic] private static GameRuntime? t_runtime;
    [ThreadStatic] private static ProcessWide? t_values;
    private static volatile ProcessWide _lastOpened = new();

    /// <summary>
    /// The values of the game running on this thread (the runtime last made, started or run here; one without
    /// values of its own gets them now); on a thread that runs none, those of the session opened last (the
    /// window's, opened on a thread of its own while the window comes up).
    /// </summary>
    public static ProcessWide Current
    {
        get
        {
            var runtime = GameRuntime.OnThisThread;
            if (runtime == null) return _lastOpened;
            if (runtime != t_runtime || t_values == null)
            {
                t_runtime = runtime;
                t_values = Install(runtime);
            }
            return t_values;
        }
    }

    /// <summary>The values of one runtime.</summary>
    public static ProcessWide Of(GameRuntime runtime) => Install(runtime);

    /// <summary>Gives a runtime its own values, as a fresh process starts with them, unless it has them already.</summary>
    public static ProcessWide Install(GameRuntime runtime)
    {
        if (runtime.Extensions.Get<ProcessWide>() is { } existing) return existing;
        var values = new ProcessWide();
        runtime.Extensions.Set(values);
        return values;
    }

    /// <summary>A session has opened on this runtime: a thread that runs no game reads its values.</summary>
    internal static void Opened(GameRuntime runtime) => _lastOpened = Install(runtime);
}
