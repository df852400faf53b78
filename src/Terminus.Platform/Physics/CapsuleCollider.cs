/*
 * Builds a capsule shape from a local radius and overall height under the object's world scale. A
 * change to either re-registers the collider, because the shape is made only on attaching.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Terminus.Platform.Physics;

/// <summary>An upright capsule (along local Y): <see cref="Radius"/> and overall <see cref="Height"/> including the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = AbsScale(scale);
        // The wider of X and Z scales the radius, as a capsule's cross-section must stay round.
        var r = MathF.Max(0.001f, _radius * MathF.Max(s.X, s.Z));
        // Jitter wants the length between the caps: height 2 and radius 0.5 give 1. At scale (2,
        // 1, 1) the radius is 1 and the length 0, a ball.
        var length = MathF.Max(0f, _height * s.Y - 2f * r);
        return new CapsuleShape(r, length);
    }
}
