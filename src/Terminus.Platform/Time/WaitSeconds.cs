namespace Terminus.Platform.Time;

/// <summary>A routine step that waits a number of seconds of game time.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
