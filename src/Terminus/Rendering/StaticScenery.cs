using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The scene's opaque static renderers merged at load into a few meshes (vertex colours, at most
/// 65 535 vertices each), one or more per 128 m square of ground, so a whole city draws in a handful
/// of calls and squares out of view (or past the fog) are skipped. A merged renderer that is later
/// hidden, moved or recoloured makes its chunk be built again; one switched off static stays out.
/// Also keeps the world boxes of scenery, for finding the ground under a shadow.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly List<Chunk> _chunks = new();
    private readonly Dictionary<MeshRenderer, (int Chunk, int Index)> _chunkOf = new();
    private readonly List<(Vector3 Min, Vector3 Max)> _boxes = new();
    private readonly MeshBuilder _shape = new();
    private readonly MeshBuilder _merged = new();
    private long _frame;

    /// <summary>The side of the ground squares that scenery is grouped by.</summary>
    public const float CellSize = 128f;

    /// <summary>Merged meshes drawn last frame (the rest were out of view).</summary>
    public int DrawnChunks { get; private set; }

    public int ChunkCount => _chunks.Count;

    public int MergedCount => _chunkOf.Count;

    /// <summary>Whether this renderer is drawn as part of the merged scenery.</summary>
    public bool Contains(MeshRenderer r) => _chunkOf.ContainsKey(r);

    /// <summary>Merges every shown, visible, opaque static renderer of the list.</summary>
    public void Build(List<MeshRenderer> renderers)
    {
        Dispose();
        var cells = new Dictionary<(int, int), List<MeshRenderer>>();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || !IsDrawn(r) || r.Material.IsTransparent) continue;
            var box = WorldBox(r);
            _boxes.Add(box);
            var centre = (box.Item1 + box.Item2) * 0.5f;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        var members = new List<MeshRenderer>();
        foreach (var cell in cells.Values)
        {
            foreach (var r in cell)
            {
                if (members.Count > 0 && _merged.VertexCount + Measure(r) > MeshBuilder.MaxVertices) Flush(members);
                AppendShape(r);
                members.Add(r);
            }
            Flush(members);
        }
    }

    /// <summary>Marks which merged renderers were still seen drawn this frame (called for each shown renderer).</summary>
    public bool Touch(MeshRenderer r)
    {
        if (!_chunkOf.TryGetValue(r, out var slot)) return false;
        var c = _chunks[slot.Chunk];
        var at = slot.Index;
        var drawn = IsDrawn(r);
        if (drawn != c.Baked[at] || (drawn && c.Versions[at] != State(r))) c.Dirty = true;
        c.Seen[at] = _frame;
        return true;
    }

    /// <summary>Rebuilds chunks whose members changed or disappeared, then draws them all.</summary>
    public void Draw(LitShader shader, in ViewFrustum view)
    {
        DrawnChunks = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            for (var m = 0; m < c.Members.Count && !c.Dirty; m++)
                if (c.Seen[m] != _frame && c.Baked[m]) c.Dirty = true;
            if (c.Dirty) Rebuild(c);
            if (c.Mesh == null || !view.MayContain(c.Min, c.Max)) continue;
            DrawnChunks++;
            shader.SetSurface(Color.White, Vector4.Zero);
            Raylib_cs.Raylib.DrawMesh(c.Mesh.Mesh, shader.Material, Matrix4x4.Identity);
        }
        _frame++;
    }

    /// <summary>The top of the highest scenery box under (x, z) that is not above <paramref name="fromY"/>.</summary>
    public float? GroundBelow(float x, float z, float fromY)
    {
        float? best = null;
        foreach (var (min, max) in _boxes)
        {
            if (x < min.X || x > max.X || z < min.Z || z > max.Z || max.Y > fromY) continue;
            if (best == null || max.Y > best) best = max.Y;
        }
        return best;
    }

    private void Rebuild(Chunk c)
    {
        c.Dirty = false;
        c.Mesh?.Dispose();
        c.Mesh = null;
        _merged.Clear();
        c.ResetBounds();
        for (var m = 0; m < c.Members.Count; m++)
        {
            var r = c.Members[m];
            c.Versions[m] = State(r);
            c.Seen[m] = _frame;
            c.Baked[m] = IsDrawn(r);
            if (!c.Baked[m]) continue;
            AppendShape(r);
            c.Include(WorldBox(r));
        }
        if (_merged.VertexCount > 0) c.Mesh = GpuMesh.Upload(_merged);
    }

    private void Flush(List<MeshRenderer> members)
    {
        if (members.Count == 0) return;
        var chunk = new Chunk(members.ToArray());
        chunk.Mesh = GpuMesh.Upload(_merged);
        for (var m = 0; m < members.Count; m++)
        {
            chunk.Versions[m] = State(members[m]);
            chunk.Seen[m] = _frame;
            chunk.Baked[m] = true;
            chunk.Include(WorldBox(members[m]));
            _chunkOf[members[m]] = (_chunks.Count, m);
        }
        _chunks.Add(chunk);
        members.Clear();
        _merged.Clear();
    }

    private int Measure(MeshRenderer r)
    {
        _shape.Clear();
        ShapeGeometry.Emit(_shape, r.Shape, r.Size);
        return _shape.VertexCount;
    }

    private void AppendShape(MeshRenderer r)
    {
        _shape.Clear();
        _shape.Transform = RendererPlacement.ShapeToWorld(r);
        _shape.Color = r.Material.Color;
        _shape.Glow = LitShader.GlowOf(r.Material);
        ShapeGeometry.Emit(_shape, r.Shape, r.Size);
        _merged.Append(_shape);
    }

    private static bool IsDrawn(MeshRenderer r) => r.Visible && r.IsActiveAndEnabled;

    // What a merged copy depends on: where it is and how it looks.
    private static int State(MeshRenderer r) =>
        HashCode.Combine(r.Transform.Version, r.Material.Color, r.Material.Emissive, r.Material.Unlit, r.Size, r.Offset, r.Shape);

    private static (Vector3, Vector3) WorldBox(MeshRenderer r)
    {
        var m = RendererPlacement.ShapeToWorld(r);
        var half = ShapeGeometry.ScalesExactly(r.Shape) ? new Vector3(0.5f) : r.Size * 0.5f;
        if (r.Shape == MeshShape.Plane) half.Y = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public void Dispose()
    {
        foreach (var c in _chunks) c.Mesh?.Dispose();
        _chunks.Clear();
        _chunkOf.Clear();
        _boxes.Clear();
        _merged.Clear();
    }

    private sealed class Chunk(MeshRenderer[] members)
    {
        public readonly List<MeshRenderer> Members = new(members);
        public readonly int[] Versions = new int[members.Length];
        public readonly long[] Seen = new long[members.Length];
        public readonly bool[] Baked = new bool[members.Length];
        public GpuMesh? Mesh;
        public bool Dirty;
        public Vector3 Min = new(float.MaxValue);
        public Vector3 Max = new(float.MinValue);

        public void ResetBounds()
        {
            Min = new Vector3(float.MaxValue);
            Max = new Vector3(float.MinValue);
        }

        public void Include((Vector3 Min, Vector3 Max) box)
        {
            Min = Vector3.Min(Min, box.Min);
            Max = Vector3.Max(Max, box.Max);
        }
    }
}
