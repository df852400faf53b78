namespace Terminus.Game.Controls;

/// <summary>Whether a key may be bound: when refused, what holds it now (an action's name, a button of the game's own).</summary>
public readonly record struct BindCheck(string? Refused);
