namespace Terminus.Game.Records;

/// <summary>What a finished level's time earns, from none up to gold.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
