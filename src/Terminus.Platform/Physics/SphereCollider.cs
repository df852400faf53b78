using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Terminus.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/> in local units (the largest scale axis scales it).</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = AbsScale(scale);
        return new SphereShape(MathF.Max(0.001f, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
