using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A glowing billboard (head and tail lights, light bars); shown while enabled.</summary>
public sealed class LightFlare : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Diameter of the glow in world units.</summary>
    public float Size { get; set; } = 0.6f;

    public float Brightness { get; set; } = 1f;
}
