using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>A text in the interface. The host lays the glyphs out (wrapping at the rectangle's width when asked).</summary>
public sealed class Label : Graphic, IHasText
{
    public Label() => RaycastTarget = false;

    private string _text = "";

    /// <summary>What it shows; none shows nothing.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines at the rectangle's width; otherwise only at "\n".</summary>
    public bool Wrap { get; set; }

    public bool Bold { get; set; }

    /// <summary>A line too wide for the rectangle is drawn smaller, to fit it, instead of running past its ends.</summary>
    public bool ShrinkToFit { get; set; }
}
