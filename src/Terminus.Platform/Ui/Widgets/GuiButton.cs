using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>An immediate-mode button to draw this frame over every canvas; its rectangle and font size are in window pixels.</summary>
public readonly record struct GuiButton(Rect Rect, string Text, float FontSize, Color TextColor, bool Pressed);
