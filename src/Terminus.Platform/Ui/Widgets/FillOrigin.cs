namespace Terminus.Platform.Ui.Widgets;

/// <summary>Where a fill starts: the side a band grows from, or the direction a radial fill starts at.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
