using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A scene's light: one sun, ambient light, fog and a sky gradient. One per scene.</summary>
public sealed class SceneLighting : Behaviour
{
    /// <summary>The direction the sunlight travels (pointing down into the scene).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    public Color SunColor { get; set; } = new(255, 246, 230);

    public float SunIntensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(120, 130, 150);

    public Color SkyTop { get; set; } = new(94, 160, 230);

    public Color SkyHorizon { get; set; } = new(200, 225, 245);

    public Color FogColor { get; set; } = new(200, 220, 240);

    /// <summary>The sun's disc in the sky, and its glow; fully transparent for none (at night).</summary>
    public Color SunDisc { get; set; } = new(255, 252, 235);

    /// <summary>The disc's radius as a share of the view's height.</summary>
    public float SunDiscSize { get; set; } = 0.03f;

    /// <summary>How bright the stars are, 0 (none, by day) to 1 (a clear night).</summary>
    public float Stars { get; set; }

    /// <summary>The moon's disc (opposite the light's direction at night); fully transparent for none.</summary>
    public Color Moon { get; set; } = new(0, 0, 0, 0);

    /// <summary>Distance at which fog starts and where it is complete, in world units.</summary>
    public float FogStart { get; set; } = 80f;

    public float FogEnd { get; set; } = 400f;

    /// <summary>The lighting of the running scene, or the default daylight when it has none.</summary>
    public static SceneLighting? Of(Scenes.Scene scene) => scene.FindShownOfType<SceneLighting>();
}
