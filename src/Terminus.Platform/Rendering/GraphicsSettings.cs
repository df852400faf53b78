using Terminus.Platform.Hosting;

namespace Terminus.Platform.Rendering;

/// <summary>
/// How much the host spends on drawing the world, as the game last asked: the sun's shadows, how far the view and
/// the night lights reach, and the share of the window's pixels the world is drawn at (the interface
/// always at full resolution). Read by the host every frame, so a change shows at once. Without a host that draws it is
/// only kept.
/// </summary>
public sealed class GraphicsSettings
{
    public static GraphicsSettings Of(GameRuntime runtime)
    {
        var existing = runtime.Extensions.Get<GraphicsSettings>();
        if (existing != null) return existing;
        var settings = new GraphicsSettings();
        runtime.Extensions.Set(settings);
        return settings;
    }

    /// <summary>The side of the sun's shadow picture in texels; 0 for none (blob shadows only, or no shadows at all).</summary>
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>Whether the soft blobs under things are drawn where the shadow picture does not reach.</summary>
    public bool BlobShadows { get; set; } = true;

    /// <summary>Half the side of the square round the camera's view that the shadow picture covers, metres.</summary>
    public float ShadowDistance { get; set; } = 42f;

    /// <summary>The share of each scene's own view distance drawn; the fog closes in with it, so the picture still ends in haze.</summary>
    public float DrawDistance { get; set; } = 1f;

    /// <summary>At most this many light flares drawn, the nearest first; 0 for every one.</summary>
    public int MaxLights { get; set; }

    /// <summary>The share of the window's width and height the world is drawn at, 0.5 to 1, when not automatic.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>The host picks the render scale itself, to keep the frame rate at <see cref="TargetFrameRate"/>.</summary>
    public bool AutomaticScale { get; set; } = true;

    /// <summary>The frame rate the automatic render scale holds: the frame cap, or 60 without one.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The render scale the host drew the last frame at (its own choice when automatic); 1 before any.</summary>
    public float DrawnScale { get; set; } = 1f;

    /// <summary><see cref="Multisamples"/> for anti-aliasing done on the finished picture (edges smoothed as it is shown).</summary>
    public const int EdgeSmoothing = 1;

    /// <summary>
    /// The world's anti-aliasing, at any render scale: 0 none, <see cref="EdgeSmoothing"/>, or samples a pixel
    /// (multisampled, where the host offers it).
    /// </summary>
    public int Multisamples { get; set; } = EdgeSmoothing;

    /// <summary>Whether the host can draw the world multisampled; told by the host once it draws.</summary>
    public bool MultisampleOffered { get; set; }
}
