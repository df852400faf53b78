namespace Terminus.Platform.Paths;

/// <summary>What a looping tween does at its end: start over, or run back.</summary>
public enum LoopMode
{
    Restart,
    PingPong,
}
