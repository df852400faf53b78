namespace Terminus.Game.Records;

/// <summary>
/// How a finished run of a level went: its time, the level's best after it (none while it has none), whether it
/// set that best, its medal, and whether it was a demo run (the built-in driver drove some of it at the player's
/// F8), which sets no record.
/// </summary>
public readonly record struct LevelResult(int Level, float Seconds, float? Best, bool NewBest, Medal Medal, bool DemoRun = false);
