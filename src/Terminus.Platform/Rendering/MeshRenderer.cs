using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>
/// Draws one shape at its object's transform. Static renderers (scenery that never moves) are merged
/// by the host into a few meshes when the scene loads.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Full extents in local units before the transform's scale (see <see cref="MeshShape"/>).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre from the object's origin, in local units.</summary>
    public Vector3 Offset { get; set; }

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Whether the mesh is drawn; the object stays in the scene either way.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Never moves after load, so the host may bake it into merged scenery.</summary>
    public bool IsStatic { get; set; }
}
