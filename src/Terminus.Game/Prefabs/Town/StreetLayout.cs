using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// A closed town laid out from paved rectangles (streets and yards): a pavement round each, a row of
/// buildings behind every pavement (nearly touching, so a bus cannot slip between them), lamps along
/// the pavements and a wall round the edge of the ground. What is paved is the only way to drive.
/// </summary>
public sealed class StreetLayout
{
    public const float PavementWidth = 4f, BuildingGap = 1.2f, WallHeight = 3f, LampPitch = 28f;
    private const float RoadHeight = 0.008f, PavingHeight = 0.004f;
    private const float MinWidth = 16f;
    private static readonly float[] Widths = [18f, 22f, 16f, 20f, 24f, 17f];
    private static readonly float[] Heights = [10f, 13f, 9f, 15f, 11f, 12f, 14f];
    private static readonly Color WallColor = new(150, 150, 150);

    private readonly Scene _scene;
    private readonly Transform _parent;
    private readonly Vector3 _groundMin, _groundMax;
    private readonly List<(Vector2 Min, Vector2 Max)> _paved = new();
    private readonly Color[] _walls;
    private int _next;

    public StreetLayout(Scene scene, Transform parent, Vector3 groundMin, Vector3 groundMax, Color[] walls)
    {
        _scene = scene;
        _parent = parent;
        _groundMin = groundMin;
        _groundMax = groundMax;
        _walls = walls;
    }

    /// <summary>A street of asphalt from (x0, z0) to (x1, z1), with a dashed centre line along its length when asked.</summary>
    public void Street(string name, float x0, float z0, float x1, float z1, bool centreLine = true)
    {
        Pave(name, x0, z0, x1, z1, TownPieces.Asphalt);
        if (!centreLine) return;
        var alongX = MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0);
        var from = alongX ? new Vector3(MathF.Min(x0, x1), 0f, (z0 + z1) / 2f) : new Vector3((x0 + x1) / 2f, 0f, MathF.Min(z0, z1));
        var to = alongX ? new Vector3(MathF.Max(x0, x1), 0f, (z0 + z1) / 2f) : new Vector3((x0 + x1) / 2f, 0f, MathF.Max(z0, z1));
        TownPieces.DashedLine(_scene, _parent, from, to);
    }

    /// <summary>A paved yard: concrete, no marks.</summary>
    public void Yard(string name, float x0, float z0, float x1, float z1) => Pave(name, x0, z0, x1, z1, TownPieces.Concrete);

    /// <summary>Pavements, buildings and lamps round everything paved so far, and the wall round the ground.</summary>
    public void Build()
    {
        TownPieces.Ground(_scene, _groundMin, _groundMax);
        foreach (var (min, max) in _paved.ToArray())
        {
            // Four strips round the paving rather than one slab under it: nothing is drawn twice there.
            var w = PavementWidth;
            Flat("Pavement", new Vector2(min.X - w, min.Y - w), new Vector2(max.X + w, min.Y), PavingHeight, TownPieces.PavementStone);
            Flat("Pavement", new Vector2(min.X - w, max.Y), new Vector2(max.X + w, max.Y + w), PavingHeight, TownPieces.PavementStone);
            Flat("Pavement", new Vector2(min.X - w, min.Y), new Vector2(min.X, max.Y), PavingHeight, TownPieces.PavementStone);
            Flat("Pavement", new Vector2(max.X, min.Y), new Vector2(max.X + w, max.Y), PavingHeight, TownPieces.PavementStone);
            Row(min, max, new Vector2(0f, -1f));
            Row(min, max, new Vector2(0f, 1f));
            Row(min, max, new Vector2(-1f, 0f));
            Row(min, max, new Vector2(1f, 0f));
        }
        Walls();
    }

    private void Pave(string name, float x0, float z0, float x1, float z1, Color color)
    {
        var min = new Vector2(MathF.Min(x0, x1), MathF.Min(z0, z1));
        var max = new Vector2(MathF.Max(x0, x1), MathF.Max(z0, z1));
        _paved.Add((min, max));
        Flat(name, min, max, RoadHeight, color);
    }

    /// <summary>Buildings along one side of a paved rectangle, facing it, and lamps on the pavement in front of them.</summary>
    private void Row(Vector2 min, Vector2 max, Vector2 outward)
    {
        var alongX = outward.X == 0f;
        var edge = alongX ? (outward.Y < 0f ? min.Y : max.Y) : (outward.X < 0f ? min.X : max.X);
        var start = (alongX ? min.X : min.Y) - PavementWidth;
        var end = (alongX ? max.X : max.Y) + PavementWidth;
        var sign = alongX ? outward.Y : outward.X;
        var facing = alongX ? new Vector3(0f, 0f, -sign) : new Vector3(-sign, 0f, 0f);

        for (var at = start; at < end - 1f;)
        {
            var width = Widths[_next % Widths.Length];
            // The last building of a row reaches its end, so that no gap a bus fits through is left there.
            if (end - (at + width + BuildingGap) < MinWidth) width = end - at;
            var depth = 14f + _next % 3 * 3f;
            var height = Heights[_next % Heights.Length];
            var near = edge + sign * (PavementWidth + 0.3f);
            var far = near + sign * depth;
            var a = alongX ? new Vector2(at, MathF.Min(near, far)) : new Vector2(MathF.Min(near, far), at);
            var b = alongX ? new Vector2(at + width, MathF.Max(near, far)) : new Vector2(MathF.Max(near, far), at + width);
            if (!Free(a, b))
            {
                // Up against a crossing street: edge along until the building clears it.
                at += 1f;
                continue;
            }
            var centre = (a + b) / 2f;
            var size = b - a;
            TownPieces.Building(_scene, _parent, new Vector3(centre.X, 0f, centre.Y), new Vector3(size.X, height, size.Y), _walls[_next % _walls.Length], facing);
            _next++;
            at += width + BuildingGap;
        }

        for (var at = start + LampPitch / 2f; at < end; at += LampPitch)
        {
            var across = edge + sign * (PavementWidth - 0.8f);
            var foot = alongX ? new Vector2(at, across) : new Vector2(across, at);
            if (!OnPaving(foot, 0.6f)) TownPieces.Lamp(_scene, _parent, new Vector3(foot.X, 0f, foot.Y));
        }
    }

    /// <summary>Clear of every paved rectangle with its pavement. Buildings may overlap one another at the corners of a block.</summary>
    private bool Free(Vector2 a, Vector2 b)
    {
        foreach (var (min, max) in _paved)
            if (Overlap(a, b, min - new Vector2(PavementWidth), max + new Vector2(PavementWidth))) return false;
        return true;
    }

    private bool OnPaving(Vector2 p, float margin)
    {
        foreach (var (min, max) in _paved)
            if (p.X > min.X - margin && p.X < max.X + margin && p.Y > min.Y - margin && p.Y < max.Y + margin) return true;
        return false;
    }

    private static bool Overlap(Vector2 a, Vector2 b, Vector2 min, Vector2 max) =>
        a.X < max.X && b.X > min.X && a.Y < max.Y && b.Y > min.Y;

    private void Walls()
    {
        var min = _groundMin;
        var max = _groundMax;
        var h = WallHeight;
        Wall(new Vector3((min.X + max.X) / 2f, h / 2f, min.Z), new Vector3(max.X - min.X, h, 1f));
        Wall(new Vector3((min.X + max.X) / 2f, h / 2f, max.Z), new Vector3(max.X - min.X, h, 1f));
        Wall(new Vector3(min.X, h / 2f, (min.Z + max.Z) / 2f), new Vector3(1f, h, max.Z - min.Z));
        Wall(new Vector3(max.X, h / 2f, (min.Z + max.Z) / 2f), new Vector3(1f, h, max.Z - min.Z));
    }

    private void Wall(Vector3 centre, Vector3 size) => PrefabParts.SolidBlock(_scene, "BoundaryWall", centre, size, Quaternion.Identity, WallColor, _parent);

    private void Flat(string name, Vector2 min, Vector2 max, float height, Color color)
    {
        var plane = _scene.CreateObject(name, _parent);
        plane.Transform.Position = new Vector3((min.X + max.X) / 2f, height, (min.Y + max.Y) / 2f);
        plane.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            m.Size = new Vector3(max.X - min.X, 0f, max.Y - min.Y);
            m.Material = new Material(color);
            m.IsStatic = true;
        });
    }
}
