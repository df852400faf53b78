using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui;

/// <summary>An immediate-mode button to draw this frame, in window pixels, drawn over every canvas.</summary>
public readonly record struct GuiButton(Rect Rect, string Text, float FontSize, Color TextColor, bool Pressed);
