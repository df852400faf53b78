namespace Terminus.Game.Records;

/// <summary>How a finished run of a level went: its time, the level's best after it, whether it set that best, and its medal.</summary>
public readonly record struct LevelResult(int Level, float Seconds, float Best, bool NewBest, Medal Medal);
