namespace Terminus.Platform.Rendering;

/// <summary>How a surface looks: base colour, glow and transparency. Settable at run time.</summary>
public sealed class Material : Objects.IDeepCopy
{
    public Material(Color color, Color? emissive = null)
    {
        Color = color;
        Emissive = emissive ?? Color.Black;
    }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of the sun (lit windows, lamps, zones).</summary>
    public Color Emissive { get; set; }

    /// <summary>Drawn without lighting, at its colour (guide arrows, zones).</summary>
    public bool Unlit { get; set; }

    /// <summary>How much the surface shines, 0 (matt) to 1 (fresh car paint): a highlight of the sun and of the sky.</summary>
    public float Sheen { get; set; }

    public bool IsTransparent => Color.A < 255;

    public Material Clone() => new(Color, Emissive) { Unlit = Unlit, Sheen = Sheen };

    // A copied object gets its own material, so that recolouring a copy leaves the template alone.
    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
