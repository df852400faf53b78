using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>A person at a signalled crossing: each time the cars get red he walks over to the other pavement, and waits there for the next red.</summary>
public sealed class CrossingWalker : Behaviour
{
    public const string WalkParameter = "walk";

    [SetInScene] public PathMover? mover;

    /// <summary>From the pavement he starts on to the other one, and back.</summary>
    [SetInScene] public WaypointPath? over;
    [SetInScene] public WaypointPath? back;

    private AnimationController? _animator;
    private bool _walking;

    public bool IsWalking => _walking;

    protected override void OnEnabled() => _animator = GetBehaviour<AnimationController>();

    public void Cross()
    {
        var m = mover!;
        if (_walking) return;
        m.path = m.path == over ? back : over;
        m.Restart();
        m.Enabled = true;
        _walking = true;
        _animator?.SetBool(WalkParameter, true);
    }

    protected override void OnFrame()
    {
        if (!_walking || !mover!.HasArrived) return;
        _walking = false;
        _animator?.SetBool(WalkParameter, false);
    }
}
