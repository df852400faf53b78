using System.Numerics;

namespace Terminus.Rendering;

/// <summary>
/// The world boxes of the merged scenery on a grid of ground squares, so that finding the ground under
/// a shadow looks at the few boxes near it, not at every piece of the town.
/// </summary>
internal sealed class SceneryGround
{
    private const float Cell = 16f;

    // Boxes spanning more squares than this (a whole ground plane) are kept aside and always looked at.
    private const int MaxCellsPerBox = 64;

    private readonly Dictionary<(int, int), List<int>> _cells = new();
    private readonly List<(Vector3 Min, Vector3 Max)> _boxes = new();
    private readonly List<int> _large = new();

    public void Add((Vector3 Min, Vector3 Max) box)
    {
        var index = _boxes.Count;
        _boxes.Add(box);
        int x0 = CellOf(box.Min.X), x1 = CellOf(box.Max.X), z0 = CellOf(box.Min.Z), z1 = CellOf(box.Max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerBox)
        {
            _large.Add(index);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                list.Add(index);
            }
    }

    /// <summary>The top of the highest box under (x, z) that is not above <paramref name="fromY"/>.</summary>
    public float? Below(float x, float z, float fromY)
    {
        float? best = null;
        if (_cells.TryGetValue((CellOf(x), CellOf(z)), out var near)) best = Highest(near, x, z, fromY, best);
        return Highest(_large, x, z, fromY, best);
    }

    public void Clear()
    {
        _cells.Clear();
        _boxes.Clear();
        _large.Clear();
    }

    private float? Highest(List<int> indices, float x, float z, float fromY, float? best)
    {
        for (var i = 0; i < indices.Count; i++)
        {
            var (min, max) = _boxes[indices[i]];
            if (x < min.X || x > max.X || z < min.Z || z > max.Z || max.Y > fromY) continue;
            if (best == null || max.Y > best) best = max.Y;
        }
        return best;
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}
