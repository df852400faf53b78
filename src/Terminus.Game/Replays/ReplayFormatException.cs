namespace Terminus.Game.Replays;

/// <summary>A replay file that cannot be played: damaged, from another version of the game, or no replay at all. The message says which, in one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
