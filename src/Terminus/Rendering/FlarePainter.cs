/*
 * Draws each light flare as camera-facing billboards that share one radial gradient texture,
 * tinted with the flare's colour and added to the picture. The texture is uploaded in the
 * constructor, which therefore needs an open window, and is released by Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>Light flares: a soft glow and a bright core, added onto the frame, hidden behind walls but writing no depth.</summary>
internal sealed class FlarePainter : IDisposable
{
    private readonly Texture2D _glow;

    public FlarePainter()
    {
        var image = Raylib.GenImageGradientRadial(128, 128, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_glow, TextureFilter.Bilinear);
    }

    public void Draw(Camera3D camera, IReadOnlyList<LightFlare> flares)
    {
        if (flares.Count == 0) return;
        // Geometry already batched must be drawn before the depth mask changes, since the mask
        // applies when a batch is submitted. The second flush below does the same for the flares
        // before the mask returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (var index = 0; index < flares.Count; index++)
        {
            var f = flares[index];
            if (!f.IsActiveAndEnabled || f.Brightness <= 0f) continue;
            var position = f.Transform.Position;
            var strength = MathF.Min(f.Brightness, 2f);
            var size = f.Size * f.Transform.LossyScale.X;
            Raylib.DrawBillboard(camera, _glow, position, size * 2.2f, Tint(f.Color, 0.55f * MathF.Min(strength, 1f)));
            Raylib.DrawBillboard(camera, _glow, position, size, Tint(f.Color, MathF.Min(strength, 1f)));
            // Strength above 1 goes into a white centre: brightness 1.5 gives glow 0.55, core 1
            // and centre 0.5.
            if (strength > 1f) Raylib.DrawBillboard(camera, _glow, position, size * 0.5f, Tint(Platform.Rendering.Color.White, strength - 1f));
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static Raylib_cs.Color Tint(Platform.Rendering.Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(alpha * c.A, 0f, 255f));

    public void Dispose() => Raylib.UnloadTexture(_glow);
}
