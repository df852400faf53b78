namespace Terminus.Game.Guidance;

/// <summary>
/// A level behaviour that states the objective it stands for, read by the objective line a few times a
/// second while its object is shown. A level's stops, counters and gates each say what they need.
/// </summary>
public interface ILevelObjective
{
    /// <summary>Whether it has something for the player to do now, and what.</summary>
    bool TryGetObjective(out LevelObjective objective);
}
