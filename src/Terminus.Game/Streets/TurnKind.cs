namespace Terminus.Game.Streets;

/// <summary>How a bus goes from one lane into the next at a node.</summary>
public enum TurnKind
{
    Straight,
    Right,
    Left,
    /// <summary>Back the way it came: a bus cannot turn round in a street.</summary>
    UTurn,
}
