namespace Terminus.Game.Replays;

/// <summary>How a recorded run of a level ended.</summary>
public enum ReplayEnding : byte
{
    /// <summary>The level was completed.</summary>
    Finished,

    /// <summary>The level failed.</summary>
    Failed,

    /// <summary>The player left the level (home, restart) before it ended.</summary>
    Left,
}
