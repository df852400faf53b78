using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Opacity for a whole subtree (it multiplies with the groups above), and switches for whether the
/// subtree's widgets can be hit and used. A modal group blocks everything drawn before it.
/// </summary>
public sealed class TransparencyGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0 (invisible) … 1 (as drawn).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = value >= 1f ? 1f : value > 0f ? value : 0f;
    }

    /// <summary>When false, pointers pass through the subtree to whatever is under it.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>When false, buttons of the subtree show their disabled look and do not click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While shown, nothing drawn before this subtree (in its canvas or in canvases below) gets pointer events.</summary>
    public bool Modal { get; set; }
}
