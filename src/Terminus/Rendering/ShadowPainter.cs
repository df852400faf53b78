/*
 * Blob shadows are emitted as blended triangles in one rlgl batch, with depth writes and culling
 * off while it is drawn. Each enabled blob outside the sun's shadow square asks the scenery for
 * the ground height under its centre, then becomes a horizontal ellipse there. Only that one
 * height is used, so a blob does not bend over steps or slopes.
 */
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>Blob shadows: a soft dark ellipse laid on the scenery under the object, turned with it.</summary>
internal static class ShadowPainter
{
    private const int Segments = 24;
    /// <summary>
    /// Raised off the ground so the two surfaces do not flicker against each other in the depth
    /// test.
    /// </summary>
    private const float Lift = 0.03f;
    private const float Core = 0.65f;

    /// <summary>Draws the blobs, leaving out those the sun's shadow picture already covers.</summary>
    public static void Draw(IReadOnlyList<BlobShadow> shadows, StaticScenery scenery, ShadowMap? sunShadows = null)
    {
        if (shadows.Count == 0) return;
        // Flushes geometry already batched, which would otherwise be drawn with the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Nine vertices a segment, three for the core and six for the rim: 216 a blob, skipped
        // blobs counted too.
        Rlgl.CheckRenderBatchLimit(shadows.Count * Segments * 9);
        Rlgl.Begin(DrawMode.Triangles);
        for (var index = 0; index < shadows.Count; index++)
        {
            var s = shadows[index];
            if (!s.IsActiveAndEnabled) continue;
            var at = s.Transform.Position;
            if (sunShadows != null && sunShadows.Covers(at)) continue;
            var ground = scenery.GroundBelow(at.X, at.Z, at.Y + 0.25f);
            if (ground == null) continue;
            var forward = s.Transform.Forward;
            var flat = new Vector2(forward.X, forward.Z);
            // An object facing straight up or down has no heading, and normalizing zero would give
            // NaN.
            flat = flat.LengthSquared() < 1e-6f ? new Vector2(0, -1) : Vector2.Normalize(flat);
            var side = new Vector2(-flat.Y, flat.X);
            var scale = s.Transform.LossyScale;
            var halfLength = s.Length * 0.5f * MathF.Abs(scale.Z);
            var halfWidth = s.Width * 0.5f * MathF.Abs(scale.X);
            // Fainter the higher the object is above the ground.
            var fade = Math.Clamp(1f - (at.Y - ground.Value) / 6f, 0f, 1f);
            // At opacity 0.5 and 3 above the ground, fade is 0.5 and alpha 63; from 6 up it is 0.
            var centreAlpha = (byte)Math.Clamp(s.Opacity * fade * 255f, 0f, 255f);
            var y = ground.Value + Lift;
            // A solid core out to most of the radius, then a soft edge fading to nothing.
            for (var i = 0; i < Segments; i++)
            {
                Corner(i, Core, out var inner0);
                Corner(i + 1, Core, out var inner1);
                Corner(i, 1f, out var outer0);
                Corner(i + 1, 1f, out var outer1);
                Rlgl.Color4ub(0, 0, 0, centreAlpha);
                Rlgl.Vertex3f(at.X, y, at.Z);
                Point(inner0);
                Point(inner1);
                Point(inner0);
                // Colour applies to the vertices after it, so alpha blends from the core's edge to
                // zero at the rim.
                Rlgl.Color4ub(0, 0, 0, 0);
                Point(outer0);
                Point(outer1);
                Point(outer1);
                Rlgl.Color4ub(0, 0, 0, centreAlpha);
                Point(inner1);
                Point(inner0);
            }

            void Corner(int i, float reach, out Vector2 c)
            {
                // Segment 24 comes back to the angle of segment 0, closing the ring.
                var a = MathF.Tau * i / Segments;
                c = new Vector2(at.X, at.Z) + flat * (MathF.Cos(a) * halfLength * reach) + side * (MathF.Sin(a) * halfWidth * reach);
            }

            void Point(Vector2 c) => Rlgl.Vertex3f(c.X, y, c.Y);
        }
        Rlgl.End();
        // Must flush before the state is restored, or the blobs would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
