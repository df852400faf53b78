namespace Terminus.Platform.Vehicles;

/// <summary>The smooth-follow view of the vehicle camera; other behaviours may change these values while it runs.</summary>
public sealed class SmoothFollowSettings : Objects.IDeepCopy
{
    /// <summary>Horizontal distance behind the target.</summary>
    public float distance = 10f;

    /// <summary>Height above the target.</summary>
    public float height = 3.5f;

    /// <summary>On: keep behind the direction of travel; off: behind the target's own facing.</summary>
    public bool followVelocity = true;

    /// <summary>How quickly the camera swings round behind (per second).</summary>
    public float rotationDamping = 3f;

    /// <summary>How quickly it settles at the height (per second).</summary>
    public float heightDamping = 2f;

    /// <summary>Below this speed the facing is followed even with <see cref="followVelocity"/> on.</summary>
    public float velocityThreshold = 1f;

    /// <summary>The point looked at, this far above the target.</summary>
    public float lookHeight = 1f;

    /// <summary>
    /// How quickly it swings round behind a walking character (per second): slowly, so that a direction held
    /// on the keys stays a line on the screen and does not become a circle.
    /// </summary>
    public float walkerRotationDamping = 0.8f;

    /// <summary>A walker turned further than this from facing away from the camera (degrees) is coming towards it: the camera holds its heading.</summary>
    public float walkerHoldDegrees = 100f;

    public SmoothFollowSettings Clone() => (SmoothFollowSettings)MemberwiseClone();

    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
