/*
 * Turns pointer movement into an angle: a press records where the finger is, each drag adds the
 * change since then, and a release lets the frame update run the angle back to zero. Handlers only
 * change the state; the transform is written once a frame.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>A drag-to-turn wheel: follows the finger round its centre up to a lock, and returns to centre when let go.</summary>
public sealed class GalleryWheel : Behaviour
{
    private const float MaxAngle = 200f;
    private const float ReturnSpeed = 200f;

    private float _previous;
    private bool _held;

    public float Angle { get; private set; }

    protected override void OnFirstFrame()
    {
        var handler = GameObject.GetBehaviour<PointerHandler>() ?? GameObject.AddBehaviour<PointerHandler>();
        handler.Down += Press;
        handler.Dragged += Drag;
        handler.Up += Release;
    }

    protected override void OnFrame()
    {
        if (!_held && Angle != 0f)
        {
            var step = ReturnSpeed * Time.DeltaTime;
            // The last step lands on zero instead of passing it: with a step of 4, an angle of 3
            // becomes 0.
            Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        }
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -Angle);
    }

    private void Press(in PointerEventData e)
    {
        _held = true;
        _previous = AngleOf(e.Position);
    }

    private void Drag(in PointerEventData e)
    {
        var now = AngleOf(e.Position);
        var change = now - _previous;
        // Crossing straight down jumps between 180 and -180: from 170 to -170 gives -340,
        // corrected here to 20.
        if (change > 180f) change -= 360f;
        if (change < -180f) change += 360f;
        Angle = Math.Clamp(Angle + change, -MaxAngle, MaxAngle);
        _previous = now;
    }

    private void Release(in PointerEventData e)
    {
        // Counts the movement up to the release point before letting go.
        Drag(e);
        _held = false;
    }

    /// <summary>Degrees clockwise from straight up, seen from the wheel's centre on the window.</summary>
    private float AngleOf(Vector2 point)
    {
        var centre = GameObject.GetBehaviour<UiRect>()!.ScreenCenter;
        var v = point - centre;
        return MathF.Atan2(v.X, -v.Y) * (180f / MathF.PI);
    }
}
