using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A glowing billboard (head and tail lights, light bars); shown while enabled.</summary>
public sealed class LightFlare : Behaviour, IDrawn
{
    private DrawSlot _slot = new();

    DrawSlot IDrawn.Slot => _slot;

    public Color Color { get; set; } = Color.White;

    /// <summary>Diameter of the glow in world units.</summary>
    public float Size { get; set; } = 0.6f;

    public float Brightness { get; set; } = 1f;

    protected override void OnEnabled() => DrawList.Of(Runtime).SwitchedOn(this);

    protected override void OnDisabled() => _slot.List?.SwitchedOff(this);

    protected override void OnDestroyed() => _slot.List?.SwitchedOff(this);
}
