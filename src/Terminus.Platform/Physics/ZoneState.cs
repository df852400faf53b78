using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Terminus.Platform.Physics;

/// <summary>
/// A zone's part in the zone tree: its last world pose and box, what it overlapped at the last step
/// (sorted by registration), this step's scratch lists, and its place in the world's short lists of zones that
/// moved or hold something (a step looks at those alone, not at every zone).
/// </summary>
internal sealed class ZoneState : IDynamicTreeProxy
{
    // Room for a few occupants from the start, so the first solid to come in grows nothing in the middle of play.
    public List<Collider> Inside = new(4);
    public List<Collider> Next = new(4);

    /// <summary>Colliders that moved this step and were found overlapping this (unmoved) zone.</summary>
    public readonly List<Collider> Found = new(4);

    public Collider? Zone;
    public Vector3 Position;
    public Quaternion Rotation;
    public JBoundingBox Box;

    /// <summary>The transform version the pose was taken at; −1 makes the next step take it again.</summary>
    public int PoseVersion = -1;

    public bool InTree;

    /// <summary>Its pose changed at the last step (it is found by its own queries while it moves).</summary>
    public bool WasMoving;

    /// <summary>Its transform changed since the last step (it is listed among the zones to take their pose again).</summary>
    public bool Flagged;

    /// <summary>The step it was last listed among the zones to look at; each is listed once a step.</summary>
    public long ActiveStep;

    /// <summary>When it was registered, against the others: the order its events go out in.</summary>
    public long Order;

    /// <summary>Told when its transform moves (made once, kept while the zone is registered).</summary>
    public Action<Objects.Transform>? OnMoved;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => Box;

    public void Swap() => (Inside, Next) = (Next, Inside);
}
