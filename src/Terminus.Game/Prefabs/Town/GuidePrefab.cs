using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// What shows the player the way: a bobbing arrow over a goal, chevrons painted along a road for the
/// bus, a trail of dots across a pavement for someone on foot, and a glow over a bay. All glow by
/// themselves, so they read by night, and none is merged scenery: the levels show and hide them.
/// </summary>
public static class GuidePrefab
{
    public static readonly Color ArrowColor = new(255, 193, 7);
    public static readonly Color ChevronColor = new(255, 214, 0);
    public static readonly Color TrailColor = new(102, 220, 110);
    public static readonly Color BayGlow = new(255, 214, 0, 70);
    public const float ChevronSpacing = 8f, DotSpacing = 0.9f;

    public static GameObject Arrow(Scene scene, Transform parent, Vector3 localPosition, string name = "arrow")
    {
        var arrow = scene.CreateObject(name, parent);
        arrow.Transform.LocalPosition = localPosition;
        PrefabParts.Mesh(arrow, "Shaft", MeshShape.Box, new Vector3(0.6f, 1.6f, 0.6f), new Vector3(0f, 0.9f, 0f), ArrowColor, ArrowColor);
        var head = PrefabParts.Mesh(arrow, "Head", MeshShape.Box, new Vector3(1.3f, 1.3f, 0.6f), Vector3.Zero, ArrowColor, ArrowColor);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        arrow.AddBehaviour<GuideArrowBob>();
        return arrow;
    }

    /// <summary>Chevrons on the road along a line of points (ground level), pointing the way from each point to the next.</summary>
    public static void Chevrons(Scene scene, Transform parent, IReadOnlyList<Vector3> points)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var from = points[i];
            var leg = points[i + 1] - from;
            var length = leg.Length();
            var heading = MathF.Atan2(-leg.X, -leg.Z); // yaw from −Z
            for (var d = 0f; d < length; d += ChevronSpacing)
            {
                var chevron = scene.CreateObject("Chevron", parent);
                chevron.Transform.Position = from + leg * (d / length) + new Vector3(0f, 0.03f, 0f);
                chevron.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
                foreach (var side in new[] { -1f, 1f })
                {
                    var stroke = PrefabParts.Mesh(chevron, "Stroke", MeshShape.Box, new Vector3(0.35f, 0.02f, 1.6f), new Vector3(side * 0.55f, 0f, 0.2f),
                        ChevronColor, ChevronColor);
                    stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 4f);
                }
            }
        }
    }

    /// <summary>A trail of glowing dots on the ground along a line of points (feet level).</summary>
    public static void Trail(Scene scene, Transform parent, IReadOnlyList<Vector3> points)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var leg = points[i + 1] - points[i];
            var length = leg.Length();
            var last = i + 2 == points.Count;
            for (var d = 0f; d < length || (last && d <= length + 1e-3f); d += DotSpacing)
            {
                var dot = scene.CreateObject("Dot", parent);
                dot.Transform.Position = points[i] + leg * MathF.Min(1f, d / length) + new Vector3(0f, 0.03f, 0f);
                PrefabParts.Mesh(dot, "Disc", MeshShape.Cylinder, new Vector3(0.32f, 0.03f, 0.32f), Vector3.Zero, TrailColor, TrailColor);
                if (last && d + DotSpacing > length) break;
            }
        }
    }

    /// <summary>A low translucent box over a bay, in the bay's own axes.</summary>
    public static GameObject Glow(Transform bay, Vector2 size) =>
        PrefabParts.Mesh(bay.GameObject, "Glow", MeshShape.Box, new Vector3(size.X, 0.6f, size.Y), new Vector3(0f, 0.3f, 0f), BayGlow);
}
