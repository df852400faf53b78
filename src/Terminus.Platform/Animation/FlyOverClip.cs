using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>
/// A camera fly-over: the camera circles a focus point, closing in and coming down from a start
/// radius and height to an end radius and height, always looking at the focus. Not looping; an
/// event at its end usually hands the camera over to the game.
/// </summary>
public sealed class FlyOverClip : AnimationClip
{
    public FlyOverClip()
    {
        Name = "flyover";
        Duration = 6f;
    }

    /// <summary>The object moved (the camera).</summary>
    public Transform? Camera { get; set; }

    /// <summary>The point circled; a fixed point when no transform is given.</summary>
    public Transform? Focus { get; set; }

    public Vector3 FocusPoint { get; set; }

    /// <summary>Start and end angle round the focus, degrees from +Z, anticlockwise seen from above.</summary>
    public float StartAngle { get; set; } = 120f;

    public float EndAngle { get; set; }

    public float StartRadius { get; set; } = 60f;

    public float EndRadius { get; set; } = 14f;

    public float StartHeight { get; set; } = 35f;

    public float EndHeight { get; set; } = 5f;

    public override void Sample(float time)
    {
        if (Camera == null) return;
        var t = Paths.Easing.Apply(Paths.Ease.InOutSine, time / MathF.Max(1e-4f, Duration));
        var focus = Focus?.Position ?? FocusPoint;
        var angle = (StartAngle + (EndAngle - StartAngle) * t) * MathF.PI / 180f;
        var radius = StartRadius + (EndRadius - StartRadius) * t;
        var height = StartHeight + (EndHeight - StartHeight) * t;
        Camera.Position = focus + new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
        Camera.LookAt(focus);
    }

    public override AnimationClip CopyClip(ObjectMapper mapper)
    {
        var copy = CopyBaseTo(new FlyOverClip(), mapper);
        copy.Camera = WalkCycleClip.Map(mapper, Camera);
        copy.Focus = WalkCycleClip.Map(mapper, Focus);
        copy.FocusPoint = FocusPoint;
        copy.StartAngle = StartAngle;
        copy.EndAngle = EndAngle;
        copy.StartRadius = StartRadius;
        copy.EndRadius = EndRadius;
        copy.StartHeight = StartHeight;
        copy.EndHeight = EndHeight;
        return copy;
    }
}
