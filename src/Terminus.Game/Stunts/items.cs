// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Stunts;

/// <summary>
/// On the bus and on every football: a frozen football that comes into touch is set free when this is
/// the bus, or when this is a ball already moving — so one ball knocked loose sets the others going.
/// </summary>
public sealed class items : Behaviour
{
    protected override void OnZoneEnter(Collider other)
    {
        var ball = other.GameObject;
        if (!ball.CompareTag(StuntTags.Football)) return;
        var own = GameObject.GetBehaviourInParent<RigidBody>();
        if (!GameObject.CompareTag(StuntTags.Player) && (own == null || own.IsKinematic)) return;
        var body = ball.GetBehaviour<RigidBody>() ?? ball.AddBehaviour<RigidBody>();
        body.IsKinematic = false;
    }
}
