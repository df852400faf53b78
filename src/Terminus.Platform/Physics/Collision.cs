using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>What a collision handler learns: the other collider, its object, tag and body, and how hard they met.</summary>
public readonly struct Collision : IContactEvent
{
    internal Collision(Collider own, Collider other, Vector3 relativeVelocity)
    {
        ThisCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The receiver's own collider that was touched.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public string Tag => Collider.GameObject.Tag;

    /// <summary>The body that carries the other collider; null for static scenery.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>Velocity of the other body relative to this one just before they met.</summary>
    public Vector3 RelativeVelocity { get; }

    Collider IContactEvent.Receiver => ThisCollider;

    string IContactEvent.Hook => "collision enter";

    void IContactEvent.Tell(Behaviour behaviour) => behaviour.RunCollisionEnter(this);
}
