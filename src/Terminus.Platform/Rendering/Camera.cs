using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A perspective camera looking down its object's forward (−Z). The one named "Main Camera" draws the scene.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraName = "Main Camera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1000f;

    /// <summary>The camera the picture is drawn through: the scene's view camera while one is set and shown (a spectator's), else <see cref="Main"/>.</summary>
    public static Camera? Drawing(Scenes.Scene scene) => scene.ViewCamera is { IsActiveAndEnabled: true, GameObject.IsDestroyed: false } view ? view : Main(scene);

    /// <summary>The camera that draws: the shown camera on the object named "Main Camera", else the first shown camera.</summary>
    public static Camera? Main(Scenes.Scene scene) =>
        scene.FindShown(MainCameraName)?.GetBehaviour<Camera>() ?? scene.FindShownOfType<Camera>();
}
