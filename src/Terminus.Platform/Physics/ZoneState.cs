using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Terminus.Platform.Physics;

/// <summary>
/// A zone's part in the zone tree: its last world pose and box, what it overlapped at the last step
/// (sorted by registration), and this step's scratch lists.
/// </summary>
internal sealed class ZoneState : IDynamicTreeProxy
{
    public List<Collider> Inside = new();
    public List<Collider> Next = new();

    /// <summary>Colliders that moved this step and were found overlapping this (unmoved) zone.</summary>
    public readonly List<Collider> Found = new();

    public Collider? Zone;
    public Vector3 Position;
    public Quaternion Rotation;
    public JBoundingBox Box;

    /// <summary>The transform version the pose was taken at; −1 makes the next step take it again.</summary>
    public int PoseVersion = -1;

    public bool InTree;

    /// <summary>Its pose changed at the last step (it is found by its own queries while it moves).</summary>
    public bool WasMoving;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => Box;

    public void Swap() => (Inside, Next) = (Next, Inside);
}
