using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>Clips everything under its widget to the widget's rectangle, for drawing and for hits: a window onto something larger (a map).</summary>
public sealed class ClipRect : Behaviour, IClipsContent;
