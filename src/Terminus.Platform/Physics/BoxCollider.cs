/*
 * Builds a box shape from a local size and the object's world scale. Setting the size on a
 * registered collider removes and adds it again, since the shape is made only on attaching.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Terminus.Platform.Physics;

/// <summary>A box of full extents <see cref="Size"/> in local units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Mirrored scales count as positive and flat sides get 0.001: size (2, 0, 1) at scale (-1,
        // 1, 1) gives (2, 0.001, 1).
        var s = Vector3.Max(_size * AbsScale(scale), new Vector3(0.001f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
