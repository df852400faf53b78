using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The scene's opaque static renderers merged at load into meshes (vertex colours, at most 65 535 vertices
/// each), one or more per square of ground, so a whole city draws in a few dozen calls and squares out of view
/// (or past the fog) are skipped. A renderer wider than a square is grouped by a square as many times wider as
/// it needs (the ground, a long wall, a street), so one wide piece does not stretch a small square's bounds over
/// the whole map. A square with small round shapes also keeps a coarse mesh, drawn when it is far and into the
/// sun's shadow picture. Squares wholly behind the big solid boxes (see <see cref="OcclusionBuffer"/>) are not drawn,
/// and the rest are drawn near to far so that the depth test spares the shading of what is hidden. The merged renderers are claimed from the draw list, which tells of any change to one (hidden,
/// switched off, moved, reshaped, recoloured); the chunk holding it is built again before it is next drawn.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly List<Chunk> _chunks = new();
    private readonly Dictionary<MeshRenderer, int> _chunkOf = new();
    private readonly SceneryGround _ground = new();
    private readonly MeshBuilder _shape = new();
    private readonly MeshBuilder _merged = new();
    private readonly MeshBuilder _coarse = new();
    private readonly Action<MeshRenderer> _onChanged;
    private readonly List<Occluder> _occluders = new();
    private DrawList? _list;
    private bool _occludersMoved;
    private bool _shines;
    // The chunks to draw this frame and their sort keys, kept between frames.
    private int[] _order = [];
    private float[] _distances = [];
    private int _culled;

    public StaticScenery() => _onChanged = OnChanged;

    /// <summary>The side of the smallest ground squares that scenery is grouped by.</summary>
    public const float CellSize = 32f;

    /// <summary>Beyond this distance from the eye a square's small round shapes are drawn coarse (see <see cref="RendererPlacement.MayBeCoarse"/>).</summary>
    public const float CoarseBeyond = 50f;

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
        var cells = new Dictionary<(int Level, int X, int Z, bool Casts), List<(MeshRenderer Renderer, float Area, float Top)>>();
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
            var (min, max) = WorldBox(r);
            var centre = (min + max) * 0.5f;
            var wide = MathF.Max(max.X - min.X, max.Z - min.Z);
            var level = 0;
            var side = CellSize;
            while (wide > side && level < 16)
            {
                level++;
                side *= 2f;
            }
            var key = (level, (int)MathF.Floor(centre.X / side), (int)MathF.Floor(centre.Z / side), CastsShadow((min, max)));
            if (IsOccluder(r)) _occluders.Add(new Occluder(r));
            if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new();
            cell.Add((r, (max.X - min.X) * (max.Z - min.Z), max.Y));
        }
        var members = new List<MeshRenderer>();
        foreach (var (key, cell) in cells)
        {
            // Small things lie on big ones (windows on walls, markings on roads): drawn first, they hide what is
            // under them from the depth test, which then skips its shading.
            cell.Sort((a, b) => a.Area != b.Area ? a.Area.CompareTo(b.Area) : b.Top.CompareTo(a.Top));
            foreach (var (r, _, _) in cell)
            {
                if (members.Count > 0 && _merged.VertexCount + Measure(r) > MeshBuilder.MaxVertices) Flush(members, key.Level, key.Casts);
                AppendShape(r);
                members.Add(r);
            }
            Flush(members, key.Level, key.Casts);
        }
        _order = new int[_chunks.Count];
        _distances = new float[_chunks.Count];
        foreach (var r in _chunkOf.Keys) list.Claim(r);
        list.SceneryChanged += _onChanged;
    }

    /// <summary>Draws the big solid boxes in view into the occlusion picture.</summary>
    public void AddOccluders(OcclusionBuffer buffer, in ViewFrustum view)
    {
        for (var i = 0; i < _occluders.Count; i++)
        {
            var o = _occluders[i];
            if (_occludersMoved) o.Place();
            if (IsDrawn(o.Renderer) && view.MayContain(o.Min, o.Max)) buffer.AddBox(o.BoxToWorld);
        }
        _occludersMoved = false;
    }

    /// <summary>
    /// Picks the chunks to draw this frame (in view, not behind the occluders) and sorts them near before far, what
    /// casts shadows before what lies flat; <see cref="DrawDepth"/> and <see cref="Draw"/> then draw those.
    /// </summary>
    public void Cull(in ViewFrustum view, Vector3 eye, OcclusionBuffer? occlusion)
    {
        var count = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (c.Dirty) Rebuild(c);
            if (c.Mesh == null || !view.MayContain(c.Min, c.Max) || occlusion?.Hides(c.Min, c.Max) == true) continue;
            c.Distance = MathF.Sqrt(DistanceSquared(eye, c.Min, c.Max));
            _order[count] = i;
            _distances[count++] = c.Distance + (c.CastsShadow ? 0f : FlatAfter * (1 + c.Level));
        }
        Array.Sort(_distances, _order, 0, count);
        _culled = count;
    }

    /// <summary>The depth alone of the chunks picked, as <see cref="Draw"/> will draw them (the same mesh of each).</summary>
    public void DrawDepth(DepthPrepass depth)
    {
        for (var k = 0; k < _culled; k++) depth.Draw(MeshOf(_chunks[_order[k]]).Mesh);
    }

    /// <summary>Draws the chunks picked, near to far, so that the depth test spares the shading of what is hidden.</summary>
    public void Draw(LitShader inSun, LitShader outOfSun, LitShader shining, ShadowMap? sun, GpuFlush flush)
    {
        DrawnChunks = 0;
        DrawnTriangles = 0;
        for (var k = 0; k < _culled; k++)
        {
            var c = _chunks[_order[k]];
            var shader = c.Shines ? shining : sun != null && sun.Reaches(c.Min, c.Max) ? inSun : outOfSun;
            var mesh = MeshOf(c);
            DrawMesh(mesh, shader);
            flush.Issued(mesh.Mesh.TriangleCount);
        }
    }

    private static GpuMesh MeshOf(Chunk c) => c.Coarse != null && c.Distance > CoarseBeyond ? c.Coarse : c.Mesh!;

    /// <summary>The chunks that cast shadows, coarse, into the sun's depth picture: it needs no roads or lawns, nor fine curves.</summary>
    public void DrawCasters(LitShader depth, in ViewFrustum view)
    {
        DrawnChunks = 0;
        DrawnTriangles = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (c.Dirty) Rebuild(c);
            if (c.Mesh == null || !c.CastsShadow || !view.MayContain(c.Min, c.Max)) continue;
            DrawMesh(c.Coarse ?? c.Mesh, depth);
        }
    }

    private void DrawMesh(GpuMesh mesh, LitShader shader)
    {
        DrawnChunks++;
        DrawnTriangles += mesh.Mesh.TriangleCount;
        shader.SetSurface(Color.White, Vector4.Zero);
        Raylib_cs.Raylib.DrawMesh(mesh.Mesh, shader.Material, Matrix4x4.Identity);
    }

    // Sorts the flat chunks after all that stand (nothing is drawn this far off), the wider ones later still.
    private const float FlatAfter = 100_000f;

    private static float DistanceSquared(Vector3 point, Vector3 min, Vector3 max) => Vector3.DistanceSquared(point, Vector3.Clamp(point, min, max));

    /// <summary>The top of the highest scenery box under (x, z) that is not above <paramref name="fromY"/>.</summary>
    public float? GroundBelow(float x, float z, float fromY) => _ground.Below(x, z, fromY);

    private void OnChanged(MeshRenderer r)
    {
        _occludersMoved = true;
        if (_chunkOf.TryGetValue(r, out var chunk)) _chunks[chunk].Dirty = true;
    }

    private void Rebuild(Chunk c)
    {
        c.Dirty = false;
        c.FreeMeshes();
        _merged.Clear();
        _coarse.Clear();
        c.ResetBounds();
        for (var m = 0; m < c.Members.Length; m++)
        {
            var r = c.Members[m];
            if (!IsDrawn(r)) continue;
            AppendShape(r);
            c.Include(WorldBox(r));
        }
        Upload(c);
    }

    private void Flush(List<MeshRenderer> members, int level, bool castsShadow)
    {
        if (members.Count == 0) return;
        var chunk = new Chunk(members.ToArray(), level, castsShadow);
        Upload(chunk);
        for (var m = 0; m < members.Count; m++)
        {
            chunk.Include(WorldBox(members[m]));
            _chunkOf[members[m]] = _chunks.Count;
        }
        _chunks.Add(chunk);
        members.Clear();
    }

    /// <summary>The merged geometry into the chunk's meshes: the coarse one only when it has fewer vertices.</summary>
    private void Upload(Chunk c)
    {
        c.Shines = _shines;
        _shines = false;
        if (_merged.VertexCount > 0) c.Mesh = GpuMesh.Upload(_merged);
        if (_coarse.VertexCount > 0 && _coarse.VertexCount < _merged.VertexCount) c.Coarse = GpuMesh.Upload(_coarse);
        _merged.Clear();
        _coarse.Clear();
    }

    private int Measure(MeshRenderer r)
    {
        _shape.Clear();
        ShapeGeometry.Emit(_shape, r.Shape, r.Size);
        return _shape.VertexCount;
    }

    private void AppendShape(MeshRenderer r)
    {
        RendererShape.Emit(_shape, r, RendererPlacement.ShapeToWorld(r));
        _shines |= _shape.Glow.W < 0f;
        _merged.Append(_shape);
        RendererShape.Coarsen(_shape, r);
        _coarse.Append(_shape);
    }

    private static bool IsDrawn(MeshRenderer r) => r.Visible && r.IsActiveAndEnabled;

    // A solid box as tall as a person and wide as a doorway at least hides what is behind it: buildings, walls.
    private static bool IsOccluder(MeshRenderer r)
    {
        if (r.Shape != MeshShape.Box) return false;
        var m = RendererPlacement.ShapeToWorld(r);
        var a = new Vector3(m.M11, m.M12, m.M13).Length();
        var b = new Vector3(m.M21, m.M22, m.M23).Length();
        var c = new Vector3(m.M31, m.M32, m.M33).Length();
        var middle = MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
        var (min, max) = WorldBox(r);
        return max.Y - min.Y >= 2f && middle >= 3f;
    }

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
        _culled = 0;
        if (_list != null)
        {
            _list.SceneryChanged -= _onChanged;
            foreach (var r in _chunkOf.Keys) _list.Release(r);
            _list = null;
        }
        foreach (var c in _chunks) c.FreeMeshes();
        _chunks.Clear();
        _chunkOf.Clear();
        _occluders.Clear();
        _ground.Clear();
        _merged.Clear();
        _coarse.Clear();
    }

    private sealed class Occluder
    {
        public readonly MeshRenderer Renderer;
        public Matrix4x4 BoxToWorld;
        public Vector3 Min, Max;

        public Occluder(MeshRenderer renderer)
        {
            Renderer = renderer;
            Place();
        }

        public void Place()
        {
            BoxToWorld = RendererPlacement.ShapeToWorld(Renderer);
            (Min, Max) = WorldBox(Renderer);
        }
    }

    private sealed class Chunk(MeshRenderer[] members, int level, bool castsShadow)
    {
        public readonly MeshRenderer[] Members = members;
        /// <summary>How many times its square's side was doubled to hold its members.</summary>
        public readonly int Level = level;
        public readonly bool CastsShadow = castsShadow;
        /// <summary>Whether a member has a sheen, which only the shining program draws.</summary>
        public bool Shines;
        /// <summary>How far the eye was from the bounds when last drawn.</summary>
        public float Distance;
        public GpuMesh? Mesh;
        /// <summary>The same with round shapes coarse; none when it has none.</summary>
        public GpuMesh? Coarse;
        public bool Dirty;
        public Vector3 Min = new(float.MaxValue);
        public Vector3 Max = new(float.MinValue);

        public void FreeMeshes()
        {
            Mesh?.Dispose();
            Coarse?.Dispose();
            Mesh = Coarse = null;
        }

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
