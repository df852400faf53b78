namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A coloured shape or picture in its rectangle, optionally only partly drawn by a fill amount
/// (the parking gauges fill radially as the bus waits).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>What is drawn; a plain rectangle when none is set.</summary>
    public Sprite Sprite { get; set; } = Sprite.Solid;

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Radial fills sweep clockwise (on screen) unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is drawn, kept within 0..1: a larger value becomes exactly 1, a smaller or not-a-number value 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value >= 1f ? 1f : value > 0f ? value : 0f;
    }
}
