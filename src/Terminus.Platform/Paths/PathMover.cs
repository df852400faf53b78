using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Paths;

/// <summary>
/// Moves its object along a path at a speed while enabled, on a tween over the path's length.
/// Pause sets <see cref="waiting"/> and pauses the tween; resume clears it and plays the tween.
/// </summary>
public sealed class PathMover : Behaviour
{
    public WaypointPath? path;

    /// <summary>World units per second.</summary>
    public float speed = 2f;

    /// <summary>Start again from the beginning at the end (traffic); otherwise stop there.</summary>
    public bool loop;

    /// <summary>Turn to face along the path (upright).</summary>
    public bool orientToPath = true;

    /// <summary>Paused: standing where it is until resumed.</summary>
    public bool waiting;

    /// <summary>Fraction of <see cref="speed"/> it moves at now (a driver easing off behind another); 0 stands, and is no pause.</summary>
    public float pace = 1f;

    /// <summary>How far along the path the walk begins (a car placed partway round a loop).</summary>
    public float startDistance;

    /// <summary>Called once when a non-looping walk reaches the end.</summary>
    public OperationBinding? onArrived;

    private Tween? _tween;
    private bool _restarting;

    /// <summary>The tween under the walk; none until the mover first runs.</summary>
    public Tween? Tween => _tween;

    public bool HasArrived => _tween is { IsComplete: true };

    /// <summary>Distance along the path so far.</summary>
    public float Distance => _tween == null || path == null ? 0f : _tween.Value * path.Length;

    public void Pause()
    {
        waiting = true;
        _tween?.Pause();
    }

    public void Resume()
    {
        waiting = false;
        _tween?.Play();
    }

    /// <summary>Back to the start of the path (a new one, perhaps): the same tween, timed again for it at the next frame.</summary>
    public void Restart()
    {
        waiting = false;
        _restarting = true;
        _tween?.Restart();
    }

    protected override void OnEnabled()
    {
        if (_tween != null && !waiting) _tween.Play();
    }

    protected override void OnFrame()
    {
        if (path == null) return;
        if (_tween == null || _restarting)
        {
            var length = path.Length;
            if (length <= 0f || speed <= 0f) return;
            _restarting = false;
            _tween ??= new Tween(length / speed) { OnComplete = Arrived };
            _tween.Duration = length / speed;
            _tween.Loops = loop ? -1 : 0;
            _tween.Restart();
            if (startDistance > 0f)
            {
                _tween.Play();
                _tween.Advance(startDistance / speed);
            }
            if (waiting) _tween.Pause();
            else _tween.Play();
            Place();
        }
        _tween.OnComplete ??= Arrived; // a copied mover's tween is a fresh one
        if (waiting) return;
        if (pace <= 0f) return;
        _tween.Advance(Time.DeltaTime * pace);
        Place();
    }

    private void Place()
    {
        path!.Evaluate(_tween!.Value * path.Length, out var position, out var direction);
        Transform.Position = position;
        if (!orientToPath) return;
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    private void Arrived() => onArrived?.Invoke();
}
