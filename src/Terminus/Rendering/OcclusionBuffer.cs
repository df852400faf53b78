using System.Numerics;

namespace Terminus.Rendering;

/// <summary>
/// A coarse picture of how far away the big solid boxes of the scenery (buildings, walls) are, drawn on the
/// CPU each frame from the camera, so that boxes wholly behind them (the blocks beyond the first row of a
/// street grid) are not drawn at all. It errs one way only: a pixel holds a box's face only where the face
/// covers all of it, at the farthest depth the face has within it, so nothing that might show is hidden.
/// </summary>
internal sealed class OcclusionBuffer
{
    /// <summary>Pixels across; the height follows the view's shape.</summary>
    public const int Width = 128;

    private static readonly int[] Faces =
    [
        // Corner indices (bit 0: +x, bit 1: +y, bit 2: +z) of each face, counter-clockwise seen from outside.
        0, 4, 6, 2, // -x
        1, 3, 7, 5, // +x
        0, 1, 5, 4, // -y
        2, 6, 7, 3, // +y
        0, 2, 3, 1, // -z
        4, 5, 7, 6, // +z
    ];

    private float[] _depth = [];
    private int _height;
    private float _near;
    private Matrix4x4 _viewProjection;
    private readonly Vector4[] _clip = new Vector4[8];
    private readonly Vector2[] _screen = new Vector2[8];

    public int Height => _height;

    /// <summary>Starts a frame's picture: nothing in front of anything yet.</summary>
    public void Begin(Matrix4x4 viewProjection, float aspect, float near)
    {
        _viewProjection = viewProjection;
        _near = near;
        _height = Math.Clamp((int)MathF.Round(Width / MathF.Max(aspect, 0.01f)), 1, Width * 4);
        if (_depth.Length != Width * _height) _depth = new float[Width * _height];
        Array.Fill(_depth, float.PositiveInfinity);
    }

    /// <summary>Draws the faces of a solid box (the unit cube placed by <paramref name="boxToWorld"/>) that face the camera.</summary>
    public void AddBox(in Matrix4x4 boxToWorld)
    {
        var m = boxToWorld * _viewProjection;
        // A mirroring placement turns every face's corners round.
        var mirrored = boxToWorld.GetDeterminant() < 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var c = Vector4.Transform(new Vector4(corner, 1f), m);
            _clip[i] = c;
            _screen[i] = c.W > 0f ? ToPixels(c) : default;
        }
        for (var f = 0; f < Faces.Length; f += 4)
        {
            if (mirrored) AddFace(Faces[f + 3], Faces[f + 2], Faces[f + 1], Faces[f]);
            else AddFace(Faces[f], Faces[f + 1], Faces[f + 2], Faces[f + 3]);
        }
    }

    /// <summary>Whether the box lies wholly behind what has been drawn (false for anything reaching in front of the near plane).</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        var nearest = float.PositiveInfinity;
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), _viewProjection);
            if (c.W <= _near) return false;
            nearest = MathF.Min(nearest, c.W);
            var p = ToPixels(c);
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        if (x1 < 0f || y1 < 0f || x0 >= Width || y0 >= _height) return false;
        int px0 = Math.Max(0, (int)MathF.Floor(x0)), px1 = Math.Min(Width - 1, (int)MathF.Floor(x1));
        int py0 = Math.Max(0, (int)MathF.Floor(y0)), py1 = Math.Min(_height - 1, (int)MathF.Floor(y1));
        for (var y = py0; y <= py1; y++)
        {
            var row = y * Width;
            for (var x = px0; x <= px1; x++)
                if (_depth[row + x] >= nearest) return false;
        }
        return true;
    }

    private Vector2 ToPixels(Vector4 clip) => new((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * _height);

    private void AddFace(int a, int b, int c, int d)
    {
        if (_clip[a].W <= _near || _clip[b].W <= _near || _clip[c].W <= _near || _clip[d].W <= _near) return;
        Span<Vector2> p = [_screen[a], _screen[b], _screen[c], _screen[d]];
        Span<float> inverse = [1f / _clip[a].W, 1f / _clip[b].W, 1f / _clip[c].W, 1f / _clip[d].W];
        var area = 0f;
        for (var i = 0; i < 4; i++) area += Cross(p[i], p[(i + 1) & 3]);
        // Faces turned away are behind those facing the camera; edge-on ones cover nothing.
        if (area <= 1e-4f) return;

        // 1/w is affine across the screen on a flat face: from three corners (the triangle with the larger area).
        var (k, l, n) = MathF.Abs(Cross(p[1] - p[0], p[2] - p[0])) >= MathF.Abs(Cross(p[2] - p[0], p[3] - p[0])) ? (0, 1, 2) : (0, 2, 3);
        var det = Cross(p[l] - p[k], p[n] - p[k]);
        if (MathF.Abs(det) < 1e-6f) return;
        var gx = ((inverse[l] - inverse[k]) * (p[n].Y - p[k].Y) - (inverse[n] - inverse[k]) * (p[l].Y - p[k].Y)) / det;
        var gy = ((inverse[n] - inverse[k]) * (p[l].X - p[k].X) - (inverse[l] - inverse[k]) * (p[n].X - p[k].X)) / det;
        var g0 = inverse[k] - gx * p[k].X - gy * p[k].Y;
        var slack = 0.5f * (MathF.Abs(gx) + MathF.Abs(gy));

        float minX = p[0].X, maxX = p[0].X, minY = p[0].Y, maxY = p[0].Y;
        for (var i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, p[i].X);
            maxX = MathF.Max(maxX, p[i].X);
            minY = MathF.Min(minY, p[i].Y);
            maxY = MathF.Max(maxY, p[i].Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width - 1, (int)MathF.Floor(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_height - 1, (int)MathF.Floor(maxY));
        for (var y = y0; y <= y1; y++)
        {
            var cy = y + 0.5f;
            for (var x = x0; x <= x1; x++)
            {
                var cx = x + 0.5f;
                if (!CoversPixel(p, cx, cy)) continue;
                // The farthest the face is within the pixel: the least 1/w at its corners.
                var least = g0 + gx * cx + gy * cy - slack;
                if (least <= 0f) continue;
                ref var stored = ref _depth[y * Width + x];
                stored = MathF.Min(stored, 1f / least);
            }
        }
    }

    // The whole pixel round (cx, cy) lies inside the convex, counter-clockwise face.
    private static bool CoversPixel(ReadOnlySpan<Vector2> p, float cx, float cy)
    {
        for (var i = 0; i < 4; i++)
        {
            var from = p[i];
            var edge = p[(i + 1) & 3] - from;
            var inside = edge.X * (cy - from.Y) - edge.Y * (cx - from.X);
            if (inside < 0.5f * (MathF.Abs(edge.X) + MathF.Abs(edge.Y))) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
