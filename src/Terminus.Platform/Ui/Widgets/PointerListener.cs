namespace Terminus.Platform.Ui.Widgets;

/// <summary>Receives a pointer event of a <see cref="PointerHandler"/>.</summary>
public delegate void PointerListener(in PointerEventData e);
