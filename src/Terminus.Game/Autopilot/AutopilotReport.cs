using System.Globalization;

namespace Terminus.Game.Autopilot;

/// <summary>How the built-in driver's play of a level ended: finished in some game seconds, or failed at a step and why.</summary>
/// <param name="Step">The step it failed at, counted from 1; 0 when it finished.</param>
/// <param name="Summary">The line of a job finished in place of the level (a bus line), when it was one.</param>
public sealed record AutopilotReport(string Level, bool Finished, float Seconds, float LevelTime, int Step, string? Trouble, string? Summary = null)
{
    /// <summary>The one line the driver prints.</summary>
    public string Line => Finished
        ? Summary ?? string.Create(CultureInfo.InvariantCulture, $"autopilot: {Level} finished in {Seconds:0.00} s of {LevelTime:0} s")
        : $"autopilot: {Level} failed at step {Step}: {Trouble}";

    public override string ToString() => Line;
}
