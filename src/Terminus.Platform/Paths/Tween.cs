namespace Terminus.Platform.Paths;

/// <summary>
/// A value that runs from 0 to 1 over a duration of game time, eased, optionally looping. Its owner
/// advances it (a tween never ticks itself), so pausing the owner or the game pauses the tween too.
/// </summary>
public sealed class Tween : Objects.IDeepCopy
{
    private float _elapsed;
    private int _loopsDone;

    public Tween(float duration, Ease ease = Ease.Linear)
    {
        Duration = MathF.Max(1e-4f, duration);
        Ease = ease;
    }

    public float Duration { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Loops after the first run: 0 none, −1 for ever.</summary>
    public int Loops { get; set; }

    public LoopMode LoopMode { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds into the current run.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Raw progress of the current run, 0..1 (running back in a ping-pong return).</summary>
    public float Progress
    {
        get
        {
            var t = _elapsed / Duration;
            return LoopMode == LoopMode.PingPong && (_loopsDone & 1) == 1 ? 1f - t : t;
        }
    }

    /// <summary>The eased progress: what the tween drives.</summary>
    public float Value => Easing.Apply(Ease, Progress);

    /// <summary>Called after every advance with <see cref="Value"/>.</summary>
    public Action<float>? OnUpdate { get; set; }

    /// <summary>Called once when the last run ends.</summary>
    public Action? OnComplete { get; set; }

    public void Play()
    {
        if (!IsComplete) IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Back to the start, playing.</summary>
    public void Restart()
    {
        _elapsed = 0f;
        _loopsDone = 0;
        IsComplete = false;
        IsPlaying = true;
    }

    /// <summary>Stops for good where it is.</summary>
    public void Kill()
    {
        IsPlaying = false;
        IsComplete = true;
    }

    /// <summary>Moves the tween on by some seconds while it plays.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || seconds <= 0f) return;
        _elapsed += seconds;
        while (_elapsed >= Duration)
        {
            if (Loops >= 0 && _loopsDone >= Loops)
            {
                _elapsed = Duration;
                IsPlaying = false;
                IsComplete = true;
                OnUpdate?.Invoke(Value);
                OnComplete?.Invoke();
                return;
            }
            _elapsed -= Duration;
            _loopsDone++;
        }
        OnUpdate?.Invoke(Value);
    }

    public Tween Clone() => new(Duration, Ease) { Loops = Loops, LoopMode = LoopMode };

    // A copied object starts its own tween afresh.
    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
