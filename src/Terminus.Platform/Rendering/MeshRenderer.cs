using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>
/// Draws one shape at its object's transform. Static renderers (scenery that never moves) are merged
/// by the host into a few meshes when the scene loads; a change to one is told to the host, never polled.
/// </summary>
public sealed class MeshRenderer : Behaviour, IDrawn
{
    private MeshShape _shape = MeshShape.Box;
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private Material _material = new(Color.White);
    private bool _visible = true;
    private DrawSlot _slot = new();

    DrawSlot IDrawn.Slot => _slot;

    internal DrawSlot Slot => _slot;

    public MeshShape Shape
    {
        get => _shape;
        set { _shape = value; Changed(); }
    }

    /// <summary>Full extents in local units before the transform's scale (see <see cref="MeshShape"/>).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in local units.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { _offset = value; Changed(); }
    }

    /// <summary>The surface; changing the material's own colours counts as a change of the renderer.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            var old = _material;
            _material = value;
            _slot.List?.MaterialSwapped(this, old);
        }
    }

    /// <summary>Whether the mesh is drawn; the object stays in the scene either way.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            Changed();
        }
    }

    /// <summary>Never moves after load, so the host may bake it into merged scenery.</summary>
    public bool IsStatic { get; set; }

    private void Changed() => _slot.List?.TellChanged(this);

    protected override void OnEnabled() => DrawList.Of(Runtime).SwitchedOn(this);

    protected override void OnDisabled() => _slot.List?.SwitchedOff(this);

    protected override void OnDestroyed() => _slot.List?.SwitchedOff(this);
}
