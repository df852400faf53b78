namespace Terminus.Platform.Vehicles;

/// <summary>The orbit view: turned round the target by dragging the pointer.</summary>
public sealed class OrbitSettings : Objects.IDeepCopy
{
    public float distance = 12f;

    /// <summary>Degrees of turn per pixel of drag.</summary>
    public float sensitivity = 0.3f;

    /// <summary>Dragging up lowers the view instead of raising it.</summary>
    public bool invertPitch;

    public float minPitch = -10f;

    public float maxPitch = 80f;

    /// <summary>Current angles round the target, degrees.</summary>
    public float yaw;

    public float pitch = 20f;

    public OrbitSettings Clone() => (OrbitSettings)MemberwiseClone();

    object Objects.IDeepCopy.Copy(Objects.ObjectMapper mapper) => Clone();
}
