namespace Terminus.Platform.Rendering;

/// <summary>How a surface looks: base colour, glow and transparency. Settable at run time.</summary>
public sealed class Material : Objects.IDeepCopy
{
    public Material(Color color, Color? emissive = null)
    {
        Color = color;
        Emissive = emissive ?? Color.Black;
    }

    private Color _color;
    private Color _emissive;
    private bool _unlit;
    private float _sheen;

    public Color Color
    {
        get => _color;
        set { _color = value; Changed?.Invoke(); }
    }

    /// <summary>Light the surface gives off regardless of the sun (lit windows, lamps, zones).</summary>
    public Color Emissive
    {
        get => _emissive;
        set { _emissive = value; Changed?.Invoke(); }
    }

    /// <summary>Drawn without lighting, at its colour (guide arrows, zones).</summary>
    public bool Unlit
    {
        get => _unlit;
        set { _unlit = value; Changed?.Invoke(); }
    }

    /// <summary>Told on every change (merged scenery listens to the materials of its pieces).</summary>
    internal event Action? Changed;

    /// <summary>How much the surface shines, 0 (matt) to 1 (fresh car paint): a highlight of the sun and of the sky.</summary>
    public float Sheen
    {
        get => _sheen;
        set { _sheen = value; Changed?.Invoke(); }
    }

    public bool IsTransparent => Color.A < 255;

    public Material Clone() => new(Color, Emissive) { Unlit = Unlit, Sheen = Sheen };

    // A copied object gets its own material, so that recolouring a copy leaves the template alone.
    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
