namespace Terminus.Game.Controls;

/// <summary>What the player can do with a key or a pad button while playing.</summary>
public enum GameAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    Nitro,
    Horn,
    Camera,
    GetOnOff,
    Door,
    Reset,
    Pause,
    Map,
}
