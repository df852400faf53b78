using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui;

/// <summary>A pointer that is down: what it pressed and where it has been.</summary>
internal struct PointerState
{
    public int Id;
    public GameObject? Target;
    public float CanvasScale;
    public Vector2 PressPosition;
    public Vector2 LastPosition;
    public bool OnGui;
    public GuiButton GuiPressed;
}
