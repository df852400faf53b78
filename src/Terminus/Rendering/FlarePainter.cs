using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// Light flares: a soft glow and a bright core, added onto the frame, hidden behind walls but writing no depth. Only
/// those in view (and not past the fog) are drawn, and of those at most the nearest so many when a limit is set.
/// </summary>
internal sealed class FlarePainter : IDisposable
{
    private readonly Texture2D _glow;
    private float[] _distances = new float[64];

    public FlarePainter()
    {
        var image = Raylib.GenImageGradientRadial(128, 128, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _glow = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_glow, TextureFilter.Bilinear);
    }

    /// <param name="most">At most this many flares, the nearest; 0 for every one in view.</param>
    public void Draw(Camera3D camera, IReadOnlyList<LightFlare> flares, ViewFrustum view, int most)
    {
        if (flares.Count == 0) return;
        var within = Nearest(camera.Position, flares, view, most);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (var index = 0; index < flares.Count; index++)
        {
            var f = flares[index];
            if (!Shown(f, view, out var position, out var size) || Vector3.DistanceSquared(position, camera.Position) > within) continue;
            var strength = MathF.Min(f.Brightness, 2f);
            Raylib.DrawBillboard(camera, _glow, position, size * 2.2f, Tint(f.Color, 0.55f * MathF.Min(strength, 1f)));
            Raylib.DrawBillboard(camera, _glow, position, size, Tint(f.Color, MathF.Min(strength, 1f)));
            if (strength > 1f) Raylib.DrawBillboard(camera, _glow, position, size * 0.5f, Tint(Platform.Rendering.Color.White, strength - 1f));
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static bool Shown(LightFlare f, ViewFrustum view, out Vector3 position, out float size)
    {
        position = f.Transform.Position;
        size = f.Size * f.Transform.LossyScale.X;
        return f.IsActiveAndEnabled && f.Brightness > 0f && view.MayContain(position, MathF.Abs(size) * 1.1f);
    }

    /// <summary>The squared distance within which the flares drawn lie: everything, or the nearest <paramref name="most"/>.</summary>
    private float Nearest(Vector3 eye, IReadOnlyList<LightFlare> flares, ViewFrustum view, int most)
    {
        if (most <= 0 || flares.Count <= most) return float.MaxValue;
        if (_distances.Length < flares.Count) _distances = new float[flares.Count * 2];
        var count = 0;
        for (var i = 0; i < flares.Count; i++)
            if (Shown(flares[i], view, out var position, out _)) _distances[count++] = Vector3.DistanceSquared(position, eye);
        if (count <= most) return float.MaxValue;
        var seen = _distances.AsSpan(0, count);
        seen.Sort();
        return seen[most - 1];
    }

    private static Raylib_cs.Color Tint(Platform.Rendering.Color c, float alpha) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(alpha * c.A, 0f, 255f));

    public void Dispose() => Raylib.UnloadTexture(_glow);
}
