using System.Numerics;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>The camera's view volume as six planes, for skipping what cannot be seen (and what lies past the fog).</summary>
internal struct ViewFrustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public static ViewFrustum From(Camera3D camera, float aspect, float near, float far)
    {
        var m = ViewProjection(camera, aspect, near, far);
        Vector4 c1 = new(m.M11, m.M21, m.M31, m.M41), c2 = new(m.M12, m.M22, m.M32, m.M42);
        Vector4 c3 = new(m.M13, m.M23, m.M33, m.M43), c4 = new(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c3),
            _far = Make(c4 - c3),
        };
    }

    /// <summary>World to clip space through the camera (row vectors, as <see cref="Vector4.Transform(Vector4, Matrix4x4)"/> takes them).</summary>
    public static Matrix4x4 ViewProjection(Camera3D camera, float aspect, float near, float far) =>
        Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up) *
        Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, near, far);

    /// <summary>False only when the box is wholly outside one of the planes.</summary>
    public readonly bool MayContain(Vector3 min, Vector3 max) =>
        Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max) &&
        Inside(_top, min, max) && Inside(_near, min, max) && Inside(_far, min, max);

    public readonly bool MayContain(Vector3 centre, float radius) =>
        MayContain(centre - new Vector3(radius), centre + new Vector3(radius));

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    private static bool Inside(Plane p, Vector3 min, Vector3 max)
    {
        var farthest = new Vector3(p.Normal.X >= 0 ? max.X : min.X, p.Normal.Y >= 0 ? max.Y : min.Y, p.Normal.Z >= 0 ? max.Z : min.Z);
        return Vector3.Dot(p.Normal, farthest) + p.D >= 0;
    }
}
