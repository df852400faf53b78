using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A thumb stick on the screen: a finger on it pulls the knob up to <see cref="Radius"/> from the
/// centre, and <see cref="Horizontal"/> and <see cref="Vertical"/> read −1..1 (right and up positive).
/// Letting go puts the knob back in the centre.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IPointerTarget
{
    private Vector2 _knobRest;
    private bool _knobRestTaken;

    /// <summary>How far the knob travels from the centre, in reference pixels.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>The knob's widget, moved with the finger; none draws no knob.</summary>
    public UiRect? Knob { get; set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public bool IsHeld { get; private set; }

    protected override void OnDisabled() => Recentre();

    bool IPointerTarget.TakesDrags => true;

    void IPointerTarget.PointerDown(in PointerEventData e)
    {
        IsHeld = true;
        Follow(e);
    }

    void IPointerTarget.PointerDrag(in PointerEventData e)
    {
        if (IsHeld) Follow(e);
    }

    void IPointerTarget.PointerUp(in PointerEventData e) => Recentre();

    void IPointerTarget.PointerClick(in PointerEventData e) { }

    private void Follow(in PointerEventData e)
    {
        var placement = UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        var local = Vector2.Transform(e.CanvasPosition, placement.FromCanvas) - (placement.Min + placement.Max) * 0.5f;
        var radius = MathF.Max(Radius, 1e-3f);
        if (local.Length() > radius) local = Vector2.Normalize(local) * radius;
        Horizontal = local.X / radius;
        Vertical = -local.Y / radius;
        MoveKnob(local);
    }

    private void Recentre()
    {
        IsHeld = false;
        Horizontal = 0f;
        Vertical = 0f;
        MoveKnob(Vector2.Zero);
    }

    private void MoveKnob(Vector2 offset)
    {
        if (Knob == null || Knob.IsDestroyed) return;
        if (!_knobRestTaken)
        {
            _knobRest = Knob.AnchoredPosition;
            _knobRestTaken = true;
        }
        Knob.AnchoredPosition = _knobRest + offset;
    }
}
