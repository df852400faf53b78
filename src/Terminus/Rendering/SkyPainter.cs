using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>The sky behind the world: a gradient from the top colour down to the horizon, which follows the camera's pitch.</summary>
internal static class SkyPainter
{
    public static void Draw(SceneLighting light, Camera3D camera, int width, int height)
    {
        var horizon = Convert(light.SkyHorizon);
        Raylib.ClearBackground(horizon);
        var forward = camera.Target - camera.Position;
        var flat = new Vector3(forward.X, 0, forward.Z);
        float horizonY;
        if (flat.LengthSquared() < 1e-6f) horizonY = forward.Y < 0 ? -height : height * 2f;
        else
        {
            var far = camera.Position + Vector3.Normalize(flat) * 5000f;
            horizonY = Raylib.GetWorldToScreenEx(far, camera, width, height).Y;
        }
        var bottom = (int)Math.Clamp(horizonY, -height, height * 2f);
        if (bottom > 0) Raylib.DrawRectangleGradientV(0, bottom - height, width, height, Convert(light.SkyTop), horizon);
        if (bottom - height > 0) Raylib.DrawRectangle(0, 0, width, bottom - height, Convert(light.SkyTop));
    }

    public static Raylib_cs.Color Convert(Platform.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
