using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Events;

/// <summary>A pointer that is down: what it pressed and where it has been.</summary>
internal struct PointerState
{
    public int Id;
    public GameObject? Target;

    /// <summary>What the press hit, kept when a scroll takes the pointer over: where its later moves are told from.</summary>
    public GameObject? Pressed;
    public float CanvasScale;
    public Vector2 PressPosition;
    public Vector2 LastPosition;
    public bool OnGui;
    public GuiButton GuiPressed;
}
