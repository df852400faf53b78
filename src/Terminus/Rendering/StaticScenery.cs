using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The scene's opaque static renderers merged at load into a few meshes (vertex colours, at most
/// 65 535 vertices each), one or more per 128 m square of ground, so a whole city draws in a handful
/// of calls and squares out of view (or past the fog) are skipped. The merged renderers are claimed
/// from the draw list, which tells of any change to one (hidden, switched off, moved, reshaped,
/// recoloured); the chunk holding it is built again before it is next drawn.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly List<Chunk> _chunks = new();
    private readonly Dictionary<MeshRenderer, int> _chunkOf = new();
    private readonly SceneryGround _ground = new();
    private readonly MeshBuilder _shape = new();
    private readonly MeshBuilder _merged = new();
    private readonly Action<MeshRenderer> _onChanged;
    private DrawList? _list;

    public StaticScenery() => _onChanged = OnChanged;

    /// <summary>The side of the ground squares that scenery is grouped by.</summary>
    public const float CellSize = 128f;

    /// <summary>Merged meshes drawn last frame (the rest were out of view).</summary>
    public int DrawnChunks { get; private set; }

    /// <summary>Triangles of the meshes drawn last frame.</summary>
    public int DrawnTriangles { get; private set; }

    public int ChunkCount => _chunks.Count;

    public int MergedCount => _chunkOf.Count;

    /// <summary>Merges every shown, visible, opaque static renderer of the list and claims it from the list.</summary>
    public void Build(DrawList list)
    {
        Dispose();
        _list = list;
        var cells = new Dictionary<(int, int, bool), List<MeshRenderer>>();
        var renderers = list.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsStatic && IsDrawn(r) && !r.Material.IsTransparent) _ground.Add(WorldBox(r));
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic || !IsDrawn(r) || r.Material.IsTransparent) continue;
            var box = WorldBox(r);
            var centre = (box.Item1 + box.Item2) * 0.5f;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), CastsShadow(box));
            if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new List<MeshRenderer>();
            cell.Add(r);
        }
        var members = new List<MeshRenderer>();
        foreach (var (key, cell) in cells)
        {
            foreach (var r in cell)
            {
                if (members.Count > 0 && _merged.VertexCount + Measure(r) > MeshBuilder.MaxVertices) Flush(members, key.Item3);
                AppendShape(r);
                members.Add(r);
            }
            Flush(members, key.Item3);
        }
        foreach (var r in _chunkOf.Keys) list.Claim(r);
        list.SceneryChanged += _onChanged;
    }

    /// <summary>Rebuilds chunks whose members changed, then draws those in view.</summary>
    /// <param name="castersOnly">Only the chunks that cast shadows: the sun's depth picture needs no roads or lawns.</param>
    public void Draw(LitShader shader, in ViewFrustum view, bool castersOnly = false)
    {
        DrawnChunks = 0;
        DrawnTriangles = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (c.Dirty) Rebuild(c);
            if (c.Mesh == null || (castersOnly && !c.CastsShadow) || !view.MayContain(c.Min, c.Max)) continue;
            DrawnChunks++;
            DrawnTriangles += c.Mesh.Mesh.TriangleCount;
            shader.SetSurface(Color.White, Vector4.Zero);
            Raylib_cs.Raylib.DrawMesh(c.Mesh.Mesh, shader.Material, Matrix4x4.Identity);
        }
    }

    /// <summary>The top of the highest scenery box under (x, z) that is not above <paramref name="fromY"/>.</summary>
    public float? GroundBelow(float x, float z, float fromY) => _ground.Below(x, z, fromY);

    private void OnChanged(MeshRenderer r)
    {
        if (_chunkOf.TryGetValue(r, out var chunk)) _chunks[chunk].Dirty = true;
    }

    private void Rebuild(Chunk c)
    {
        c.Dirty = false;
        c.Mesh?.Dispose();
        c.Mesh = null;
        _merged.Clear();
        c.ResetBounds();
        for (var m = 0; m < c.Members.Length; m++)
        {
            var r = c.Members[m];
            if (!IsDrawn(r)) continue;
            AppendShape(r);
            c.Include(WorldBox(r));
        }
        if (_merged.VertexCount > 0) c.Mesh = GpuMesh.Upload(_merged);
    }

    private void Flush(List<MeshRenderer> members, bool castsShadow)
    {
        if (members.Count == 0) return;
        var chunk = new Chunk(members.ToArray(), castsShadow);
        chunk.Mesh = GpuMesh.Upload(_merged);
        for (var m = 0; m < members.Count; m++)
        {
            chunk.Include(WorldBox(members[m]));
            _chunkOf[members[m]] = _chunks.Count;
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

    // Roads, pavements, kerbs, lawns and markings lie flat on what is under them: a shadow of theirs would
    // fall on themselves, so the sun's depth picture leaves them out. A thin deck high over the ground casts.
    private bool CastsShadow((Vector3 Min, Vector3 Max) box)
    {
        if (box.Max.Y - box.Min.Y > FlatHeight) return true;
        var centre = (box.Min + box.Max) * 0.5f;
        return _ground.Below(centre.X, centre.Z, box.Min.Y - 0.01f) is { } under && box.Min.Y - under > FlatHeight;
    }

    /// <summary>Scenery no taller than this, lying on what is under it, casts no shadow.</summary>
    public const float FlatHeight = 0.4f;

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
        if (_list != null)
        {
            _list.SceneryChanged -= _onChanged;
            foreach (var r in _chunkOf.Keys) _list.Release(r);
            _list = null;
        }
        foreach (var c in _chunks) c.Mesh?.Dispose();
        _chunks.Clear();
        _chunkOf.Clear();
        _ground.Clear();
        _merged.Clear();
    }

    private sealed class Chunk(MeshRenderer[] members, bool castsShadow)
    {
        public readonly MeshRenderer[] Members = members;
        public readonly bool CastsShadow = castsShadow;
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
