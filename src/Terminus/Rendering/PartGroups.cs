using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// Moving bodies drawn in one call each: the opaque parts fixed to a body (a car's shell and cabin, a bus's
/// panels and windows) are merged with vertex colours in the body's own space and drawn at its pose. When
/// the draw list tells that a part moved against its carrier, the part joins the group of the transform
/// that moved (a wheel's tyre and hub turn together); such a group rides in its body's mesh as a pose of
/// its own, placed each frame, so the body and its wheels are still one call. A part that moves by itself
/// is drawn on its own, as are see-through parts and anything not carried by a body.
/// </summary>
internal sealed class PartGroups : IDisposable
{
    private readonly DrawList _list;
    private readonly Dictionary<Transform, Group> _byCarrier = new();
    private readonly Dictionary<MeshRenderer, Group> _groupOf = new();
    private readonly List<Group> _groups = new();
    // Sized for the renderers a level shows on their own by its end, so those shown mid-level grow nothing.
    private readonly HashSet<MeshRenderer> _onTheirOwn = new(256);
    // Groups let go of, for carriers shown later (passengers come and go all level): a carrier shown mid-level
    // takes one of these, not a new one.
    private readonly Stack<Group> _spare = new();
    private readonly MeshBuilder _shape = new();
    private readonly MeshBuilder _merged = new();
    private readonly MeshBuilder _coarse = new();
    private float[] _poseOf = new float[256];
    private float[] _coarsePoseOf = new float[256];

    public PartGroups(DrawList list)
    {
        _list = list;
        list.SceneryChanged += OnChanged;
        list.PartMoved += OnPartMoved;
        for (var i = 0; i < PrebuiltGroups; i++) _spare.Push(new Group());
    }

    // Room for a busy street's vehicles and passengers (each a carrier) without a new group.
    private const int PrebuiltGroups = 128;

    /// <summary>Merged bodies drawn last frame.</summary>
    public int DrawnGroups { get; private set; }

    /// <summary>Triangles of the bodies drawn last frame.</summary>
    public int DrawnTriangles { get; private set; }

    public int PartCount => _groupOf.Count;

    /// <summary>Takes the renderers not looked at before that are fixed to a body into that body's group.</summary>
    public void Adopt(IReadOnlyList<MeshRenderer> renderers)
    {
        // Backwards: a taken renderer leaves the list, and the last one (already looked at) fills its place.
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            var r = renderers[i];
            if (_onTheirOwn.Contains(r)) continue;
            var carrier = r.IsStatic || r.Material.IsTransparent ? null : CarrierOf(r.GameObject);
            if (carrier == null)
            {
                _onTheirOwn.Add(r);
                continue;
            }
            Join(r, carrier);
        }
    }

    private void Join(MeshRenderer r, Transform carrier)
    {
        if (!_byCarrier.TryGetValue(carrier, out var group))
        {
            group = _spare.Count > 0 ? _spare.Pop() : new Group();
            group.Carrier = carrier;
            _byCarrier[carrier] = group;
            var body = carrier.Parent == null ? null : CarrierOf(carrier.Parent.GameObject);
            if (body != null && _byCarrier.TryGetValue(body, out var host) && host.Host == null && host.Riders.Count < PoseUniforms.MaxPoses - 1)
            {
                group.Host = host;
                host.Riders.Add(group);
            }
            else _groups.Add(group);
        }
        _list.ClaimPart(r, carrier);
        group.Members.Add(r);
        MarkDirty(group);
        _groupOf[r] = group;
    }

    private static void MarkDirty(Group g)
    {
        g.Dirty = true;
        if (g.Host != null) g.Host.Dirty = true;
    }

    /// <summary>
    /// Rebuilds groups whose parts changed, then draws those in view and not behind the occluders, coarse beyond
    /// <paramref name="coarseBeyond"/> of <paramref name="eye"/>.
    /// </summary>
    public void Draw(LitShader shader, in ViewFrustum view, Vector3 eye, float coarseBeyond, OcclusionBuffer? occlusion = null)
    {
        DrawnGroups = 0;
        DrawnTriangles = 0;
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            var g = _groups[i];
            if (g.Dirty) Rebuild(g);
            if (g.Members.Count == 0 && g.Riders.Count == 0)
            {
                Drop(i);
                continue;
            }
            if (g.Mesh == null) continue;
            var world = g.Carrier.LocalToWorld;
            var scale = g.Carrier.LossyScale;
            var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var centre = Vector3.Transform(g.Centre, world);
            var radius = g.Radius * largest;
            if (!view.MayContain(centre, radius) || occlusion?.Hides(centre - new Vector3(radius), centre + new Vector3(radius)) == true) continue;
            var mesh = g.Coarse != null && Vector3.Distance(centre, eye) - radius > coarseBeyond ? g.Coarse : g.Mesh;
            DrawnGroups++;
            DrawnTriangles += mesh.Mesh.TriangleCount;
            shader.SetSurface(Color.White, Vector4.Zero);
            if (shader.Poses is { } poses)
            {
                poses.Set(0, Matrix4x4.Identity);
                if (g.Riders.Count > 0)
                {
                    if (!Matrix4x4.Invert(world, out var toBody)) toBody = Matrix4x4.Identity;
                    for (var k = 0; k < g.Riders.Count; k++) poses.Set(k + 1, g.Riders[k].Carrier.LocalToWorld * toBody);
                }
            }
            Raylib_cs.Raylib.DrawMesh(mesh.Mesh, shader.Material, Matrix4x4.Transpose(world));
        }
    }

    private static Transform? CarrierOf(GameObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.GetBehaviour<RigidBody>() != null) return at.Transform;
        return null;
    }

    private void OnChanged(MeshRenderer r)
    {
        if (_groupOf.TryGetValue(r, out var g)) MarkDirty(g);
    }

    private void OnPartMoved(MeshRenderer r, Transform moved)
    {
        if (!_groupOf.Remove(r, out var g)) return;
        g.Members.Remove(r);
        MarkDirty(g);
        _list.Release(r);
        if (moved != r.Transform) Join(r, moved);
        else _onTheirOwn.Add(r);
    }

    /// <summary>Merges a body's own parts (pose 0) and those of each group riding in it (poses 1, 2, …) into one mesh.</summary>
    private void Rebuild(Group g)
    {
        g.Dirty = false;
        g.FreeMeshes();
        _merged.Clear();
        _coarse.Clear();
        if (!Matrix4x4.Invert(g.Carrier.LocalToWorld, out var toCarrier)) toCarrier = Matrix4x4.Identity;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Gather(g, g, 0, Matrix4x4.Identity, ref min, ref max);
        for (var k = g.Riders.Count - 1; k >= 0; k--)
        {
            var rider = g.Riders[k];
            if (rider.Members.Count > 0 && !rider.Carrier.GameObject.IsDestroyed) continue;
            // An emptied rider leaves; those after it take the poses one lower.
            for (var m = rider.Members.Count - 1; m >= 0; m--) Forget(rider, m);
            g.Riders.RemoveAt(k);
            _byCarrier.Remove(rider.Carrier);
            Spare(rider);
        }
        for (var k = 0; k < g.Riders.Count; k++)
        {
            var rider = g.Riders[k];
            rider.Dirty = false;
            if (!Matrix4x4.Invert(rider.Carrier.LocalToWorld, out var toRider)) toRider = Matrix4x4.Identity;
            Gather(rider, g, k + 1, rider.Carrier.LocalToWorld * toCarrier, ref min, ref max, toRider);
        }
        if (_merged.VertexCount == 0) return;
        g.Centre = (min + max) * 0.5f;
        // A little room for riders that move within the body (wheels steer and spring).
        g.Radius = (max - min).Length() * 0.5f * (g.Riders.Count > 0 ? 1.1f : 1f);
        g.Mesh = GpuMesh.Upload(_merged, _poseOf.AsSpan(0, _merged.VertexCount));
        if (_coarse.VertexCount < _merged.VertexCount) g.Coarse = GpuMesh.Upload(_coarse, _coarsePoseOf.AsSpan(0, _coarse.VertexCount));
    }

    /// <summary>
    /// Appends a group's parts, placed in its own carrier's space, as pose <paramref name="pose"/> of the host's
    /// mesh; the bounds take them where they stand in the host's space now.
    /// </summary>
    private void Gather(Group g, Group host, int pose, Matrix4x4 inHost, ref Vector3 min, ref Vector3 max, Matrix4x4? toOwn = null)
    {
        var toCarrier = toOwn ?? (Matrix4x4.Invert(g.Carrier.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity);
        for (var m = g.Members.Count - 1; m >= 0; m--)
        {
            var r = g.Members[m];
            if (r.IsDestroyed || g.Carrier.GameObject.IsDestroyed || host.Carrier.GameObject.IsDestroyed)
            {
                Forget(g, m);
                continue;
            }
            if (!r.Visible || !r.IsActiveAndEnabled) continue;
            RendererShape.Emit(_shape, r, RendererPlacement.ShapeToWorld(r) * toCarrier);
            if (_merged.VertexCount + _shape.VertexCount > MeshBuilder.MaxVertices)
            {
                // Too much for one mesh: this part is drawn on its own.
                g.Members.RemoveAt(m);
                _groupOf.Remove(r);
                _onTheirOwn.Add(r);
                _list.Release(r);
                continue;
            }
            var first = _merged.VertexCount;
            _merged.Append(_shape);
            if (_poseOf.Length < _merged.VertexCount) Array.Resize(ref _poseOf, Math.Max(_merged.VertexCount, _poseOf.Length * 2));
            _poseOf.AsSpan(first, _merged.VertexCount - first).Fill(pose);
            for (var v = first; v < _merged.VertexCount; v++)
            {
                var p = Vector3.Transform(new Vector3(_merged.Positions[v * 3], _merged.Positions[v * 3 + 1], _merged.Positions[v * 3 + 2]), inHost);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            RendererShape.Coarsen(_shape, r);
            first = _coarse.VertexCount;
            _coarse.Append(_shape);
            if (_coarsePoseOf.Length < _coarse.VertexCount) Array.Resize(ref _coarsePoseOf, Math.Max(_coarse.VertexCount, _coarsePoseOf.Length * 2));
            _coarsePoseOf.AsSpan(first, _coarse.VertexCount - first).Fill(pose);
        }
    }

    private void Forget(Group g, int member)
    {
        var r = g.Members[member];
        g.Members.RemoveAt(member);
        _groupOf.Remove(r);
        _list.Release(r);
    }

    private void Drop(int index)
    {
        var g = _groups[index];
        g.FreeMeshes();
        _byCarrier.Remove(g.Carrier);
        _groups.RemoveAt(index);
        Spare(g);
    }

    private void Spare(Group g)
    {
        g.Carrier = null!;
        g.Host = null;
        g.Members.Clear();
        g.Riders.Clear();
        g.Dirty = false;
        _spare.Push(g);
    }

    /// <summary>Lets every part go and frees the meshes (the scene is being replaced).</summary>
    public void Clear()
    {
        foreach (var g in _groups)
        {
            g.FreeMeshes();
            foreach (var r in g.Members) _list.Release(r);
            foreach (var rider in g.Riders)
                foreach (var r in rider.Members) _list.Release(r);
        }
        _groups.Clear();
        _byCarrier.Clear();
        _groupOf.Clear();
        _onTheirOwn.Clear();
        _merged.Clear();
        _coarse.Clear();
    }

    public void Dispose()
    {
        Clear();
        _list.SceneryChanged -= OnChanged;
        _list.PartMoved -= OnPartMoved;
    }

    private sealed class Group
    {
        public Transform Carrier = null!;
        public readonly List<MeshRenderer> Members = new(16);
        /// <summary>Groups drawn in this one's mesh as poses of their own (its wheels); none for a rider itself.</summary>
        public readonly List<Group> Riders = new(4);
        /// <summary>The body group this one rides in; null when drawn by itself.</summary>
        public Group? Host;
        public GpuMesh? Mesh;
        /// <summary>The same with its round shapes coarse, for far off; none when it has none.</summary>
        public GpuMesh? Coarse;
        public bool Dirty;
        public Vector3 Centre;
        public float Radius;

        public void FreeMeshes()
        {
            Mesh?.Dispose();
            Coarse?.Dispose();
            Mesh = Coarse = null;
        }
    }
}
