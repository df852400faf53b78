using System.Numerics;

namespace Terminus.Game.Autopilot;

/// <summary>The working state of the step being played; fresh for every step.</summary>
internal struct StepState
{
    /// <summary>Game seconds since the step began.</summary>
    public float Elapsed;

    /// <summary>The next point of a line being followed.</summary>
    public int Point;

    /// <summary>A step's own stage (pressed, holding, braking…).</summary>
    public int Phase;

    /// <summary>Game seconds since the stage began.</summary>
    public float PhaseTime;

    /// <summary>Where the bus was when the last progress check began, and how long ago that was.</summary>
    public Vector3 CheckFrom;
    public float SinceCheck;

    /// <summary>
    /// Whether the driver took over in this step, wherever the player left the bus: a line to drive is joined where
    /// the bus is beside it, not from its first point, which may lie far behind.
    /// </summary>
    public bool Joining;

    /// <summary>Why the step is stuck.</summary>
    public string? Trouble;

    public StepProgress Stuck(string why)
    {
        Trouble = why;
        return StepProgress.Stuck;
    }

    public void NextPhase()
    {
        Phase++;
        PhaseTime = 0f;
    }
}
