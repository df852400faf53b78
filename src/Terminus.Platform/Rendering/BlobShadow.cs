using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A soft dark disc drawn on the ground under a vehicle or character.</summary>
public sealed class BlobShadow : Behaviour, IDrawn
{
    private DrawSlot _slot = new();

    DrawSlot IDrawn.Slot => _slot;

    /// <summary>Width (X) and length (Z) of the shadow in world units.</summary>
    public float Width { get; set; } = 1f;

    public float Length { get; set; } = 1f;

    public float Opacity { get; set; } = 0.45f;

    protected override void OnEnabled() => DrawList.Of(Runtime).SwitchedOn(this);

    protected override void OnDisabled() => _slot.List?.SwitchedOff(this);

    protected override void OnDestroyed() => _slot.List?.SwitchedOff(this);
}
