using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>The cannon's zone: while the bus is inside, every physics step throws it against the zone's facing.</summary>
public sealed class CanonHitScript : Behaviour
{
    public const float Strength = -1_000_000f;

    [SetInScene] public RigidBody? car;
    public bool iscanon;

    /// <summary>Whether the bus has been in the cannon this level (it stays true once the bus is thrown out).</summary>
    public bool HasFired { get; private set; }

    protected override void OnFirstFrame() => iscanon = false;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.Player)) return;
        iscanon = true;
        HasFired = true;
        Log.Write("canon hit");
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.GameObject.CompareTag(StuntTags.Player)) iscanon = false;
    }

    protected override void OnPhysicsStep()
    {
        if (iscanon) car!.AddForce(Transform.Forward * Strength, ForceMode.Force);
    }
}
