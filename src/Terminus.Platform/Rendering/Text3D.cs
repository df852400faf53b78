using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>Text placed in the world, facing along the object's forward; drawn by the host.</summary>
public sealed class Text3D : Behaviour, IDrawn, IHasText
{
    private DrawSlot _slot = new();

    DrawSlot IDrawn.Slot => _slot;

    public string Text { get; set; } = "";

    /// <summary>Height of a line of text in world units.</summary>
    public float Height { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Always turned towards the camera.</summary>
    public bool Billboard { get; set; }

    protected override void OnEnabled() => DrawList.Of(Runtime).SwitchedOn(this);

    protected override void OnDisabled() => _slot.List?.SwitchedOff(this);

    protected override void OnDestroyed() => _slot.List?.SwitchedOff(this);
}
