namespace Terminus.Game.Sound;

/// <summary>
/// The one-off sounds a bus's changing state calls for, frame by frame: the air brake biting when the
/// brake goes on at speed, and the air let out once when the bus comes to a stop after moving.
/// </summary>
public sealed class BusSoundCues
{
    public const float MovingSpeed = 2f, StoppedSpeed = 0.3f, BrakeOn = 0.5f;

    private bool _braking;
    private bool _movedSinceStop;

    /// <summary>Takes the frame's state; says which cues sound on this frame.</summary>
    public (bool AirBrake, bool AirRelease) Next(in BusSoundState s)
    {
        var speed = MathF.Abs(s.Speed);
        var braking = s.Brake >= BrakeOn;
        var airBrake = braking && !_braking && speed > MovingSpeed;
        _braking = braking;
        if (speed > MovingSpeed) _movedSinceStop = true;
        var airRelease = _movedSinceStop && speed < StoppedSpeed && s.Grounded;
        if (airRelease) _movedSinceStop = false;
        return (airBrake, airRelease);
    }

    public void Reset()
    {
        _braking = false;
        _movedSinceStop = false;
    }
}
