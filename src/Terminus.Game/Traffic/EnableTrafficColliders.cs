using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Traffic;

/// <summary>The traffic cars start without solid bodies (they are placed, not dropped) and get them one second into the level.</summary>
public sealed class EnableTrafficColliders : Behaviour
{
    public const float Delay = 1f;

    [SetInScene] public List<BoxCollider> trafficCars = new();

    protected override void OnFirstFrame() => Invoke(nameof(EnableBoxCollidersOfTrafficCars), Delay);

    public void EnableBoxCollidersOfTrafficCars()
    {
        foreach (var collider in trafficCars) collider.Enabled = true;
    }
}
