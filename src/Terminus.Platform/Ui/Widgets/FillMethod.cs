namespace Terminus.Platform.Ui.Widgets;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,
    /// <summary>A band growing from the fill origin's side (left or right).</summary>
    Horizontal,
    /// <summary>A band growing from the fill origin's side (bottom or top).</summary>
    Vertical,
    /// <summary>A pie sweeping a full turn from the fill origin (top, right, bottom or left).</summary>
    Radial360,
}
