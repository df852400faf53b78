namespace Terminus.Tests.Support;

/// <summary>
/// Tests that run the real game share its process-wide fields (the ad service's instance, the level's
/// flags), exactly as one player's process would; they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
