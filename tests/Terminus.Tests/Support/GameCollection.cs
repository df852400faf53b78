namespace Terminus.Tests.Support;

/// <summary>
/// For a test that must have the process to itself, one at a time. Tests of the game need not: each session
/// keeps its own process-wide values (the ad service's instance, the level's flags), read on the thread that
/// runs it, so sessions run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
