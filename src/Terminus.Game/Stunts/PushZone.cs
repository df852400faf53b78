using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>
/// A zone that shoves its target along the zone's facing while the marked object is inside: one
/// impulse per displayed frame, so the shove grows with the frame rate.
/// </summary>
public abstract class PushZone : Behaviour
{
    public bool check;
    [SetInScene] public GameObject? targert;

    /// <summary>The impulse of one frame, N·s.</summary>
    protected abstract float Strength { get; }

    protected override void OnFirstFrame() => check = false;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.PushMarker)) return;
        Log.Write("Enter");
        check = true;
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (!other.GameObject.CompareTag(StuntTags.PushMarker)) return;
        Log.Write("Exit");
        check = false;
    }

    protected override void OnFrame()
    {
        if (!check) return;
        targert!.GetBehaviour<RigidBody>()!.AddForce(Transform.Forward * Strength, ForceMode.Impulse);
        Log.Write("CALLED");
    }
}
