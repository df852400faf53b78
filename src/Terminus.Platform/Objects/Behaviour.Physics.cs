using Terminus.Platform.Physics;

namespace Terminus.Platform.Objects;

public abstract partial class Behaviour
{
    /// <summary>Another collider started to overlap a zone of this object (or this object's collider entered a zone).</summary>
    protected virtual void OnZoneEnter(Collider other) { }

    /// <summary>Every physics step after the enter while the overlap lasts.</summary>
    protected virtual void OnZoneStay(Collider other) { }

    /// <summary>The overlap ended; not sent when a collider is switched off, hidden or destroyed while inside.</summary>
    protected virtual void OnZoneLeave(Collider other) { }

    /// <summary>A solid collider of this object (or of the body it carries) touched another one.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void RunZoneEnter(Collider other) => OnZoneEnter(other);
    internal void RunZoneStay(Collider other) => OnZoneStay(other);
    internal void RunZoneLeave(Collider other) => OnZoneLeave(other);
    internal void RunCollisionEnter(in Collision collision) => OnCollisionEnter(collision);
}
