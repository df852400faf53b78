using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// The on-screen steering wheel: turned by dragging around its centre (not within 20 px of it),
/// clamped to full lock, and turning back to centre by itself when let go. It sends its value to the
/// input adapter every frame.
/// </summary>
public sealed class SteeringWheel : Behaviour
{
    public const float DeadZonePixels = 20f;

    [SetInScene] public Graphic? UI_Element;
    private UiRect? rectT;
    private Vector2 centerPoint;
    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;
    public float wheelAngle;
    private float wheelPrevAngle;
    private bool wheelBeingHeld;
    public GameObject? InputController;

    public bool IsHeld => wheelBeingHeld;

    protected override void OnFirstFrame()
    {
        rectT = UI_Element!.Rect;
        var handler = UI_Element.GameObject.GetBehaviour<PointerHandler>() ?? UI_Element.GameObject.AddBehaviour<PointerHandler>();
        handler.Down += Press;
        handler.Dragged += Drag;
        handler.Up += Release;
        MeasureCentre();
    }

    private void MeasureCentre()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rectT!.ScreenCorners(corners);
        var (x0, y0) = (corners[0].X, corners[0].Y);
        var (x2, y2) = (corners[2].X, corners[2].Y);
        centerPoint = new Vector2(x0 + (x2 - x0) / 2f, y2 - (y2 - y0) / 2f);
    }

    private void Press(in PointerEventData e)
    {
        // Measured again here so that a window resized since the first frame still turns the wheel about its centre.
        MeasureCentre();
        wheelBeingHeld = true;
        wheelPrevAngle = AngleFromUp(e.Position);
    }

    private void Drag(in PointerEventData e)
    {
        var angle = AngleFromUp(e.Position);
        if (Vector2.Distance(e.Position, centerPoint) > DeadZonePixels)
        {
            if (e.Position.X > centerPoint.X) wheelAngle += angle - wheelPrevAngle;
            else wheelAngle -= angle - wheelPrevAngle;
        }
        wheelAngle = Math.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = angle;
    }

    private void Release(in PointerEventData e)
    {
        Drag(e);
        wheelBeingHeld = false;
    }

    /// <summary>The unsigned angle, 0…180 degrees, between the screen's up and the way from the centre to the pointer.</summary>
    private float AngleFromUp(Vector2 pointer)
    {
        var towards = pointer - centerPoint;
        if (towards.LengthSquared() < 1e-6f) return 0f;
        var up = new Vector2(0f, -1f); // window pixels grow downward
        var cos = Math.Clamp(Vector2.Dot(up, Vector2.Normalize(towards)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    protected override void OnFrame()
    {
        if (!wheelBeingHeld && wheelAngle != 0f)
        {
            var step = wheelReleasedSpeed * Time.DeltaTime;
            // Within a hair of the centre counts as the centre, so the returns of rounding leave no drift.
            if (step > MathF.Abs(wheelAngle) || MathF.Abs(wheelAngle) < 1e-3f) wheelAngle = 0f;
            else wheelAngle -= MathF.Sign(wheelAngle) * step;
        }
        if (rectT != null) rectT.Transform.LocalEulerAngles = new Vector3(0f, 0f, -wheelAngle);
        InputController?.SendMessage("SetSteerInput", wheelAngle / maximumSteeringAngle);
    }

    /// <summary>Hidden (the driver got out, another scheme was chosen): it cannot be seen coming back, so it is centred at once.</summary>
    protected override void OnDisabled()
    {
        wheelBeingHeld = false;
        wheelAngle = 0f;
        if (rectT != null) rectT.Transform.LocalEulerAngles = Vector3.Zero;
        InputController?.SendMessage("SetSteerInput", 0f);
    }

    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;

    public float GetAngle() => wheelAngle;
}
