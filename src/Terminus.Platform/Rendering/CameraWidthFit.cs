using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>
/// Keeps what a camera shows across as it is in a 16:9 window when the window is narrower (4:3, portrait):
/// the vertical field of view widens with the window's height, so a subject framed for the reference
/// shape stays whole. Wider windows keep the camera's own field of view and see more at the sides.
/// </summary>
public sealed class CameraWidthFit : Behaviour
{
    private const float ReferenceAspect = 16f / 9f;

    /// <summary>The vertical field of view in degrees at 16:9 and wider.</summary>
    public float FieldOfView { get; set; } = 60f;

    private Camera? _camera;

    protected override void OnCreated() => _camera = GameObject.GetBehaviour<Camera>();

    protected override void OnFrame()
    {
        if (_camera == null) return;
        _camera.FieldOfView = For(FieldOfView, Services.ScreenWidth, Services.ScreenHeight);
    }

    /// <summary>The vertical field of view that shows as much across at this window shape as <paramref name="fieldOfView"/> does at 16:9.</summary>
    public static float For(float fieldOfView, int width, int height)
    {
        if (width <= 0 || height <= 0) return fieldOfView;
        var aspect = (float)width / height;
        if (aspect >= ReferenceAspect) return fieldOfView;
        var half = MathF.Tan(fieldOfView * MathF.PI / 360f) * ReferenceAspect / aspect;
        return MathF.Atan(half) * 360f / MathF.PI;
    }
}
