namespace Terminus.Game.Streets;

/// <summary>What a patch of the map is, for its colour.</summary>
public enum MapAreaKind
{
    Block,
    Park,
    Water,
    Depot,
    Hotel,
}
