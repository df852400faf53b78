using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui;

/// <summary>
/// The root of a screen's interface: widgets under its object are laid out against a reference
/// resolution (1280×720) and scaled to the window. The scale blends matching the window's width
/// and its height by <see cref="MatchWidthOrHeight"/> (0 width, 1 height) on a logarithmic scale,
/// so at the default 0.5 a wider or taller window grows the canvas in both directions evenly and
/// text stays readable. Canvases draw in <see cref="SortOrder"/> (then in the order they appeared).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReference = new(1280f, 720f);
    public const float DefaultMatch = 0.5f;

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    public float MatchWidthOrHeight { get; set; } = DefaultMatch;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether the arrows and Enter move through its buttons (false for a driving screen, whose arrows steer).</summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>While shown, canvases below it get no pointer events, even where it draws nothing.</summary>
    public bool Modal { get; set; }

    /// <summary>Window pixels per reference pixel for a window of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) => Scale(ReferenceResolution, MatchWidthOrHeight, screenWidth, screenHeight);

    public static float Scale(Vector2 reference, float match, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        var byWidth = MathF.Log2(screenWidth / reference.X);
        var byHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(match, 0f, 1f));
    }

    protected override void OnEnabled() => UiSystem.Of(Runtime).Canvases.Add(this);

    protected override void OnDisabled() => UiSystem.Of(Runtime).Canvases.Remove(this);
}
