using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// The root of a screen's interface: widgets under its object are laid out against a reference
/// resolution (1280×720) and scaled to the window so that the whole reference area fits it: the smaller
/// of the width and height ratios. A wider window gets room at the sides, a 4:3 or portrait one room
/// above and below, and nothing designed for the reference area is cut off. The interface's scale
/// (<see cref="UiSystem.InterfaceScale"/>) shrinks that fit, never below <see cref="SmallestScale"/>
/// unless the fit itself is smaller. Canvases draw in <see cref="SortOrder"/> (then in the order they appeared).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether the arrows and Enter move through its buttons (false for a driving screen, whose arrows steer).</summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>While shown, canvases below it get no pointer events, even where it draws nothing.</summary>
    public bool Modal { get; set; }

    /// <summary>The least window pixels per reference pixel a chosen interface scale draws at: an 800×600 window's fit.</summary>
    public const float SmallestScale = 0.625f;

    private UiSystem? _system;

    /// <summary>Window pixels per reference pixel for a window of this size, at the interface's scale.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) =>
        Scale(ReferenceResolution, screenWidth, screenHeight, _system?.InterfaceScale ?? 1f);

    /// <summary>
    /// The fit of the reference area, times <paramref name="interfaceScale"/> taken from 0.5 to 1: a larger
    /// interface would cut the reference area off, and a smaller one stops at <see cref="SmallestScale"/>.
    /// </summary>
    public static float Scale(Vector2 reference, int screenWidth, int screenHeight, float interfaceScale = 1f)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var fit = MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
        if (!(interfaceScale < 1f)) return fit;
        var scaled = fit * MathF.Max(interfaceScale, 0.5f);
        return MathF.Max(scaled, MathF.Min(fit, SmallestScale));
    }

    protected override void OnEnabled()
    {
        _system = UiSystem.Of(Runtime);
        _system.Canvases.Add(this);
    }

    protected override void OnDisabled() => UiSystem.Of(Runtime).Canvases.Remove(this);
}
