// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;

namespace Terminus.Game.Stunts;

/// <summary>Plays its object's animation at a slow, lazy pace.</summary>
public sealed class testanimator : Behaviour
{
    public const float SlowSpeed = 0.15f;

    protected override void OnFirstFrame()
    {
        var animator = GetBehaviour<AnimationController>();
        if (animator != null) animator.speed = SlowSpeed;
    }
}
