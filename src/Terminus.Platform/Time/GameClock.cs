namespace Terminus.Platform.Time;

/// <summary>
/// The game's clock: a process-wide time scale, the frame time (real time capped at 1/3 s, times the
/// scale), game time, and the physics-step clock that advances 0.02 s per physics step.
/// </summary>
public sealed class GameClock
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _frameDelta;

    /// <summary>0 freezes game time: no frame time, no physics steps, delayed calls and waits stand still.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Game seconds of this frame; inside a physics step, the physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : _frameDelta;

    /// <summary>Real seconds of this frame (capped), regardless of the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds since start counted by physics steps (the physics-step clock).</summary>
    public double PhysicsTime { get; private set; }

    /// <summary>Real seconds since start, as the host reported them.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    internal void BeginFrame(float realSeconds)
    {
        var real = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = real;
        RealTime += real;
        _frameDelta = real * _timeScale;
        Time += _frameDelta;
        FrameCount++;
    }

    /// <summary>
    /// Takes this frame's game time again at the time scale as it is now: a scene that freezes itself
    /// (or starts itself) in its first-frame calls does so from its first frame, before any step runs.
    /// </summary>
    internal void RetakeFrameTime()
    {
        var delta = UnscaledDeltaTime * _timeScale;
        if (delta == _frameDelta) return;
        Time += delta - _frameDelta;
        _frameDelta = delta;
    }

    /// <summary>Game time that has passed and no physics step has taken yet, 0 to one step.</summary>
    public double PhysicsLag => Time - PhysicsTime;

    /// <summary>
    /// Sets the game time not yet taken by a physics step, as a recorded run had it when it began, so
    /// that the steps fall in the same frames as they did then.
    /// </summary>
    public void SetPhysicsLag(double lag) => PhysicsTime = Time - Math.Clamp(lag, 0.0, PhysicsStep);

    /// <summary>True while another physics step fits in the game time that has passed.</summary>
    internal bool TryBeginPhysicsStep()
    {
        // A small tolerance so that 50 steps fit in one second of 1/60 s frames despite rounding.
        if (PhysicsTime + PhysicsStep > Time + 1e-7) return false;
        PhysicsTime += PhysicsStep;
        InPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
