namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// How a settings row is laid out: its width and where across the card it stands (0 the middle), the caption's width,
/// where the switch or stepper starts and how wide a stepper's value is.
/// </summary>
public sealed record RowLayout(float Width, float CaptionWidth, float ControlsFrom, float ValueWidth, float X = 0f)
{
    /// <summary>One row across the card.</summary>
    public static readonly RowLayout Wide = new(660f, 186f, 262f, 240f);

    /// <summary>A row of one of two columns on a wide card.</summary>
    public static readonly RowLayout Half = new(560f, 166f, 238f, 160f);

    /// <summary>This layout moved across the card.</summary>
    public RowLayout At(float x) => this with { X = x };
}
