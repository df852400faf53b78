namespace Terminus.Platform.Ui.Widgets;

/// <summary>A widget behaviour whose rectangle clips everything under it, for drawing and for hits (a scroll view, a map).</summary>
public interface IClipsContent
{
    bool Enabled { get; }
}
