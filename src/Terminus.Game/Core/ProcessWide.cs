using Terminus.Game.Ads;

namespace Terminus.Game.Core;

/// <summary>
/// Every value the game keeps for the whole run of its process rather than in a scene or the stored
/// settings: the level's started, complete and paused flags, the nitro and tilt inputs, the arcade
/// environment, the passengers counted at the stops, the barriers broken, the time trial's clock, the car at the police
/// stop, the first Play of the run and the ad service.
/// The classes that own them by name (<see cref="GameplayScript.isGameStarted"/>, …) read and write
/// them here. A new game session starts from <see cref="Reset"/>, as a fresh process would.
/// </summary>
public static class ProcessWide
{
    public static bool GameStarted;
    public static bool GameComplete;
    public static bool GamePaused;
    public static bool NitroHeld;
    public static bool TiltSteering;

    /// <summary>1 day, 2 evening, 3 night.</summary>
    public static int Environment = 1;

    public static int PickUpPassengers;
    public static int FinalPassengers;

    /// <summary>The time trial's running time (the time-trial level's <c>currenttime</c>).</summary>
    public static float TimeTrialTime;

    /// <summary>Barriers broken in the barrier level, and whether its completion was announced (the barrier handler's).</summary>
    public static int BarriersBroken;
    public static bool BarriersComplete;

    /// <summary>The traffic car that entered the police stop zone last (the traffic stop's <c>TrafficCar</c>).</summary>
    public static Terminus.Platform.Objects.GameObject? StoppedTrafficCar;

    /// <summary>Whether Play has been pressed in the main menu before, in this run.</summary>
    public static bool PlayedBefore;

    public static AdsPluginScript? AdService;

    /// <summary>A bus line to drive as soon as free roam starts (the command line's <c>--line</c>); taken once.</summary>
    public static Lines.BusLine? RequestedLine;

    /// <summary>Back to how a fresh process starts.</summary>
    public static void Reset()
    {
        GameStarted = false;
        GameComplete = false;
        GamePaused = false;
        NitroHeld = false;
        TiltSteering = false;
        Environment = 1;
        PickUpPassengers = 0;
        FinalPassengers = 0;
        TimeTrialTime = 0f;
        BarriersBroken = 0;
        BarriersComplete = false;
        StoppedTrafficCar = null;
        PlayedBefore = false;
        AdService = null;
        RequestedLine = null;
    }
}
