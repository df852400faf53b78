using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui;

/// <summary>An immediate-mode button to draw this frame over every canvas; its rectangle and font size are in window pixels.</summary>
public readonly record struct GuiButton(Rect Rect, string Text, float FontSize, Color TextColor, bool Pressed);
