namespace Terminus.Game.Autopilot;

/// <summary>Where a walkthrough step stands after a frame.</summary>
internal enum StepProgress
{
    Running,
    Done,
    /// <summary>It cannot go on; the state's <see cref="StepState.Trouble"/> says why.</summary>
    Stuck,
}
