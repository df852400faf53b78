/*
 * Paints the sky as flat 2D shapes in window pixels, so it has to go down before the world. Clear
 * fills the picture with the horizon's colour, and Draw then lays the gradient, stars, sun and
 * moon over it in that order. Draw builds one view-projection matrix and passes it on, and Project
 * uses it to turn points far out from the eye into pixels. The star directions, made once, are the
 * only state kept between frames.
 */
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The sky behind the world: a gradient from the top colour down to the horizon that follows the
/// camera's pitch, the sun's disc with its glow where the sunlight comes from, and at night the stars
/// and the moon. Everything is projected with one matrix a frame.
/// </summary>
internal static class SkyPainter
{
    private const int StarCount = 320;
    private const float Far = 4000f;
    private static readonly Vector4[] StarField = MakeStars();

    /// <summary>Clears the picture to the horizon's colour, which the sky then paints over where no world stands.</summary>
    public static void Clear(SceneLighting light) => Raylib.ClearBackground(Convert(light.SkyHorizon));

    public static void Draw(SceneLighting light, Camera3D camera, int width, int height)
    {
        var horizon = Convert(light.SkyHorizon);
        var viewProjection = ViewProjection(camera, width, height);
        var forward = camera.Target - camera.Position;
        var flat = new Vector3(forward.X, 0, forward.Z);
        float horizonY;
        // Looking straight up or down leaves no heading to normalize. Down puts the horizon above
        // the window, so only the cleared colour shows; up puts it far below, so the top colour
        // fills the window.
        if (flat.LengthSquared() < 1e-6f) horizonY = forward.Y < 0 ? -height : height * 2f;
        else horizonY = Project(viewProjection, camera.Position + Vector3.Normalize(flat) * Far, width, height)?.Y ?? height * 2f;
        // The clamp also keeps the cast to int in range. At height 720, a horizon at 900 puts the
        // gradient over rows 180 to 900, and the plain fill below covers 0 to 180.
        var bottom = (int)Math.Clamp(horizonY, -height, height * 2f);
        if (bottom > 0) Raylib.DrawRectangleGradientV(0, bottom - height, width, height, Convert(light.SkyTop), horizon);
        if (bottom - height > 0) Raylib.DrawRectangle(0, 0, width, bottom - height, Convert(light.SkyTop));
        if (light.Stars > 0f) DrawStars(light.Stars, camera.Position, viewProjection, width, height);
        // SunDirection is the way the light travels, so it is negated. Zero counts as straight
        // down, which puts the disc overhead.
        var toLight = -Vector3.Normalize(light.SunDirection == Vector3.Zero ? -Vector3.UnitY : light.SunDirection);
        if (light.SunDisc.A > 0) DrawDisc(light.SunDisc, light.SunDiscSize, toLight, camera.Position, viewProjection, width, height, glow: 5f);
        if (light.Moon.A > 0) DrawDisc(light.Moon, light.SunDiscSize * 0.8f, toLight, camera.Position, viewProjection, width, height, glow: 3f);
    }

    public static Raylib_cs.Color Convert(Platform.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    private static void DrawDisc(Platform.Rendering.Color c, float size, Vector3 towards, Vector3 eye, Matrix4x4 viewProjection, int width, int height, float glow)
    {
        if (towards.Y < -0.05f || Project(viewProjection, eye + towards * Far, width, height) is not { } at) return;
        var radius = size * height;
        // Tested against the widest glow, so a disc just outside the window still shines into it.
        if (at.X < -radius * glow || at.X > width + radius * glow || at.Y < -radius * glow || at.Y > height + radius * glow) return;
        var colour = Convert(c);
        Raylib.DrawCircleGradient((int)at.X, (int)at.Y, radius * glow, colour with { A = 70 }, colour with { A = 0 });
        Raylib.DrawCircleGradient((int)at.X, (int)at.Y, radius * 1.8f, colour with { A = 150 }, colour with { A = 0 });
        Raylib.DrawCircleV(at, radius, colour);
    }

    private static void DrawStars(float brightness, Vector3 eye, Matrix4x4 viewProjection, int width, int height)
    {
        foreach (var star in StarField)
        {
            // Placed relative to the eye, so stars turn with the camera but do not shift as it
            // moves.
            if (Project(viewProjection, eye + new Vector3(star.X, star.Y, star.Z) * Far, width, height) is not { } at) continue;
            if (at.X < 0 || at.Y < 0 || at.X >= width || at.Y >= height) continue;
            var level = (byte)Math.Clamp(255f * brightness * star.W, 0f, 255f);
            var size = star.W > 0.85f ? 2 : 1;
            // Stars dim by darkening, not by alpha. Blue is capped before the cast, which would
            // otherwise wrap past 255.
            Raylib.DrawRectangle((int)at.X, (int)at.Y, size, size, new Raylib_cs.Color(level, level, (byte)Math.Min(255, level + 20), (byte)255));
        }
    }

    /// <summary>Screen position of a world point, or none when it is behind the camera.</summary>
    private static Vector2? Project(Matrix4x4 viewProjection, Vector3 point, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        // At or behind the eye's plane the division would blow up or mirror the point.
        if (clip.W <= 1e-4f) return null;
        return new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
    }

    private static Matrix4x4 ViewProjection(Camera3D camera, int width, int height)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var aspect = width / (float)Math.Max(1, height);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, 0.1f, Far * 2f);
        return view * projection;
    }

    /// <summary>Directions above the horizon (xyz) with a brightness (w), the same every run.</summary>
    private static Vector4[] MakeStars()
    {
        var random = new Random(2024);
        var stars = new Vector4[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Multiplying two random numbers favours small values, so stars crowd towards the
            // horizon: 0.5 and 0.5 give a height of 0.28, and across is then 0.96, keeping the
            // direction at unit length.
            var up = 0.04f + 0.96f * random.NextSingle() * random.NextSingle();
            var around = random.NextSingle() * MathF.Tau;
            var across = MathF.Sqrt(1f - up * up);
            stars[i] = new Vector4(across * MathF.Cos(around), up, across * MathF.Sin(around), 0.35f + 0.65f * random.NextSingle() * random.NextSingle());
        }
        return stars;
    }
}
